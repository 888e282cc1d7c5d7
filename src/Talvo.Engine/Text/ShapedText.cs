using System.Globalization;
using System.Text;

namespace Talvo.Engine;

/// <summary>The characters from <c>Start</c> up to <c>End</c>, and their width before any shrinking.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text turned into glyphs, which can be broken into lines at any width.</summary>
sealed class ShapedText
{
    const float LegibleSize = 16;

    /// <summary>The runs of one text as it is shaped, kept for the next one on the same thread.</summary>
    [ThreadStatic]
    static List<(int Start, int End, FontFace Face, bool RightToLeft)>? runs;

    /// <summary>Empty where the text has no tags.</summary>
    readonly Markup[] markups;
    readonly float size;
    readonly float[] advances;
    readonly List<ShapedGlyph> glyphs;

    public ShapedText(string text, float size, string language)
    {
        (Plain, markups) = RichText.Parse(text);
        this.size = size;
        glyphs = new(Plain.Length);
        Shape(language);
        advances = new float[Plain.Length];
        foreach (var glyph in glyphs)
            advances[glyph.Character] += glyph.Advance * SizeAt(glyph.Character);
    }

    public string Plain { get; }

    /// <summary>Those of any one line are in the order from left to right.</summary>
    public List<ShapedGlyph> Glyphs => glyphs;

    public Color? ColorAt(int character) => MarkupAt(character).Color;

    public float SizeAt(int character) => MarkupAt(character).Size is { } asked ? Math.Max(asked, Math.Min(size, Math.Max(LegibleSize, 0.7f * size))) : size;

    Markup MarkupAt(int character) => character < markups.Length ? markups[character] : default;

    /// <summary>A word wider than the room is left too long, unless words may be split.</summary>
    public List<TextLine> Lines(float room, bool splitWords)
    {
        var lines = new List<TextLine>();
        int start = 0, lastBreak = 0;
        var width = 0f;
        for (var index = 0; index < Plain.Length; index++)
        {
            if (Plain[index] == '\n')
            {
                lines.Add(Line(start, index));
                (start, width) = (index + 1, 0);
                continue;
            }
            if (index > start && LineBreaks.AllowedBefore(Plain, index))
                lastBreak = index;
            width += advances[index];
            var end = lastBreak > start ? lastBreak : splitWords ? index : start;
            if (width <= room || end == start || advances[index] == 0 || LineBreaks.IsBlank(Plain[index]))
                continue;
            lines.Add(Line(start, end));
            (start, width) = (end, WidthOf(end, index + 1));
        }
        lines.Add(Line(start, Plain.Length));
        return lines;
    }

    TextLine Line(int start, int end)
    {
        while (end > start && LineBreaks.IsBlank(Plain[end - 1]))
            end--;
        return new TextLine(start, end, WidthOf(start, end));
    }

    float WidthOf(int start, int end)
    {
        var width = 0f;
        foreach (var advance in advances.AsSpan(start..end))
            width += advance;
        return width;
    }

    // Runs of one face and direction. A text with Arabic in it reads from the right, so its runs are taken last to first.
    void Shape(string language)
    {
        var runs = ShapedText.runs ??= [];
        runs.Clear();
        var hasArabic = Plain.AsSpan().ContainsAnyInRange('\u0600', '\u06FF');
        var index = 0;
        foreach (var rune in Plain.EnumerateRunes())
        {
            var start = index;
            index += rune.Utf16SequenceLength;
            if (Rune.IsControl(rune))
                continue;
            var continues = runs.Count > 0 && runs[^1].End == start;
            var isMark = Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;
            var face = continues && isMark && runs[^1].Face.Has(rune.Value) ? runs[^1].Face : Fonts.For(rune.Value, language) ?? Fonts.Main;
            var rightToLeft = hasArabic && !ReadsFromLeft(start);
            if (continues && runs[^1].Face == face && runs[^1].RightToLeft == rightToLeft)
                runs[^1] = runs[^1] with { End = index };
            else
                runs.Add((start, index, face, rightToLeft));
        }
        if (hasArabic)
            runs.Reverse();
        foreach (var run in runs)
            run.Face.Shape(Plain, run.Start, run.End, run.RightToLeft, language, glyphs);
        runs.Clear();
    }

    /// <summary>Western letters and digits do, and so does a sign between two of them.</summary>
    bool ReadsFromLeft(int index) => IsWestern(index) || (IsWestern(index - 1) && (IsWestern(index + 1) || Plain[index] == '%'));

    bool IsWestern(int index) => index >= 0 && index < Plain.Length && Plain[index] < '\u0590' && char.IsLetterOrDigit(Plain[index]);
}
