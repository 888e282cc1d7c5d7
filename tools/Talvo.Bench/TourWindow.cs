using System.Diagnostics;
using System.Runtime;
using Talvo.Desktop;
using Talvo.Game;
using Xna = Microsoft.Xna.Framework;

namespace Talvo.Bench;

/// <summary>
/// The game's own window, played by the tour. A frame on the game thread lasts from its being due until it has been
/// presented, without the wait of a drawn frame for its point to be shown, in which the game thread sleeps as the floor's
/// frames never do; a frame as presented, from one shown frame to the next, which also counts the frames that were held back.
/// </summary>
sealed class TourWindow(Runtime game, DesktopHost host, bool onlyTheStart) : GameWindow(game, host, still: null)
{
    /// <summary>The long fight is played this many frames at a time, without waiting, so that it takes a reasonable while.</summary>
    const int FramesAtOnce = 4;

    /// <summary>A frame or a gap between shown frames longer than this is reported, with where its time went.</summary>
    const double SlowMilliseconds = 20;

    readonly List<double> busyFrames = [];
    readonly List<FrameParts> busyParts = [];
    readonly Dictionary<string, int> slowAt = [];
    IEnumerator<bool>? tour;
    long frameStart, lastShown;
    FrameParts parts;
    (double Milliseconds, string Where) worstFrame = (0, ""), worstShown = (0, "");
    (long Bytes, string Where) peak = (0, "");
    long shownFrames;
    bool hasShown, isTouring, isHurrying;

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
        if (!isHurrying)
            base.WaitForFrames();
        frameStart = Stopwatch.GetTimestamp();
        parts = new(frameStart);
        if (!(tour ??= Script().GetEnumerator()).MoveNext())
            Host.RequestQuit();
        return isHurrying ? FramesAtOnce : 1;
    }

    protected override void Update(Xna.GameTime time)
    {
        base.Update(time);
        parts.Mark(ref parts.Update);
    }

    protected override bool BeginDraw()
    {
        var shows = base.BeginDraw();
        parts.Mark(ref parts.Compose);
        parts.Held = !shows;
        return shows;
    }

    protected override void Draw(Xna.GameTime time)
    {
        base.Draw(time);
        parts.Mark(ref parts.Paint);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        parts.Mark(ref parts.Present);
        parts.Waited = HeldForShowing.TotalMilliseconds;
        parts.Present -= parts.Waited;
        if (!hasShown)
            Figures.PrintFirstFrame();
        if (isTouring && lastShown != 0 && Figures.MillisecondsSince(lastShown) is var gap)
        {
            if (gap > worstShown.Milliseconds)
                worstShown = (gap, Tour.Stop);
            if (gap > SlowMilliseconds)
                ReportSlow("shown", gap, $"since the last shown frame; this one: {parts}");
        }
        (hasShown, lastShown) = (true, Stopwatch.GetTimestamp());
        NotePeak();
    }

    /// <summary>
    /// Where the most memory was taken, and what held it then: from the first frame, for the loading of the title and the village
    /// can set the process's peak as well as any stop. Every frame outside the measured stops, and every eighth within them.
    /// </summary>
    void NotePeak()
    {
        if ((isTouring && ++shownFrames % 8 != 0) || Environment.WorkingSet is var bytes && bytes <= peak.Bytes)
            return;
        var (shared, large) = ((DesktopHost)Host).Rasters.TextureBytes;
        var managed = GC.GetGCMemoryInfo() is var info ? (Committed: info.TotalCommittedBytes, Live: info.HeapSizeBytes - info.FragmentedBytes) : default;
        var where = isHurrying ? "the ten minutes of busy fight" : Tour.Stop;
        peak = (bytes, FormattableString.Invariant($"{where} (managed {managed.Committed >> 20} MB of which {managed.Live >> 20} MB live, textures {shared >> 20} + {large >> 20} MB, unused native {NativeHeap.Unused >> 20} MB)"));
    }

    void EndFrame()
    {
        if (!isTouring)
            return;
        var took = Figures.MillisecondsSince(frameStart) - parts.Waited;
        if (took > worstFrame.Milliseconds)
            worstFrame = (took, Tour.Stop);
        if (took > SlowMilliseconds)
            ReportSlow("frame", took, parts.ToString());
        if (tour!.Current)
        {
            busyFrames.Add(took);
            busyParts.Add(parts);
        }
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
        foreach (var _ in Tour.Village().Concat(Tour.Languages()))
            yield return false;
        foreach (var _ in Tour.Idle(60))
            yield return false;
        var (idleStart, idleCpu) = (Stopwatch.GetTimestamp(), Process.GetCurrentProcess().TotalProcessorTime);
        foreach (var _ in Tour.Idle(300))
            yield return false;
        Figures.Print("idle_cpu", Figures.CpuSince(idleStart, idleCpu));
        foreach (var _ in Tour.SetOut().Concat(Tour.FightPopUps()).Concat(Tour.FightPopUpsInLanguages()).Concat(Tour.Themes()))
            yield return false;
        foreach (var busy in Tour.BusyFight(seconds: 30))
            yield return busy;
        Figures.Print("frame_ms", Figures.Median(busyFrames));
        Figures.Print("frame_split", FormattableString.Invariant(
            $"update {Median(part => part.Update):0.00}, compose {Median(part => part.Compose):0.00}, paint {Median(part => part.Paint):0.00}, present {Median(part => part.Present):0.00} ms"));

        // Then ten minutes of the game's time, as fast as it goes, with a new theme every minute.
        var afterOneRound = Megabytes;
        (isTouring, isHurrying) = (false, true);
        foreach (var _ in Tour.BusyFight(seconds: 600 / FramesAtOnce, themeSeconds: 60 / FramesAtOnce))
            yield return false;
        Figures.Print("growth_mb", Megabytes - afterOneRound);
        (isTouring, isHurrying, lastShown) = (true, false, 0);

        foreach (var _ in Tour.StoryEvent().Concat(Tour.StoryEventInLanguages()))
            yield return false;
        Figures.Print("worst_frame_ms", worstFrame.Milliseconds);
        Figures.Print("worst_shown_ms", worstShown.Milliseconds);
        Figures.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        Figures.Print("worst_frame_at", worstFrame.Where);
        Figures.Print("worst_shown_at", worstShown.Where);
        Figures.Print("peak_at", peak.Where);
        Console.Error.WriteLine($"slow frames, by stop: {(slowAt.Count == 0 ? "none" : string.Join("; ", slowAt.Select(stop => $"{stop.Key} {stop.Value}")))}");
    }

    /// <summary>The busy frames' median of one part: the parts' medians need not add up to the frame's.</summary>
    double Median(Func<FrameParts, double> part) => Figures.Median(busyParts.Select(part));

    /// <summary>On the error stream, which the whole bench passes through, so that the figures it reads stay apart.</summary>
    void ReportSlow(string what, double milliseconds, string split)
    {
        slowAt[Tour.Stop] = slowAt.GetValueOrDefault(Tour.Stop) + 1;
        Console.Error.WriteLine(FormattableString.Invariant($"slow {what} {milliseconds:0.0} ms at {Tour.Stop}: {split}"));
    }

    /// <summary>Where a frame's time went on the game thread: its parts, and the compiling and collecting within them.</summary>
    struct FrameParts(long start)
    {
        public double Update, Compose, Paint, Present, Waited;
        public bool Held;
        long last = start;
        readonly TimeSpan jitStart = JitInfo.GetCompilationTime(currentThread: true), pauseStart = GC.GetTotalPauseDuration();
        readonly int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);

        public void Mark(ref double part)
        {
            var now = Stopwatch.GetTimestamp();
            part += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }

        public override readonly string ToString() => FormattableString.Invariant(
            $"update {Update:0.0}, compose {Compose:0.0}{(Held ? " (held)" : "")}, paint {Paint:0.0}, present {Present:0.0}, waited to be shown {Waited:0.0}; compiling {(JitInfo.GetCompilationTime(currentThread: true) - jitStart).TotalMilliseconds:0.0}, collecting {(GC.GetTotalPauseDuration() - pauseStart).TotalMilliseconds:0.0} (gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2})");
    }
}
