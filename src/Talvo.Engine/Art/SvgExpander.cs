/*
 * Rewrites a drawing as self-contained SVG documents, made one at a time as the caller enumerates
 * them. Each document gets its own expander, so definitions and ids are never shared between
 * documents, while a single queue of children runs through them all. Document takes children from
 * the queue and Copy rewrites each by its kind, calling itself for what lies inside. Definitions
 * are gathered along the way: ValueOf meets a url reference, Define copies its target once, and
 * the value is changed to the new id. The stroke is handed down through the calls because the
 * shorthands need its actual value.
 */
using System.Xml.Linq;

namespace Talvo.Engine;

/// <summary>
/// Copies one drawing into documents of its own, with only the definitions that they need.
/// Every <c>use</c> is replaced by what it shows, and every shorthand by plain SVG.
/// </summary>
sealed partial class SvgExpander
{
    const int DeepestUse = 24;
    /// <summary>
    /// A threshold, not a cap: a child is never split, so 99 elements followed by a child of 40
    /// make a document of 139.
    /// </summary>
    const int ElementsPerDocument = 100;
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// An id would occur twice if a part were used twice, and an href is resolved while copying;
    /// the rest have done their work by then.
    /// </summary>
    static readonly HashSet<string> NotCopied = ["id", "href", "cel", "depth", "lens", "slice"];
    /// <summary>
    /// These paint nothing where they stand, and the paints and clips among them reach a document
    /// only when something refers to them.
    /// </summary>
    static readonly HashSet<string> Definitions = ["defs", "clipPath", "mask", "filter", "pattern", "linearGradient", "radialGradient", "title", "desc"];

    readonly ArtGroup owner;
    readonly XElement definitions = new(Svg + "defs");
    /// <summary>
    /// Keyed by the source element, so that different spellings of a reference share one copy, or
    /// by the reference text for a built-in gradient.
    /// </summary>
    readonly Dictionary<object, string> definedIds = [];
    int idCount;
    int useDepth;

    /// <param name="owner">The group of the drawing, which holds the parts of other groups that it uses parsed until it is recorded.</param>
    SvgExpander(ArtGroup owner) => this.owner = owner;

    /// <summary>
    /// The documents to paint, one over the other. A landscape is cut into several, because
    /// reading one of thousands of elements would hold tens of megabytes.
    /// </summary>
    public static IEnumerable<XElement> Expand(XElement drawing)
    {
        var children = new Queue<XElement>(Painted(drawing));
        // Such an attribute acts on the drawing as a whole. Cut up, each document would apply it
        // separately, and at opacity 0.5 overlapping parts would show through one another.
        var isOneLayer = drawing.Attributes().Any(attribute => attribute.Name.LocalName is "opacity" or "filter" or "mask" or "style");
        while (children.Count > 0)
            yield return new SvgExpander(ArtGroup.Of(drawing)).Document(drawing, children, isOneLayer ? int.MaxValue : ElementsPerDocument);
    }

    XElement Document(XElement drawing, Queue<XElement> children, int enoughElements)
    {
        var root = new XElement(Svg + "g", new XAttribute("stroke-linejoin", "round"), new XAttribute("stroke-linecap", "round"));
        // The file's own defaults are set after the round joins and caps, and so replace them.
        foreach (var attribute in Inherited(drawing))
            root.SetAttributeValue(attribute.Name, ValueOf(attribute));
        var group = Shell(drawing, "g", "viewBox");
        root.Add(group);

        var stroke = StrokeOf(drawing, StrokeOf(root, "none"));
        // At least one child is taken each time, which is what lets the loop in Expand end.
        // Elements are counted after expansion, since a single use may stand for hundreds.
        for (var elements = 0; elements < enoughElements && children.TryDequeue(out var child);)
        {
            var copy = Copy(child, stroke);
            group.Add(copy);
            elements += copy.DescendantsAndSelf().Count();
        }
        return new XElement(Svg + "svg", definitions, root);
    }

    static IEnumerable<XElement> Painted(XElement parent) => parent.Elements().Where(child => !Definitions.Contains(child.Name.LocalName));

    /// <summary>
    /// The element must still belong to its parsed document, whose root holds the defaults. The
    /// root's size and id are left out, as they describe the file rather than its contents.
    /// </summary>
    static IEnumerable<XAttribute> Inherited(XElement element) => element.Document!.Root!.Attributes()
        .Where(attribute => !attribute.IsNamespaceDeclaration && attribute.Name.LocalName is not ("viewBox" or "width" or "height" or "id"));

    static string StrokeOf(XElement element, string inherited) => (string?)element.Attribute("stroke") ?? inherited;

    /// <summary>
    /// Matched by local name, so that xlink:href is found as well as href.
    /// </summary>
    static string? HrefOf(XElement element) => element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value;

    XElement Copy(XElement source, string stroke)
    {
        stroke = StrokeOf(source, stroke);
        if (source.Name.LocalName == "use")
            return CopyUse(source, stroke);
        if (source.Attribute("cel") is not null)
            return CelShaded(source, stroke);
        if (source.Attribute("lens") is not null)
            return Lens(source, stroke);

        // A symbol paints nothing by itself, so it becomes a group. Only child elements are
        // copied, not the text between them.
        var copy = source.Name.LocalName == "symbol" ? Shell(source, "g", "viewBox") : Shell(source, source.Name.LocalName);
        copy.Add(CopyChildren(source, stroke));
        return copy;
    }

    List<XElement> CopyChildren(XElement source, string stroke) => [.. Painted(source).Select(child => Copy(child, stroke))];

    /// <summary>An empty element with the source's attributes.</summary>
    XElement Shell(XElement source, string name, params ReadOnlySpan<string> without)
    {
        var shell = new XElement(Svg + name);
        foreach (var attribute in source.Attributes())
            if (!attribute.IsNamespaceDeclaration && !NotCopied.Contains(attribute.Name.LocalName) && !without.Contains(attribute.Name.LocalName))
                shell.SetAttributeValue(attribute.Name, ValueOf(attribute));
        return shell;
    }

    XElement CopyUse(XElement use, string stroke)
    {
        var target = Target(use);
        var group = Shell(use, "g", "x", "y", "width", "height");
        group.SetAttributeValue("transform", TransformOf(use));

        // A drawing from a file with other defaults brings them along: a sword keeps its outline in a file without one.
        if (target.Document != use.Document)
            foreach (var attribute in Inherited(target))
                if (group.Attribute(attribute.Name) is null && (string?)use.Document!.Root!.Attribute(attribute.Name) != attribute.Value)
                    group.SetAttributeValue(attribute.Name, ValueOf(attribute));

        // Counts the uses open at this moment, not those met in total: 24 may nest, and the next
        // one throws instead of recursing without end.
        if (++useDepth > DeepestUse)
            throw new ContentException(ArtGroup.PlaceOf(use), "this uses itself");
        group.Add(Copy(target, StrokeOf(group, stroke)));
        useDepth--;
        return group;
    }

    static string? TransformOf(XElement element)
    {
        var transform = (string?)element.Attribute("transform");
        if (element.Name.LocalName != "use" || (element.Attribute("x") ?? element.Attribute("y")) is null)
            return transform;
        // The offset comes after the element's own transform and is therefore subject to it:
        // scale(2) with x of 5 gives "scale(2) translate(5 0)", a shift of 10.
        return $"{transform} {SvgNumbers.Translation((float?)element.Attribute("x") ?? 0, (float?)element.Attribute("y") ?? 0)}".Trim();
    }

    XElement Target(XElement referrer)
    {
        var href = HrefOf(referrer) ?? "";
        return Find(referrer, href) ?? throw new ContentException(ArtGroup.PlaceOf(referrer), $"there is no \"{href}\"");
    }

    /// <summary>
    /// "#blade" is sought in the referrer's own group and "weapons#blade" in the group weapons.
    /// Text without exactly one # finds nothing.
    /// </summary>
    XElement? Find(XElement referrer, string reference) => reference.Split('#') switch
    {
        ["", var id] => ArtGroup.Of(referrer).FindElement(id),
        [var group, var id] => ArtGroup.Named(group).FindPart(id, owner),
        _ => null,
    };

    /// <summary>
    /// Not a mere read: a reference adds its target to the definitions, so "url(#gold)" may come
    /// back as "url(#d0)". The attribute must be the source's own, since its parent decides where
    /// the reference is looked up.
    /// </summary>
    string ValueOf(XAttribute attribute)
    {
        var value = attribute.Value;
        var start = value.IndexOf("url(", StringComparison.Ordinal);
        if (start < 0)
            return value;
        var end = value.IndexOf(')', start);
        return $"{value[..start]}url(#{Define(attribute.Parent!, value[(start + 4)..end])}){value[(end + 1)..]}";
    }

    /// <summary>Adds what the reference names to the document, once, and gives its id there.</summary>
    string Define(XElement referrer, string reference)
    {
        // A drawing may be called "gold" too; it is no paint, so the material is meant.
        var source = Find(referrer, reference) is { Name.LocalName: not ("g" or "symbol") } found ? found : null;
        var key = source ?? (object)reference;
        if (definedIds.TryGetValue(key, out var id))
            return id;
        // Entered before the copying starts, so that a definition which leads back to itself finds
        // its id here and the recursion ends.
        definedIds[key] = id = NewId();

        var definition = source is null ? BuiltInGradient(reference.TrimStart('#')) : CopyDefinition(source);
        if (definition is null)
            throw new ContentException(ArtGroup.PlaceOf(referrer), $"there is no \"{reference}\"");
        definition.SetAttributeValue("id", id);
        definitions.Add(definition);
        return id;
    }

    XElement CopyDefinition(XElement source)
    {
        var copy = Shell(source, source.Name.LocalName);
        // A gradient may take its stops from another through href, so that template is defined in
        // this document too.
        if (HrefOf(source) is { } template)
            copy.SetAttributeValue("href", $"#{Define(source, template)}");
        // The content of a definition does not inherit from the element that refers to it, so the
        // stroke starts again at "none".
        copy.Add(source.Name.LocalName == "clipPath" ? source.Elements().SelectMany(child => ClipShapes(child, "")) : CopyChildren(source, "none"));
        return copy;
    }

    // A clip holds only shapes, so groups are flattened.
    IEnumerable<XElement> ClipShapes(XElement source, string outerTransform)
    {
        // Flattening loses the enclosing groups, so their transforms are joined from the outside
        // in: a group's scale(2) around a shape's translate(3 0) gives "scale(2) translate(3 0)".
        var transform = $"{outerTransform} {TransformOf(source)}".Trim();
        if (source.Name.LocalName == "use")
            return ClipShapes(Target(source), transform);
        if (source.Name.LocalName is "g" or "symbol")
            return source.Elements().SelectMany(child => ClipShapes(child, transform));
        var shape = Shell(source, source.Name.LocalName, "fill", "stroke");
        shape.SetAttributeValue("transform", transform == "" ? null : transform);
        return [shape];
    }

    /// <summary>
    /// Clips of cel shapes and copied definitions draw on the same count, which keeps ids distinct
    /// within a document; each new document begins again at d0.
    /// </summary>
    string NewId() => $"d{idCount++}";
}
