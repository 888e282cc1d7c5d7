namespace Talvo.Engine;

/// <summary>Text in a rectangle: wrapped and shrunk to fit, with colour and size tags.</summary>
public sealed class Label(Node parent, TextStyle style) : Graphic(parent)
{
    const double RevealedPerSecond = 50;

    string text = "";
    double? revealStart;
    (string Text, TextStyle Style, Vector2 Size, string Language, TextLayout Layout)? laidOut;

    public TextStyle Style { get; set; } = style;

    /// <summary>While set, the label shows this text key in whatever language is current. Setting <see cref="Text"/> clears it.</summary>
    public string? Key
    {
        get;
        set => field = value is null || Texts.Exists(value) ? value : throw new UnknownNameException("text", value);
    }

    /// <summary>The language whose letter forms are used, where it is not the current one.</summary>
    public string? Language { get; set; }

    /// <summary>Setting it ends a reveal.</summary>
    public string Text
    {
        get => Key is null ? text : Texts.Get(Key);
        set => (text, Key, revealStart) = (value, null, null);
    }

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    /// <summary>How many characters the typewriter has reached.</summary>
    public int Revealed => revealStart is { } start ? (int)Math.Min(int.MaxValue, (Time.Real - start) * RevealedPerSecond) : int.MaxValue;

    public TextLayout Layout
    {
        get
        {
            var (shown, language) = (Text, Language ?? Texts.Language);
            if (laidOut is not { } last || last.Text != shown || last.Style != Style || last.Size != Size || last.Language != language)
                laidOut = (shown, Style, Size, language, TextLayout.Of(shown, Style, Size, language));
            return laidOut.Value.Layout;
        }
    }

    /// <summary>Types the text out from its first letter, in real time. The lines keep the places they have when it is whole.</summary>
    public void Reveal() => revealStart = Time.Real;

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Alpha > 0 && Text.Length > 0)
            list.AddText(Layout, Centred(toScreen), Color.Clamped() * tint, Revealed);
    }
}
