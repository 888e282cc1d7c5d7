using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Talvo.Engine;

/// <summary>A glyph chosen by the shaper, measured in ems.</summary>
/// <param name="Face">Its font.</param>
/// <param name="Id">Its number in that font; 0 for a character that the font lacks.</param>
/// <param name="Character">The index in the text of the first character that it stands for.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Offset">From the pen, y down.</param>
readonly record struct ShapedGlyph(FontFace Face, ushort Id, int Character, float Advance, Vector2 Offset);

/// <summary>One font file, for shaping and for outlines. It lives as long as the program. Safe on any thread.</summary>
sealed class FontFace
{
    const int ShapingUnitsPerEm = 1024;

    readonly Lock gate = new();
    readonly SKFont outlines;
    readonly Lazy<Font> shaper;
    readonly Buffer buffer = new();

    public FontFace(SKTypeface typeface)
    {
        outlines = new SKFont(typeface, Glyph.UnitsPerEm) { Hinting = SKFontHinting.None, Subpixel = true };
        shaper = new(() =>
        {
            using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
            using var face = new Face(blob, index);
            var font = new Font(face);
            font.SetScale(ShapingUnitsPerEm, ShapingUnitsPerEm);
            font.SetFunctionsOpenType();
            return font;
        });
    }

    public bool Has(int character)
    {
        lock (gate)
            return outlines.ContainsGlyph(character);
    }

    public SKPath OutlineOf(ushort glyph)
    {
        lock (gate)
            return outlines.GetGlyphPath(glyph) ?? new SKPath();
    }

    /// <summary>Adds the glyphs of a part of the text, from left to right.</summary>
    public void Shape(string text, int start, int end, bool rightToLeft, string language, List<ShapedGlyph> glyphs)
    {
        lock (gate)
        {
            buffer.ClearContents();
            buffer.AddUtf16(text, start, end - start);
            buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
            using var tag = new Language(language);
            buffer.Language = tag;
            buffer.GuessSegmentProperties();
            shaper.Value.Shape(buffer);

            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            for (var index = 0; index < infos.Length; index++)
            {
                var position = positions[index];
                var offset = new Vector2(position.XOffset, -position.YOffset) / ShapingUnitsPerEm;
                glyphs.Add(new(this, (ushort)infos[index].Codepoint, (int)infos[index].Cluster, (float)position.XAdvance / ShapingUnitsPerEm, offset));
            }
        }
    }
}
