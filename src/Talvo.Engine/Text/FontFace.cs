using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Talvo.Engine;

/// <summary>A glyph chosen by the shaper, measured in ems.</summary>
/// <param name="Face">Its font.</param>
/// <param name="Id">Its number in that font; 0 for a character that the font lacks.</param>
/// <param name="Character">The index in the text of the first character that it stands for.</param>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Offset">From the pen, y down.</param>
readonly record struct ShapedGlyph(FontFace Face, ushort Id, int Character, float Advance, Vector2 Offset);

/// <summary>One font file, for shaping and for outlines, both read by the shaper. It lives as long as the program. Safe on any thread.</summary>
sealed class FontFace
{
    const int ShapingUnitsPerEm = 1024;

    readonly Lock gate = new();
    readonly SKData bytes;
    readonly Lazy<Face> face;
    readonly Lazy<Font> shaper;
    readonly Lazy<Font> outlines;
    readonly Lazy<SKTypeface> typeface;
    readonly Buffer buffer = new();

    /// <summary>The shaper's tag for each language, made once: a new one for every run of text was one more native wrapper for each collection to look over.</summary>
    readonly Dictionary<string, Language> languages = [];

    /// <summary>The shaper, and Skia where the tools ask for it, read the same bytes, which are never freed.</summary>
    FontFace(string name, SKData bytes)
    {
        (Name, this.bytes) = (name, bytes);
        face = new(() =>
        {
            using var blob = new Blob(this.bytes.Data, (int)this.bytes.Size, MemoryMode.ReadOnly);
            return new Face(blob, 0);
        });
        shaper = new(() => FontOf(ShapingUnitsPerEm, ShapingUnitsPerEm));
        // In the units of a picture of the glyph, y down.
        outlines = new(() => FontOf((int)Glyph.UnitsPerEm, -(int)Glyph.UnitsPerEm));
        typeface = new(() => SKTypeface.FromData(this.bytes) ?? throw new InvalidDataException("A font file of the game's content is damaged."));
    }

    /// <summary>Its file's name.</summary>
    public string Name { get; }

    /// <summary>Only for the tools: Skia's first face makes it look over all of the system's fonts, which the game never uses.</summary>
    public SKTypeface Typeface => typeface.Value;

    /// <summary>An embedded face is read in place, in the program's image; one from a folder is read once.</summary>
    public static unsafe FontFace Load(string path)
    {
        using var stream = Content.Open(path);
        return new FontFace(Path.GetFileName(path), stream is UnmanagedMemoryStream mapped
            ? SKData.Create((IntPtr)mapped.PositionPointer, (int)(mapped.Length - mapped.Position))
            : SKData.Create(stream));
    }

    /// <summary>Makes both sizes of the face, and reads its character map, which the first letters need.</summary>
    public void Prepare()
    {
        _ = Has(' ');
        lock (gate)
            _ = shaper.Value;
    }

    public bool Has(int character)
    {
        lock (gate)
            return outlines.Value.TryGetGlyph(character, out _);
    }

    /// <summary>In the units of a <see cref="Glyph"/>, y down, unhinted.</summary>
    public SKPath OutlineOf(ushort glyph)
    {
        lock (gate)
            return GlyphOutline.Of(outlines.Value, glyph);
    }

    /// <summary>Adds the glyphs of a part of the text, from left to right.</summary>
    public void Shape(string text, int start, int end, bool rightToLeft, string language, List<ShapedGlyph> glyphs)
    {
        lock (gate)
        {
            buffer.ClearContents();
            buffer.AddUtf16(text, start, end - start);
            buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
            if (!languages.TryGetValue(language, out var tag))
                languages[language] = tag = new Language(language);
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

    /// <summary>A size of the face: how many units an em is across and down.</summary>
    Font FontOf(int across, int down)
    {
        var font = new Font(face.Value);
        font.SetScale(across, down);
        font.SetFunctionsOpenType();
        return font;
    }
}
