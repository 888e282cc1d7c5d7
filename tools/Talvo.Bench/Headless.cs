/*
 * Plays the tour without a window and prints the speed of the simulation, the cost of a busy frame
 * and the memory allocated at rest. The three measurements share one game and run in this order,
 * each going on from where the last one left it.
 */
using System.Diagnostics;
using Talvo.Dev;

namespace Talvo.Bench;

/// <summary>The figures that need no window.</summary>
static class Headless
{
    public static void Measure()
    {
        using var game = new HeadlessGame();
        // Written before the boot, so that the game starts from this save.
        Tour.WriteSave(game.Store);
        game.Boot();
        var list = new DrawList();

        var start = Stopwatch.GetTimestamp();
        var firstFrame = game.Frames;
        foreach (var _ in Tour.SetOut().Concat(Tour.Themes()).Concat(Tour.BusyFight(seconds: 600)))
            game.Frame();
        // Seconds of play per real second: 36,000 frames in 10 seconds are 600 / 10 = 60.
        Figures.Print("headless_speed", (game.Frames - firstFrame) / 60.0 / (Figures.MillisecondsSince(start) / 1000));

        // The sequence is lazy, so the 3,600 skipped frames are still played, as a warm-up. Of the
        // other 3,600 only the busy ones count.
        Figures.Print("logic_ms", Tour.BusyFight(seconds: 120).Select(busy => (busy, Cost: FrameCost())).Skip(3600).Where(frame => frame.busy).Average(frame => frame.Cost.Milliseconds));
        Figures.Print("idle_bytes_per_frame", Figures.Median(Tour.Rest(600).Select(_ => FrameCost().Bytes).ToList()));

        (double Milliseconds, double Bytes) FrameCost()
        {
            var (began, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            game.Frame();
            game.Runtime.Draw(list);
            return (Figures.MillisecondsSince(began), GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
    }
}
