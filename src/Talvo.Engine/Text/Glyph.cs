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

    readonly SKPath path;
    readonly float edge;
    readonly float drop;

    Glyph(FontFace face, ushort id, bool italic, float edge, bool shadow)
    {
        (path, this.edge, drop) = (face.OutlineOf(id), edge, shadow ? ShadowDrop : 0);
        if (italic)
            path.Transform(SKMatrix.CreateSkew(Slant, 0));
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
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeWidth = 2 * edge, StrokeJoin = SKStrokeJoin.Round };
        lock (path)
            for (var pass = 0; pass < (drop > 0 ? 2 : 1); pass++)
            {
                paint.IsStroke = false;
                canvas.DrawPath(path, paint);
                paint.IsStroke = true;
                if (edge > 0)
                    canvas.DrawPath(path, paint);
                canvas.Translate(0, drop);
            }
    }
}
