namespace Talvo.Engine;

/// <summary>A glyph at its place in a layout's box.</summary>
readonly record struct PlacedGlyph(Glyph Fill, Glyph? Edge, Vector2 Position, float Scale, Color? Color, int Character);

/// <summary>A text set in a box that is centred on the origin, y down. Nothing is shaped until it is drawn or measured.</summary>
public sealed class TextLayout
{
    const float ShrinkStep = 0.96f;
    const float Slack = 0.01f;

    /// <summary>From the middle of a line down to its baseline, in ems: half the height of a capital.</summary>
    const float BaselineDrop = 0.36f;

    readonly string text;
    readonly Vector2 box;
    readonly string language;
    Setting? setting;

    TextLayout(string text, TextStyle style, Vector2 box, string language) => (this.text, Style, this.box, this.language) = (text, style, box, language);

    public TextStyle Style { get; }

    /// <summary>How far it was shrunk to fit: 1 for not at all.</summary>
    public float Scale => Set.Scale;

    /// <summary>The width of the longest line and the height of all.</summary>
    public Vector2 Size => Set.Size;

    /// <summary>Whether it leaves the box even at its smallest.</summary>
    public bool Overflows => Size.X > box.X + Slack || Size.Y > box.Y + Slack;

    public bool HasMissingGlyph => Set.Shaped.Glyphs.Exists(glyph => glyph.Id == 0);

    /// <summary>Whether a word of a script that spaces its words had to be cut in two to fit.</summary>
    public bool SplitsAWord => Set.Lines.Zip(Set.Lines.Skip(1)).Any(pair => pair.First.End == pair.Second.Start
        && Set.Shaped.Plain[pair.First.End - 1] is var last && char.IsLetter(last) && !LineBreaks.IsEastAsian(last)
        && Set.Shaped.Plain[pair.Second.Start] is var first && char.IsLetter(first) && !LineBreaks.IsEastAsian(first));

    /// <summary>As they were broken, without tags.</summary>
    public IEnumerable<string> Lines => Set.Lines.Select(line => Set.Shaped.Plain[line.Start..line.End]);

    internal List<PlacedGlyph> Glyphs => Set.Glyphs;

    /// <summary>Whether it has been shaped and broken into lines already.</summary>
    internal bool IsArranged => setting is not null;

    /// <summary>Shapes it and breaks it into lines now, rather than when it is first drawn.</summary>
    internal void ArrangeNow() => _ = Set;

    Setting Set => setting ??= Arrange();

    float SmallestScale => Math.Clamp(Style.MinScale, 0.1f, 1);

    public static TextLayout Of(string text, TextStyle style, Vector2 box, string languageTag) => new(text, style, box, languageTag);

    Setting Arrange()
    {
        var shaped = new ShapedText(text, Style.Size, language);
        var (lines, scale) = Style.KeepLinePitch ? (shaped.Lines(float.MaxValue, false), 1) : Fit(shaped);
        var height = HeightOf(lines) * scale;
        var top = Style.VerticalAlign switch
        {
            VerticalAlign.Top => -box.Y / 2,
            VerticalAlign.Bottom => box.Y / 2 - height,
            _ => -height / 2,
        };

        var glyphs = new List<PlacedGlyph>(shaped.Glyphs.Count);
        var (smallest, width) = (scale, 0f);
        var baseline = top + (0.5f + BaselineDrop) * Style.Size * scale;
        foreach (var line in lines)
        {
            var lineScale = Style.KeepLinePitch && line.Width > box.X ? Math.Max(box.X / line.Width, SmallestScale) : scale;
            Place(shaped, line, baseline, lineScale, glyphs);
            (smallest, width) = (Math.Min(smallest, lineScale), Math.Max(width, line.Width * lineScale));
            baseline += Style.LineHeight * Style.Size * scale;
        }
        return new Setting(shaped, lines, glyphs, smallest, new(width, height));
    }

    // Shrinking is preferred to splitting a word.
    (List<TextLine>, float) Fit(ShapedText shaped)
    {
        for (var scale = 1f; ; scale = Math.Max(scale * ShrinkStep, SmallestScale))
        {
            var isLastTry = scale <= SmallestScale;
            var lines = shaped.Lines(Style.Wrap ? box.X / scale : float.MaxValue, splitWords: isLastTry);
            if (isLastTry || (WidestOf(lines) * scale <= box.X + Slack && HeightOf(lines) * scale <= box.Y + Slack))
                return (lines, scale);
        }
    }

    static float WidestOf(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        return widest;
    }

    float HeightOf(List<TextLine> lines) => ((lines.Count - 1) * Style.LineHeight + 1) * Style.Size;

    void Place(ShapedText shaped, TextLine line, float baseline, float scale, List<PlacedGlyph> placed)
    {
        var pen = new Vector2(
            Style.Align switch
            {
                Align.Left => -box.X / 2,
                Align.Right => box.X / 2 - line.Width * scale,
                _ => -line.Width * scale / 2,
            },
            baseline);
        foreach (var glyph in shaped.Glyphs)
        {
            if (glyph.Character < line.Start || glyph.Character >= line.End)
                continue;
            var em = shaped.SizeAt(glyph.Character) * scale;
            var fill = Glyph.Of(glyph, Style.Italic);
            var edge = Style.Outline > 0 || Style.Shadow ? Glyph.Of(glyph, Style.Italic, Style.Outline / Style.Size, Style.Shadow) : null;
            if (!fill.Bounds.IsEmpty)
                placed.Add(new(fill, edge, pen + glyph.Offset * em, em / Glyph.UnitsPerEm, shaped.ColorAt(glyph.Character), glyph.Character));
            pen.X += glyph.Advance * em;
        }
    }

    sealed record Setting(ShapedText Shaped, List<TextLine> Lines, List<PlacedGlyph> Glyphs, float Scale, Vector2 Size);
}
