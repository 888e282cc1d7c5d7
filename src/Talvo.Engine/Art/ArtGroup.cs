using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Talvo.Engine;

/// <summary>The parsed SVG files of one group. Never changed once read, so any thread may use it.</summary>
sealed class ArtGroup
{
    const string Folder = "art/";
    static readonly ConcurrentDictionary<string, Lazy<ArtGroup>> Groups = new();

    readonly Dictionary<string, XElement> elements = [];
    readonly OrderedDictionary<string, Sprite> sprites = [];

    ArtGroup(string name)
    {
        Name = name;
        foreach (var path in Content.List($"{Folder}{name}.").Where(IsSvg))
            Read(path);
    }

    public string Name { get; }
    public IEnumerable<Sprite> Sprites => sprites.Values;

    public static IEnumerable<string> Names => Content.List(Folder).Where(IsSvg).Select(path => path[Folder.Length..path.IndexOf('.')]).Distinct();

    /// <summary>A group without files is empty.</summary>
    public static ArtGroup Named(string name) => Groups.GetOrAdd(name, static name => new(() => new ArtGroup(name))).Value;

    public static ArtGroup Of(XElement element) => element.Document!.Annotation<ArtGroup>()!;

    /// <summary>
    /// The file and line of an element, for a message. Line numbers would take megabytes to keep for every element and
    /// attribute, so the file is read again to find the one asked for, by its place among its parent's elements.
    /// </summary>
    public static string PlaceOf(XElement element)
    {
        var path = element.Document!.Annotation<string>()!;
        var found = XDocument.Parse(Content.Read(path), LoadOptions.SetLineInfo).Root!;
        foreach (var step in element.AncestorsAndSelf().Reverse().Skip(1))
            found = found.Elements().ElementAt(step.ElementsBeforeSelf().Count());
        return $"{path}:{((IXmlLineInfo)found).LineNumber}";
    }

    public Sprite? FindSprite(string id) => sprites.GetValueOrDefault(id);

    public XElement? FindElement(string id) => elements.GetValueOrDefault(id);

    static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.Ordinal);

    void Read(string path)
    {
        XDocument document;
        try
        {
            using var file = Content.Open(path);
            document = XDocument.Load(file);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{path}:{error.LineNumber}", error.Message);
        }
        document.AddAnnotation(this);
        document.AddAnnotation(path);

        foreach (var element in document.Root!.Descendants())
        {
            if ((string?)element.Attribute("id") is not { } id)
                continue;
            if (!elements.TryAdd(id, element))
                throw new ContentException(PlaceOf(element), $"the id \"{id}\" is already used at {PlaceOf(elements[id])}");
            if (element.Parent == document.Root && element.Name.LocalName is "g" or "symbol")
                sprites.Add(id, new Sprite($"{Name}/{id}", element));
        }
    }
}
