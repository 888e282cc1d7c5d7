using System.Diagnostics;

namespace Talvo.Desktop;

/// <summary>Keeps the game at sixty frames a second, whatever the display's rate.</summary>
sealed class FramePacer
{
    const double FrameSeconds = 1 / 60.0;

    /// <summary>A frame may run this early, so that the jitter of a 60 Hz display does not skip and double frames.</summary>
    const double Leeway = 0.002;

    /// <summary>After a longer stall the game does not hurry to catch up.</summary>
    const int MostFramesAtOnce = 6;

    Stopwatch? clock;
    double due;

    /// <summary>
    /// Sleeps until a frame is due, and says how many are. Time starts at the first call, and the frame after it is due at
    /// once: the window runs one frame before it first draws, and the first picture should not wait for the next.
    /// </summary>
    public int Wait()
    {
        if (clock is null)
        {
            clock = Stopwatch.StartNew();
            return 1;
        }
        var early = due - clock.Elapsed.TotalSeconds;
        if (early > Leeway)
            Thread.Sleep((int)(early * 1000));
        var frames = 1 + (int)Math.Max(0, (clock.Elapsed.TotalSeconds - due) / FrameSeconds);
        due += frames * FrameSeconds;
        return Math.Min(frames, MostFramesAtOnce);
    }
}
