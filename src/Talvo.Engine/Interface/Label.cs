namespace Talvo.Engine;

/// <summary>Text in a rectangle: wrapped and shrunk to fit, with colour and size tags.</summary>
public sealed class Label(Node parent, TextStyle style) : Graphic(parent)
{
    const double RevealedPerSecond = 50;

    /// <summary>How many frames a hold waits at most for its letters; after that they are waited for as any that the screen lacks.</summary>
    const int MostHeldFrames = 30;

    /// <summary>
    /// How many of the held texts a frame of a hold lays out in the new language: a hundred new letters take a millisecond and
    /// more to lay out, so a whole screen's texts are laid out over a few frames.
    /// </summary>
    const int LaidOutPerFrame = 12;

    /// <summary>The game whose labels on screen are held, the language that they are held in, and the frame that the hold began.</summary>
    static (Runtime Game, string Language, long Since)? hold;
    static int heldFrames;
    static bool drawnSinceLook;

    /// <summary>Where each held label was drawn since the last look, for its letters to be readied at the size and in the clip that they are shown.</summary>
    static readonly List<(Label Label, Matrix3x2 ToScreen, Color Color, Rect Clip)> held = [];

    string text = "";
    double? revealStart;
    LaidOut? laidOut;

    /// <summary>What it was last drawn as, on screen or ahead of its showing; nothing while it has no text.</summary>
    LaidOut? drawn;

    /// <summary>The frame that its text was last set or typed out anew in.</summary>
    long changedIn;

    public TextStyle Style { get; set; } = style;

    /// <summary>While set, the label shows this text key in whatever language is current. Setting <see cref="Text"/> clears it.</summary>
    public string? Key
    {
        get;
        set
        {
            if (value is not null && !Texts.Exists(value))
                throw new UnknownNameException("text", value);
            if (value != field)
                Changed();
            field = value;
        }
    }

    /// <summary>The language whose letter forms are used, where it is not the current one.</summary>
    public string? Language { get; set; }

    /// <summary>Setting it ends a reveal.</summary>
    public string Text
    {
        get => Key is null ? text : Texts.Get(Key);
        set
        {
            if (value != text || Key is not null || revealStart is not null)
                Changed();
            (text, Key, revealStart) = (value, null, null);
        }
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

    static bool IsHeld => hold is { Game: var game } && game == Runtime.Current;

    /// <summary>
    /// Call before the current language changes. The labels on screen go on showing what they show in the language that they
    /// show it in, and so do those that open meanwhile and were drawn ahead in it, until the letters of the new language are
    /// made for all of them; then they change together, a few frames later. A change of language has a hundred letters and
    /// more made at once, which the frame that showed them at once would wait for. A label given a new text after the frame
    /// of the change shows it at once, as ever.
    /// </summary>
    public static void HoldUntilLettersAreReady()
    {
        var game = Runtime.Current;
        // A second change within a hold holds the screen in the language that it still shows.
        if (!IsHeld)
        {
            Release();
            game.FrameStarted += LookAtHeld;
            hold = (game, Texts.Language, game.Clock.Frame);
        }
        (heldFrames, drawnSinceLook) = (0, false);
        held.Clear();
    }

    /// <summary>At the start of each frame of a hold: lays out what the held labels are to show, and lets them go once all of it can be shown.</summary>
    static void LookAtHeld()
    {
        // Counted first, so that a fault below cannot keep the screen in the old language.
        if (++heldFrames > MostHeldFrames)
        {
            Release();
            return;
        }
        // Only once the screen has been drawn since the last look: the first frame of a hold has not been drawn yet.
        if (!drawnSinceLook)
            return;
        var (laying, isLaidOut) = (LaidOutPerFrame, true);
        foreach (var (label, _, _, _) in held)
            if (label.Layout is { IsArranged: false } layout)
            {
                if (laying-- > 0)
                    layout.ArrangeNow();
                else
                    isLaidOut = false;
            }
        // What is laid out is looked for once all is: then its missing letters are made together.
        if (isLaidOut && Runtime.Current.Host.Ready(list =>
        {
            foreach (var (label, toScreen, color, clip) in held)
            {
                list.Clip = clip;
                list.AddText(label.Layout, toScreen, color);
            }
        }))
            Release();
        else
        {
            drawnSinceLook = false;
            held.Clear();
        }
    }

    static void Release()
    {
        if (hold is { Game: var game })
            game.FrameStarted -= LookAtHeld;
        hold = null;
        held.Clear();
    }

    /// <summary>Only a hold of the game that runs counts: one left by a game that ended within it says nothing of this one's labels.</summary>
    void Changed()
    {
        if (hold is { } on && IsHeld && on.Game.Clock.Frame > on.Since)
            changedIn = on.Game.Clock.Frame;
    }

    /// <summary>
    /// Types the text out from its first letter, in real time. The lines keep the places they have when it is whole. Its letters
    /// come a frame or two apart, and each that is made only as it comes would hold its frame: the whole text is readied now.
    /// </summary>
    public void Reveal()
    {
        revealStart = Time.Real;
        Changed();
        isDrawnWhole = true;
        try
        {
            Runtime.Current.Host.Ready(list => ScenePainter.PaintAhead(this, list));
        }
        finally
        {
            isDrawnWhole = false;
        }
    }

    /// <summary>While its letters are readied ahead of the typewriter.</summary>
    bool isDrawnWhole;

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        if (Alpha <= 0)
            return;
        if (Text.Length == 0)
        {
            drawn = null;
            return;
        }
        var (place, color) = (Centred(toScreen), Color.Clamped() * tint);
        // A hidden part that is drawn ahead is drawn as it will be shown, for its letters to be made.
        if (hold is { Language: var heldIn, Since: var since } && IsHeld && Shown)
        {
            drawnSinceLook = true;
            if (drawn is { } before && before.Language == heldIn && (Language ?? Texts.Language) != heldIn && changedIn <= since)
            {
                list.AddText(before.Layout, place, color, Revealed);
                held.Add((this, place, color, list.Clip));
                return;
            }
        }
        list.AddText(Layout, place, color, isDrawnWhole ? int.MaxValue : Revealed);
        drawn = laidOut;
    }

    sealed record LaidOut(string Text, TextStyle Style, Vector2 Size, string Language, TextLayout Layout);
}
