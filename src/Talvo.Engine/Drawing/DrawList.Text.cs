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
        foreach (var glyph in layout.Glyphs)
            if (glyph.Edge is not null && glyph.Character < visibleCharacters)
                AddGlyph(glyph.Edge, glyph, toScreen, detail, edge);
        foreach (var glyph in layout.Glyphs)
            if (glyph.Character < visibleCharacters)
                AddGlyph(glyph.Fill, glyph, toScreen, detail, (glyph.Color ?? color) with { A = alpha });
    }

    void AddGlyph(Glyph picture, in PlacedGlyph place, in Matrix3x2 toScreen, float detail, Color color)
    {
        var toBox = new Matrix3x2(place.Scale, 0, 0, place.Scale, place.Position.X, place.Position.Y);
        AddQuad(picture, picture.Bounds, toBox * toScreen, detail * place.Scale, color, default, Blend.Normal);
    }
}
