using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Talvo.Engine;

/// <summary>
/// The SVG files of one group, and its drawings. Their parsed elements are only needed until the drawings are recorded, so
/// they are let go once the last of them is, and parsed anew from the files if they are asked for later. Any thread may use it.
/// </summary>
sealed class ArtGroup
{
    const string Folder = "art/";
    static readonly ConcurrentDictionary<string, Lazy<ArtGroup>> Groups = new();

    readonly string[] paths;
    readonly OrderedDictionary<string, Sprite> sprites = [];
    readonly Lock parsing = new();

    /// <summary>
    /// Each parsed file keeps this table as an annotation, so that it lives as long as any of its elements is held: two readers
    /// never get two copies of one element.
    /// </summary>
    readonly WeakReference<Dictionary<string, XElement>> elements;

    /// <summary>
    /// The parsed files, held while they are sure to be read again: until the last drawing of the group is recorded, and for good
    /// if other groups' drawings use its parts, which may be recorded at any time. Held only by the drawings being recorded, they
    /// would be parsed once more after every collection between two recordings.
    /// </summary>
    Dictionary<string, XElement>? kept;
    bool isShared;
    int unrecorded;

    ArtGroup(string name)
    {
        Name = name;
        paths = [.. Content.List($"{Folder}{name}.").Where(IsSvg)];
        var documents = new List<XDocument>();
        var parsed = Parse(documents);
        foreach (var element in documents.SelectMany(document => document.Root!.Elements()))
            if ((string?)element.Attribute("id") is { } id && element.Name.LocalName is "g" or "symbol")
                sprites.Add(id, new Sprite($"{Name}/{id}", this, id, element));
        elements = new(parsed);
        unrecorded = sprites.Count;
        if (unrecorded > 0)
            kept = parsed;
    }

    public string Name { get; }

    public IEnumerable<Sprite> Sprites => sprites.Values;

    /// <summary>How many times its files have been parsed.</summary>
    public int Parses { get; private set; }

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

    public XElement? FindElement(string id) => Elements().GetValueOrDefault(id);

    /// <summary>An element that a drawing of another group uses.</summary>
    public XElement? FindPart(string id)
    {
        lock (parsing)
        {
            isShared = true;
            return (kept ??= Elements()).GetValueOrDefault(id);
        }
    }

    /// <summary>Called once for each of its drawings, when it has been recorded or has failed to be.</summary>
    public void Recorded()
    {
        lock (parsing)
            if (--unrecorded == 0 && !isShared)
                kept = null;
    }

    static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.Ordinal);

    Dictionary<string, XElement> Elements()
    {
        lock (parsing)
        {
            if (!elements.TryGetTarget(out var parsed))
                elements.SetTarget(parsed = Parse());
            return parsed;
        }
    }

    Dictionary<string, XElement> Parse(List<XDocument>? documents = null)
    {
        var parsed = new Dictionary<string, XElement>();
        Parses++;
        foreach (var path in paths)
        {
            var document = Read(path, parsed);
            documents?.Add(document);
        }
        return parsed;
    }

    XDocument Read(string path, Dictionary<string, XElement> parsed)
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
        document.AddAnnotation(parsed);

        foreach (var element in document.Root!.Descendants())
            if ((string?)element.Attribute("id") is { } id && !parsed.TryAdd(id, element))
                throw new ContentException(PlaceOf(element), $"the id \"{id}\" is already used at {PlaceOf(parsed[id])}");
        return document;
    }
}
