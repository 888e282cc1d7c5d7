namespace Talvo.Game;

/// <summary>One step of a story event: what happens from one press of Next to the next. See docs/STORY.md.</summary>
public sealed class story_step
{
    /// <summary>Does something, and gives the waits that the step must sit through.</summary>
    public delegate IEnumerable<Wait> beat();

    /// <param name="speaker">A key of the speakers' names.</param>
    public sealed record speech(bool on_left, string speaker, Action? sound);

    const double usual_end_wait = 0.5;

    public static readonly Color demon_red = new(1, 0, 0);

    List<beat> open_beats;

    internal story_step(speech? line) => (this.line, open_beats, end_seconds) = (line, before_line, line is null ? 0 : usual_end_wait);

    public speech? line { get; }
    public List<beat> before_line { get; } = [];
    public List<beat> after_line { get; } = [];
    public List<beat> before_button { get; } = [];
    public List<beat> after_button { get; } = [];
    public story_step? second { get; private set; }
    public Color? color { get; private set; }
    public bool is_paused { get; private set; }
    public bool is_centred { get; private set; }
    public bool presses_next { get; private set; }
    public double end_seconds { get; private set; }
    public bool sparkles { get; private set; }

    /// <summary>The panel and the name stand empty for a moment before the line.</summary>
    public story_step paused() => with(() => is_paused = true);

    /// <summary>The left panel stands over the hero instead of his companions.</summary>
    public story_step centred() => with(() => is_centred = true);

    // A colour stays on its panel until another step of the event changes it.
    public story_step white() => with(() => color = Color.White);
    public story_step cyan() => with(() => color = new(0.5f, 1, 1));
    public story_step red() => with(() => color = demon_red);

    /// <summary>Before the panel is shown.</summary>
    public story_step before(params Action[] actions) => open(before_line).then(actions);

    /// <summary>As the line begins to appear.</summary>
    public story_step after(params Action[] actions) => open(after_line).then(actions);

    /// <summary>After the end wait, just before Next is shown.</summary>
    public story_step before_next(params Action[] actions) => open(before_button).then(actions);

    /// <summary>Just after Next is shown.</summary>
    public story_step after_next(params Action[] actions) => open(after_button).then(actions);

    /// <summary>Waits at the place that was named last.</summary>
    public story_step wait(double seconds) => through(() => [seconds]);

    /// <summary>Sits through a whole sequence there.</summary>
    public story_step through(beat sequence) => with(() => open_beats.Add(sequence));

    /// <summary>Goes on at the place that was named last.</summary>
    public story_step then(params Action[] actions) => through(() =>
    {
        foreach (var action in actions)
            action();
        return [];
    });

    /// <summary>Replaces the half second between the line and Next.</summary>
    public story_step end_wait(double seconds) => with(() => end_seconds = seconds);

    /// <summary>A second line, after this one and its actions. It leaves the other panel as it is; its text's key ends in "b".</summary>
    public story_step and(story_step second_line) => with(() => second = second_line);

    /// <summary>It begins with a banner that bursts into sparkles, which the step before it readies.</summary>
    public story_step sparkling() => with(() => sparkles = true);

    /// <summary>The step goes on by itself instead of showing Next.</summary>
    public story_step without_next() => with(() => presses_next = true);

    story_step open(List<beat> beats) => with(() => open_beats = beats);

    story_step with(Action change)
    {
        change();
        return this;
    }
}
