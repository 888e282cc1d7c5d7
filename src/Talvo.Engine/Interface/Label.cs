using System.Diagnostics;

namespace Talvo.Engine;

/// <summary>Text in a rectangle: wrapped and shrunk to fit, with colour and size tags.</summary>
public sealed class Label(Node parent, TextStyle style) : Graphic(parent)
{
    const double RevealedPerSecond = 50;

    /// <summary>How many frames a hold waits at most for its letters; after that they are waited for as any that the screen lacks.</summary>
    const int MostHeldFrames = 30;

    /// <summary>How long a frame of a hold spends laying out what is held.</summary>
    static readonly TimeSpan LayingOutPerFrame = TimeSpan.FromMilliseconds(0.75);

    /// <summary>The game whose labels on screen are held, and the language that they are held in.</summary>
    static (Runtime Game, string Language)? hold;
    static int heldFrames;
    static bool drawnSinceLook;

    /// <summary>Where each held label was drawn since the last look, for its letters to be readied at the size and in the clip that they are shown.</summary>
    static readonly List<(Label Label, Matrix3x2 ToScreen, Color Color, Rect Clip)> held = [];

    string text = "";
    double? revealStart;
    LaidOut? laidOut;

    /// <summary>What it was last drawn as, on screen or ahead of its showing.</summary>
    LaidOut? drawn;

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
                laidOut = new(shown, Style, Size, language, TextLayout.Of(shown, Style, Size, language));
            return laidOut.Layout;
        }
    }

    /// <summary>Whether the labels on screen are held at what they show.</summary>
    public static bool AreHeld => hold is { Game: var game } && game == Runtime.Current;

    /// <summary>
    /// Call before the current language changes. The labels on screen go on showing what they show in the language that they
    /// show it in, and so do those that open meanwhile and were drawn ahead in it, until the letters of the new language are
    /// made for all of them; then they change together, a frame or two later. A change of language has a hundred letters and
    /// more made at once, which the frame that showed them at once would wait for.
    /// </summary>
    public static void HoldUntilLettersAreReady()
    {
        var game = Runtime.Current;
        // A second change within a hold holds the screen in the language that it still shows.
        if (!AreHeld)
        {
            game.FrameStarted += LookAtHeld;
            hold = (game, Texts.Language);
        }
        (heldFrames, drawnSinceLook) = (0, false);
        held.Clear();
    }

    /// <summary>At the start of each frame of a hold: lays out what the held labels are to show, and lets them go once all of it can be shown.</summary>
    static void LookAtHeld()
    {
        // Only once the screen has been drawn since the last look: the first frame of a hold has not been drawn yet.
        if (drawnSinceLook)
        {
            var (start, isLaidOut) = (Stopwatch.GetTimestamp(), true);
            var ready = Runtime.Current.Host.Ready(list =>
            {
                foreach (var (label, toScreen, color, clip) in held)
                {
                    if (label.Text.Length == 0)
                        continue;
                    // A hundred texts with new letters take a millisecond and more to lay out, so some may wait for the next frame.
                    if (label.Layout is var layout && !layout.IsArranged && Stopwatch.GetElapsedTime(start) > LayingOutPerFrame)
                        isLaidOut = false;
                    else
                    {
                        list.Clip = clip;
                        list.AddText(layout, toScreen, color);
                    }
                }
            });
            drawnSinceLook = false;
            held.Clear();
            if (ready && isLaidOut)
            {
                Release();
                return;
            }
        }
        if (++heldFrames >= MostHeldFrames)
            Release();
    }

    static void Release()
    {
        Runtime.Current.FrameStarted -= LookAtHeld;
        hold = null;
    }

    /// <summary>Types the text out from its first letter, in real time. The lines keep the places they have when it is whole.</summary>
    public void Reveal() => revealStart = Time.Real;

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Alpha <= 0)
            return;
        var (place, color) = (Centred(toScreen), Color.Clamped() * tint);
        // A hidden part that is drawn ahead is drawn as it will be shown, for its letters to be made.
        if (hold is { Language: var heldIn } && AreHeld && Shown)
        {
            drawnSinceLook = true;
            if (drawn is { } before && before.Language == heldIn && (Language ?? Texts.Language) != heldIn)
            {
                list.AddText(before.Layout, place, color, Revealed);
                held.Add((this, place, color, list.Clip));
                return;
            }
        }
        if (Text.Length == 0)
            return;
        list.AddText(Layout, place, color, Revealed);
        drawn = laidOut;
    }

    sealed record LaidOut(string Text, TextStyle Style, Vector2 Size, string Language, TextLayout Layout);
}
