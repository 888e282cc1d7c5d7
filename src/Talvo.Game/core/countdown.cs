namespace Talvo.Game;

/// <summary>One of the four long countdowns. Its time left is always total − progress − seconds away.</summary>
public sealed class countdown(string progress_key, int_field progress, int_field away, Func<int> total)
{
    // A clock set back lengthens a countdown, but a wildly wrong one must not make it endless.
    const int longest_setback = 24 * 60 * 60;
    const int longest_absence = 1_000_000_000;

    Sequence? steps;
    double last_step;

    public bool is_running => steps is { IsRunning: true };
    public double started_at { get; private set; }
    public int elapsed => game_math.add(progress(), away());

    /// <summary>Each step counts the second that follows it; this much of that second is still to come.</summary>
    public double counted_ahead => 1 - (Time.Now - last_step);

    public void reset() => progress() = away() = 0;

    public void load() => progress() = Math.Clamp(play_component.store.GetInt(progress_key), -longest_setback, longest_absence);

    public void add_away(double seconds) => away() = (int)Math.Clamp(away() + seconds, -longest_setback - (double)Math.Min(progress(), 0), longest_absence);

    /// <summary>Folds the seconds away into the progress, so that they count once.</summary>
    public void save(bool is_on)
    {
        (progress(), away()) = (is_on ? Math.Min(elapsed, total()) : total(), 0);
        play_component.store.SetInt(progress_key, progress());
    }

    /// <summary>Steps once a second while it is on, showing the time left. There is only ever one such sequence.</summary>
    public void start(Func<bool> is_on, Action<string> show, Action end)
    {
        steps?.Stop();
        started_at = Time.Now;
        steps = play_component.scene.Run(count());

        IEnumerable<Wait> count()
        {
            while (is_on() && elapsed < total())
            {
                progress()++;
                last_step = Time.Now;
                show(number_text.time(game_math.add(total(), -elapsed)));
                yield return 1;
            }
            end();
        }
    }
}
