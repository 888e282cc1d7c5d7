using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Talvo.Engine;

/// <summary>
/// The SVG files of one group, and its drawings, which come recorded from the program's pack where it has the group. Their
/// parsed elements are only needed until the drawings are recorded, so they are let go once the last of them is, and parsed
/// anew from the files if they are asked for later. Any thread may use it.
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
    /// The parsed files, held while they are sure to be read again: from the first recording of one of the group's drawings until
    /// the last is recorded, and while drawings of other groups that use its parts wait to be recorded. Held only by the drawings
    /// being recorded, they would be parsed once more after every collection between two recordings. Finding a drawing parses
    /// the files too, but does not keep them: many groups are looked into long before they are drawn, or never drawn at all.
    /// </summary>
    Dictionary<string, XElement>? kept;
    int unrecorded;

    /// <summary>The groups whose drawings use this one's parts, which keep it parsed while they wait to be recorded.</summary>
    readonly HashSet<ArtGroup> users = [];

    /// <summary>The groups whose parts this one's drawings use, to be let go once its own drawings are all recorded.</summary>
    readonly HashSet<ArtGroup> used = [];

    ArtGroup(string name)
    {
        Name = name;
        paths = [.. Content.List($"{Folder}{name}.").Where(IsSvg)];
        if (Content.Drawings?.Group(name) is { } packed)
        {
            // Its files are parsed only if a drawing that the pack lacks uses their parts.
            foreach (var drawing in packed)
                sprites.Add(drawing.Id, new Sprite($"{Name}/{drawing.Id}", this, drawing));
            elements = new(null!);
            return;
        }
        var documents = new List<XDocument>();
        var parsed = Parse(documents);
        foreach (var element in documents.SelectMany(document => document.Root!.Elements()))
            if ((string?)element.Attribute("id") is { } id && element.Name.LocalName is "g" or "symbol")
                sprites.Add(id, new Sprite($"{Name}/{id}", this, id, element));
        elements = new(parsed);
        unrecorded = sprites.Count;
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

    /// <summary>An element of the group, read to record one of its drawings.</summary>
    public XElement? FindElement(string id)
    {
        lock (parsing)
            return (unrecorded > 0 ? kept ??= Elements() : Elements()).GetValueOrDefault(id);
    }

    /// <summary>An element that a drawing of another group uses.</summary>
    public XElement? FindPart(string id, ArtGroup user)
    {
        XElement? part;
        lock (parsing)
        {
            users.Add(user);
            part = (kept ??= Elements()).GetValueOrDefault(id);
        }
        lock (user.parsing)
            user.used.Add(this);
        return part;
    }

    /// <summary>Called once for each of its drawings, when it has been recorded or has failed to be.</summary>
    public void Recorded()
    {
        ArtGroup[] done;
        lock (parsing)
        {
            if (--unrecorded > 0)
                return;
            done = [this, .. used];
        }
        foreach (var group in done)
            group.LetGoIfUnused();
    }

    void LetGoIfUnused()
    {
        lock (parsing)
            if (unrecorded == 0 && users.All(user => Volatile.Read(ref user.unrecorded) == 0))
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
