using System.Globalization;

namespace Talvo.Game;

// Plays a script, one step for each press of Next.
public sealed partial class event_script
{
    const double pause_before_line = 0.1;

    /// <summary>The step that is showing, from 1.</summary>
    public int talk_step;
    public int talk_total;

    story_script? script;
    story_step[] steps = [];

    public void event_ok_btn_click()
    {
        skip_countdown_end();
        event_pop_left.LocalX = left_panel_x;
        lines_clear();
        event_next_btn.Active = false;
        if (game_manager.intro_chk == intro.fight)
            hint_close();
        sound_script.score_up_play();

        if (++talk_step > talk_total)
            Run(event_end());
        else if (talk_step <= steps.Length)
            Run(play(steps[talk_step - 1]));
    }

    void tell(story_script story)
    {
        (script, steps) = (story, story.steps());
        (talk_step, talk_total) = (1, steps.Length);
        lines_clear();
        if (steps[0].sparkles)
            effect_script.sparkles_ready(this, () => event_runs);
        Run(play(steps[0]));
    }

    IEnumerable<Wait> play(story_step step)
    {
        sparkles_ahead();
        var key = talk_step.ToString(CultureInfo.InvariantCulture);
        foreach (var wait in speak(step, key, alone: true).Concat(step.second is { } second ? speak(second, key + "b", alone: false) : []))
            yield return wait;
        if (step.end_seconds > 0)
            yield return step.end_seconds;
        foreach (var wait in perform(step.before_button))
            yield return wait;
        if (step.presses_next)
            event_ok_btn_click();
        else
            event_next_btn_open();
        foreach (var wait in perform(step.after_button))
            yield return wait;
    }

    IEnumerable<Wait> speak(story_step step, string key, bool alone)
    {
        foreach (var wait in perform(step.before_line))
            yield return wait;
        if (step.line is { } line)
        {
            var panel = line.on_left ? left_panel : right_panel;
            if (alone)
                show_only(panel);
            panel.root.Active = true;
            if (step.is_centred)
                pop_left_pos_x_center();
            text_script.name_string_set(line.speaker);
            panel.name.Text = text_script.name_string;
            panel.line.Color = step.color ?? panel.line.Color;
            // Pure red is too dark for the balloon without a pale edge.
            panel.line.Style = panel.line.Style with { OutlineColor = panel.line.Color == story_step.demon_red ? kit.cream : kit.ink };
            if (step.is_paused)
                yield return pause_before_line;
            line.sound?.Invoke();
            panel.line.Text = script!.line(key);
            panel.line.string_reset();
        }
        foreach (var wait in perform(step.after_line))
            yield return wait;
    }

    /// <summary>
    /// The step after this one, or the ending after the last, may begin with a banner that bursts into sparkles on the frame
    /// that Next is pressed: they are readied as this one shows, and held while the event runs.
    /// </summary>
    void sparkles_ahead()
    {
        var bursts = talk_step < steps.Length
            ? steps[talk_step].sparkles
            : ending_next(out _) is { sparkles: true };
        if (bursts)
            effect_script.sparkles_ready(this, () => event_runs);
    }

    static IEnumerable<Wait> perform(List<story_step.beat> beats) => beats.SelectMany(beat => beat());
}
