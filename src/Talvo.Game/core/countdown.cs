namespace Talvo.Game;

/// <summary>One of the four long countdowns. Its time left is always total − progress − seconds away.</summary>
public sealed class countdown(string progress_key, int_field progress, int_field away, Func<int> total)
{
    // A clock set back lengthens a countdown, but a wildly wrong one must not make it endless.
    const int longest_setback = 24 * 60 * 60;
    const int longest_absence = 1_000_000_000;

    Sequence? steps;
    double last_step;

    /// <summary>At most half a second of time away, left over from the last credit.</summary>
    double uncredited;

    public bool is_running => steps is { IsRunning: true };
    public double started_at { get; private set; }
    public int elapsed => game_math.add(progress(), away());

    /// <summary>How far past this moment it has counted: each step counts the second that follows it.</summary>
    public double counted_ahead => is_running ? 1 - (Time.Now - last_step) - uncredited : 0;

    public void reset() => progress() = away() = 0;

    /// <summary>Forgets its last run, and the part of a second that was left over from it.</summary>
    public void stop()
    {
        steps?.Stop();
        uncredited = 0;
    }

    public void load() => progress() = Math.Clamp(play_component.store.GetInt(progress_key), -longest_setback, longest_absence);

    public void add_away(double seconds)
    {
        var whole = Math.Round(uncredited += seconds);
        uncredited -= whole;
        away() = (int)Math.Clamp(away() + whole, -longest_setback - (double)Math.Min(progress(), 0), longest_absence);
    }

    /// <summary>Folds the seconds away into the progress, so that they count once.</summary>
    /// <param name="close_time_ahead">How far past this moment the stored close time lies.</param>
    public void save(bool is_on, double close_time_ahead)
    {
        (progress(), away()) = (is_on ? Math.Min(elapsed, total()) : total(), 0);
        play_component.store.SetInt(progress_key, progress() + (is_on ? (int)Math.Round(close_time_ahead - counted_ahead) : 0));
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
