using System.Collections.Concurrent;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A white letter, or the edge behind it, with its origin on the baseline. Every text that shows it shares it.</summary>
public sealed class Glyph : Picture
{
    internal const float UnitsPerEm = 32;
    const float Slant = -0.2f;
    const float ShadowDrop = 2.5f;
    const float ClearMargin = 2;

    static readonly ConcurrentDictionary<(FontFace Face, ushort Id, bool Italic, float Edge, bool Shadow), Glyph> Known = new();

    readonly FontFace face;
    readonly ushort id;
    readonly bool italic;
    readonly float edge;
    readonly float drop;

    Glyph(FontFace face, ushort id, bool italic, float edge, bool shadow)
    {
        (this.face, this.id, this.italic, this.edge, drop) = (face, id, italic, edge, shadow ? ShadowDrop : 0);
        using var path = Outline();
        var ink = path.Bounds;
        var margin = new Vector2(edge + ClearMargin);
        Bounds = ink.IsEmpty ? default : new Rect(new Vector2(ink.Left, ink.Top) - margin, new Vector2(ink.Right, ink.Bottom + drop) + margin);
    }

    public override Rect Bounds { get; }

    /// <summary>The edge is in ems. It is rounded, so that texts of similar styles share their glyphs.</summary>
    internal static Glyph Of(in ShapedGlyph shaped, bool italic, float edge = 0, bool shadow = false) => Known.GetOrAdd(
        (shaped.Face, shaped.Id, italic, MathF.Ceiling(edge * UnitsPerEm * 2) / 2, shadow),
        static key => new Glyph(key.Face, key.Id, key.Italic, key.Edge, key.Shadow));

    private protected override void Paint(SKCanvas canvas)
    {
        using var path = Outline();
        using var paint = new ShapePaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2 * edge, StrokeJoin = SKStrokeJoin.Round };
        for (var pass = 0; pass < (drop > 0 ? 2 : 1); pass++)
        {
            paint.IsStroke = false;
            paint.DrawPath(canvas, path);
            paint.IsStroke = true;
            if (edge > 0)
                paint.DrawPath(canvas, path);
            canvas.Translate(0, drop);
        }
    }

    /// <summary>
    /// Taken from the font each time it is needed rather than kept: a glyph is painted once per size, and the outlines of
    /// every letter that every language has shown would hold megabytes of native memory for as long as the game runs.
    /// </summary>
    SKPath Outline()
    {
        var path = face.OutlineOf(id);
        if (italic)
            path.Transform(SKMatrix.CreateSkew(Slant, 0));
        return path;
    }
}
