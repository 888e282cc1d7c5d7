namespace Talvo.Engine;

public sealed partial class DrawList
{
    static readonly Color Ink = Color.Hex(0x2a1a24);

    /// <summary>Colour tags replace the colour but keep its alpha. Characters are counted as by <see cref="RichText.VisibleLength"/>.</summary>
    public void AddText(TextLayout layout, in Matrix3x2 toScreen, Color color, int visibleCharacters = int.MaxValue)
    {
        if (color.A < FaintestAlpha)
            return;
        var alpha = Math.Min(1, color.A);
        var detail = DetailOf(toScreen);

        // The edge fades faster than the letters, through which it would otherwise show.
        var edge = layout.Style.OutlineColor == default ? Ink : layout.Style.OutlineColor;
        edge = edge with { A = edge.A * alpha * alpha };
        // Letters of one colour may be drawn in any order within a pass, so that those on one page go in one call. The edges
        // still all go before the letters, which they would otherwise cover.
        layer = ++layers;
        foreach (var glyph in layout.Glyphs)
            if (glyph.Edge is not null && glyph.Character < visibleCharacters)
                AddGlyph(glyph.Edge, glyph, toScreen, detail, edge);
        var ink = default(Color?);
        foreach (var glyph in layout.Glyphs)
            if (glyph.Character < visibleCharacters)
            {
                var fill = (glyph.Color ?? color) with { A = alpha };
                if (fill != ink)
                    (layer, ink) = (++layers, fill);
                AddGlyph(glyph.Fill, glyph, toScreen, detail, fill);
            }
        layer = 0;
    }

    void AddGlyph(Glyph picture, in PlacedGlyph place, in Matrix3x2 toScreen, float detail, Color color)
    {
        var toBox = new Matrix3x2(place.Scale, 0, 0, place.Scale, place.Position.X, place.Position.Y);
        AddQuad(picture, picture.Bounds, toBox * toScreen, detail * place.Scale, color, default, Blend.Normal);
    }
}
