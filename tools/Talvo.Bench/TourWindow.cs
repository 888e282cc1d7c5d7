using System.Diagnostics;
using Talvo.Desktop;
using Talvo.Game;

namespace Talvo.Bench;

/// <summary>The game's own window, played by the tour. A frame lasts from its being due until it has been presented.</summary>
sealed class TourWindow(Runtime game, DesktopHost host, bool onlyTheStart) : GameWindow(game, host, still: null)
{
    readonly List<double> busyFrames = [];
    IEnumerator<bool>? tour;
    long frameStart;
    double worstFrame;
    bool hasShown, isTouring;

    static double Megabytes => Environment.WorkingSet / 1048576.0;

    public static void Measure(bool onlyTheStart)
    {
        var folder = Directory.CreateTempSubdirectory("talvo-").FullName;
        if (!onlyTheStart)
            using (var store = new PreferenceStore(folder, Console.Error.WriteLine))
                Tour.WriteSave(store);
        if (Launcher.Play(new(folder, Path.Combine(folder, "cloud"), ShowsTestPanel: false, StillFile: null), (game, host) => new TourWindow(game, host, onlyTheStart)) != 0)
            throw new InvalidOperationException("The window did not run.");
        if (Path.Combine(folder, "log.txt") is var log && File.Exists(log) && File.ReadAllText(log) is var logged && logged.Contains("Fault"))
            throw new InvalidOperationException(logged);
        Directory.Delete(folder, recursive: true);
    }

    protected override int WaitForFrames()
    {
        // A frame that was held back for its pictures has cost its time all the same.
        EndFrame();
        base.WaitForFrames();
        frameStart = Stopwatch.GetTimestamp();
        if (!(tour ??= Script().GetEnumerator()).MoveNext())
            Host.RequestQuit();
        return 1;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!hasShown)
            Figures.PrintFirstFrame();
        hasShown = true;
    }

    void EndFrame()
    {
        if (!isTouring)
            return;
        var took = Figures.MillisecondsSince(frameStart);
        worstFrame = Math.Max(worstFrame, took);
        if (tour!.Current)
            busyFrames.Add(took);
    }

    IEnumerable<bool> Script()
    {
        while (onlyTheStart ? !hasShown : Runtime.Current.Scene is not play_scene)
            yield return false;
        if (onlyTheStart)
            yield break;
        // A player takes a moment before his first click, too.
        foreach (var _ in Tour.Rest(120))
            yield return false;
        isTouring = true;
        foreach (var _ in Tour.Village().Concat(Tour.SetOut()).Concat(Tour.Themes()))
            yield return false;
        var afterOneRound = Megabytes;
        foreach (var busy in Tour.BusyFight(seconds: 30))
            yield return busy;

        Figures.Print("frame_ms", Figures.Median(busyFrames));
        Figures.Print("worst_frame_ms", worstFrame);
        Figures.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        Figures.Print("growth_mb", Megabytes - afterOneRound);
    }
}
