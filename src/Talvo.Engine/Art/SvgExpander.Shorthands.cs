/*
 * Builds plain SVG for the shorthands that Copy and Define meet. A shape with a cel attribute
 * becomes a clipped stack of flat tones, and a path with a lens attribute becomes a filled
 * outline. Gradients named after a material, or spelled out as glow-colour or tones-colour, are
 * made from the name alone. Clips and paints go into the definitions of the document being built,
 * under ids from NewId.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Talvo.Engine;

// Cel shading, tapered strokes and the gradients that need no definition.
sealed partial class SvgExpander
{
    const float DefaultDepth = 5;
    static readonly string[] Geometry = ["d", "points", "x", "y", "width", "height", "rx", "ry", "cx", "cy", "r", "fill-rule"];

    /// <summary>
    /// The stroke is passed in because it may be inherited, and its colour is needed here as a
    /// fill.
    /// </summary>
    XElement CelShaded(XElement source, string stroke)
    {
        Material material;
        try
        {
            material = Material.Parse(source.Attribute("cel")!.Value);
        }
        catch (Exception error) when (error is UnknownNameException or FormatException)
        {
            throw new ContentException(ArtGroup.PlaceOf(source), error.Message);
        }
        var depth = (float?)source.Attribute("depth") ?? DefaultDepth;
        // The light rim narrows with shallow shading: depth 5 gives the full 1, depth 1.5 gives
        // 0.5.
        var rim = Math.Min(1, depth / 3);

        // Attributes that already have a parent are cloned when added to another element, so the
        // source keeps its own; absent ones are null and skipped.
        XElement Shape(string fill, float x = 0, float y = 0) => Element(
            source.Name.LocalName,
            Geometry.Select(name => source.Attribute(name)),
            new XAttribute("fill", fill),
            x == 0 && y == 0 ? null : new XAttribute("transform", SvgNumbers.Translation(x, y)));

        var clipId = NewId();
        var clipShape = Shape("#000");
        clipShape.SetAttributeValue("clip-rule", (string?)source.Attribute("fill-rule"));
        definitions.Add(Element("clipPath", new XAttribute("id", clipId), clipShape));
        var clip = new XAttribute("clip-path", $"url(#{clipId})");

        // At depth 5 this group moves by (-5, -4), and its clip with it, which bares the shade at
        // the lower right. The base tone inside is moved back by (7.4, 7.1), a net (2.4, 3.1),
        // which bares the light at the upper left.
        var lit = Element(
            "g",
            clip,
            new XAttribute("transform", SvgNumbers.Translation(-depth, -0.8f * depth)),
            Shape(material.Light),
            Shape(material.Base, depth + 2.4f * rim, 0.8f * depth + 3.1f * rim));
        var tones = Element("g", new XAttribute("stroke", "none"), Shape(material.Shade), lit);

        // The group keeps the stroke, transform and other attributes for its shapes to inherit,
        // while the geometry goes on each shape.
        var group = Shell(source, "g", Geometry);
        if (stroke != "none")
            group.Add(Shape(stroke, 0.6f, 1.1f));
        // The source's children are painted over the tones and cut to the shape. The outline
        // follows last, so that the tones do not cover its inner half.
        group.Add(Element("g", clip, tones, CopyChildren(source, stroke)));
        if (stroke != "none")
            group.Add(Shape("none"));
        return group;
    }

    XElement Lens(XElement source, string stroke)
    {
        using var line = SKPath.ParseSvgPathData((string?)source.Attribute("d") ?? "")
            ?? throw new ContentException(ArtGroup.PlaceOf(source), "a lens needs a valid path");
        var lens = Shell(source, "path", "fill", "stroke");
        lens.SetAttributeValue("d", TaperedStroke.Outline(line, (float)source.Attribute("lens")!));
        // The stroke's paint becomes the fill. Shell left it out, so a reference must be defined
        // here: url(#gold) passes #gold to Define.
        lens.SetAttributeValue("fill", stroke.StartsWith("url(", StringComparison.Ordinal) ? $"url(#{Define(source, stroke[4..^1])})" : stroke);
        lens.SetAttributeValue("fill-opacity", (string?)source.Attribute("stroke-opacity") ?? (string?)source.Attribute("fill-opacity"));
        lens.SetAttributeValue("stroke", "none");
        return lens;
    }

    static XElement? BuiltInGradient(string id)
    {
        if (id.Split('-') is ["glow", var glow])
            return Element("radialGradient", Stop(0, $"#{glow}"), Stop(0.45f, $"#{glow}", 0.4f), Stop(1, $"#{glow}", 0));
        // Only a two-part name that starts with tones is derived; other names, hyphenated or not,
        // are looked up as materials. Null lets Define report the missing paint with its place.
        if ((id.Split('-') is ["tones", var tone] ? Material.Derived($"#{tone}") : Material.Named(id)) is not { } material)
            return null;
        return Element(
            "linearGradient",
            new XAttribute("x1", 0.25f),
            new XAttribute("y1", 0),
            new XAttribute("x2", 0.7f),
            new XAttribute("y2", 1),
            Stop(0, material.Light),
            Stop(0.4f, material.Base),
            Stop(0.6f, material.Base),
            Stop(1, material.Shade));
    }

    static XElement Stop(float offset, string colour, float opacity = 1) =>
        Element("stop", new XAttribute("offset", offset), new XAttribute("stop-color", colour), new XAttribute("stop-opacity", opacity));

    static XElement Element(string name, params object?[] content) => new(Svg + name, content);
}
