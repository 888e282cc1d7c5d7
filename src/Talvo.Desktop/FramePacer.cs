using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>Keeps the game at sixty frames a second, whatever the display's rate, and shows the frames at an even pace.</summary>
sealed class FramePacer
{
    public const double FrameSeconds = 1 / 60.0;

    /// <summary>A frame may run this early, so that the jitter of a 60 Hz display does not skip and double frames.</summary>
    const double Leeway = 0.002;

    /// <summary>After a longer stall the game does not hurry to catch up.</summary>
    const int MostFramesAtOnce = 6;

    readonly ShowingPace pace = new();
    readonly IdleCollector garbage = new();
    Stopwatch? clock;
    double due, frameDue;
    bool isDrawing, hasShown;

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
        // Noted before the hold ends, so that the frame that showed the first picture counts as the loading's.
        garbage.Note();
        if (hasShown)
            IdleCollector.Resume();
        garbage.CollectIfDue(TimeSpan.FromSeconds(due - clock.Elapsed.TotalSeconds));
        if (due - clock.Elapsed.TotalSeconds > Leeway)
            SleepUntil(due);
        var frames = 1 + (int)Math.Max(0, (clock.Elapsed.TotalSeconds - due) / FrameSeconds);
        frameDue = due + (frames - 1) * FrameSeconds;
        due += frames * FrameSeconds;
        isDrawing = true;
        return Math.Min(frames, MostFramesAtOnce);
    }

    /// <summary>The time until the next frame is due.</summary>
    public TimeSpan Left => clock is null ? TimeSpan.Zero : TimeSpan.FromSeconds(due - clock.Elapsed.TotalSeconds);

    /// <summary>
    /// Whether the display's refresh holds each frame until its turn: then the frames are even on screen however unevenly they are
    /// drawn, and one held back could miss its refresh and be shown a whole frame later.
    /// </summary>
    public bool DisplayHoldsFrames { get; set; }

    /// <summary>Waits, with a frame that is drawn, for the point in its sixtieth of a second where it is to be shown.</summary>
    public void HoldForShowing()
    {
        if (!isDrawing)
            return;
        (isDrawing, hasShown) = (false, true);
        var drawn = clock!.Elapsed.TotalSeconds;
        if (!DisplayHoldsFrames)
        {
            var showAt = frameDue + pace.ShowAt(drawn - frameDue);
            // The frame is drawn, and the renderer's threads are done with it: a collection that fits before it is shown delays nothing.
            garbage.CollectIfDue(TimeSpan.FromSeconds(showAt - clock.Elapsed.TotalSeconds), mayOverrun: false);
            SleepUntil(showAt);
        }
        Held = TimeSpan.FromSeconds(clock.Elapsed.TotalSeconds - drawn);
    }

    /// <summary>How long the last frame waited, once it was drawn, for its point to be shown.</summary>
    public TimeSpan Held { get; private set; }

    /// <summary>
    /// To a fraction of a millisecond where the system allows it: a sleep in whole milliseconds would start a frame anywhere in
    /// the millisecond before it is due, and that unevenness shows as well.
    /// </summary>
    void SleepUntil(double when)
    {
        var left = when - clock!.Elapsed.TotalSeconds;
        if (left <= 0)
            return;
        if (!OperatingSystem.IsWindows())
        {
            // A signal to the process can cut the sleep short, and the frame would start early: the rest is slept again.
            for (; left > 0; left = when - clock.Elapsed.TotalSeconds)
                _ = NanoSleep(new TimeSpec { Seconds = (nint)left, Nanoseconds = (nint)((left - Math.Floor(left)) * 1e9) }, 0);
            return;
        }
        if (left > 0.001)
            Thread.Sleep((int)((left - 0.0005) * 1000));
        while (clock.Elapsed.TotalSeconds < when)
            Thread.SpinWait(20);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "nanosleep")]
    static extern int NanoSleep(in TimeSpec request, nint remaining);
}

/// <summary>
/// Where in its sixtieth of a second a drawn frame is shown. A display without a refresh that holds each frame shows it as soon
/// as it is drawn, and then a long frame after a short one leaves a gap of a whole frame and their difference, which the eye
/// sees as a stutter once it passes a few milliseconds. So a frame drawn early waits for a steady point a little past where
/// most recent frames are drawn, and a long frame that comes unannounced is then at most that little later than its
/// neighbours; after a long one, the point stays high enough for another like it for a while, as long frames come in runs.
/// </summary>
sealed class ShowingPace
{
    /// <summary>Half a second of frames, for where most of them are drawn.</summary>
    const int Recent = 30;

    /// <summary>Two seconds of frames, for the longest of late.</summary>
    const int Remembered = 120;

    /// <summary>
    /// How far past where most recent frames are drawn the steady point lies. Now and then a frame comes 4 to 8 ms later than its
    /// neighbours without warning, where the system keeps one of a software renderer's threads off its processor for a turn, or
    /// a pop-up's first showing waits for a picture: with the point this far past most frames, and the step that does not show,
    /// such a frame is not seen as a stutter. A frame drawn early waits a few milliseconds longer for it, which is still sooner
    /// than a display whose refresh holds the frames shows them.
    /// </summary>
    const double Margin = 0.005;

    /// <summary>A frame shown this much later in its sixtieth than the last leaves a gap that does not show as a stutter.</summary>
    const double Step = 0.003;

    /// <summary>No frame waits past this, so that the wait never runs into the next frame's time.</summary>
    const double Latest = 0.012;

    readonly double[] remembered = new double[Remembered], sorted = new double[Recent];
    int count, next;

    /// <summary>For a frame drawn this long after it was due, how long after it was due it is shown; never before it is drawn.</summary>
    public double ShowAt(double drawn)
    {
        remembered[next] = drawn;
        next = (next + 1) % Remembered;
        count = Math.Min(count + 1, Remembered);
        var recent = Math.Min(count, Recent);
        for (var back = 0; back < recent; back++)
            sorted[back] = remembered[(next - 1 - back + Remembered) % Remembered];
        Array.Sort(sorted, 0, recent);
        var longestOfLate = 0.0;
        foreach (var frame in remembered)
            longestOfLate = Math.Max(longestOfLate, frame);
        return Math.Max(drawn, Math.Min(Latest, Math.Max(sorted[(recent - 1) / 2] + Margin, longestOfLate - Step)));
    }
}

/// <summary>
/// Collects the young generation while the game waits for its next frame, before its room runs out: a collection that the
/// room's running out starts can fall in the middle of a heavy frame, such as a language change or a new theme, and make it
/// twice as long. Most of what fills it is made beside the game, by the rasterisers, a few megabytes in some frames and
/// nothing in others; so it is collected once half its room is used, or sooner while two frames as busy as the busiest
/// of late could fill the rest. The room is the largest that the runtime was given; where much outlives its collections,
/// the runtime gives it less, and then the room is what it last took before it collected on its own. The middle generation,
/// where what outlives a young collection goes, is collected with it once it has grown past a little room of its own, so that
/// the runtime never has a large one to collect inside a frame. A collection waits for a wait that has time for it as long as
/// the next frame leaves room to wait; where none has, on a slow machine or after a late frame, it comes once the next frame
/// could fill the room, in a wait all the same, and puts the next frame off by what it overruns instead of stopping that frame
/// midway. The middle generation is asked for only in a wait with time for both, and while it has outgrown its room a
/// collection waits for such a wait as long as it can; the runtime may still take it. A drawn frame's wait for its point to be
/// shown is a wait too, but one that a collection may not overrun.
/// </summary>
sealed class IdleCollector
{
    /// <summary>What the start may take before the first picture is shown, without a collection.</summary>
    const long StartingRoom = 128 << 20;

    /// <summary>A second of frames, for what the busiest of them made.</summary>
    const int Remembered = 60;

    /// <summary>
    /// The middle generation's bytes past which a collection in a wait with time for both takes it too. What outlives a young
    /// collection goes there, and after the letters and pop-ups of a few languages, much of it to stay: left to itself, the
    /// runtime let it grow to 4 or 5 MB before collecting it on its own, inside a frame, and that collection, which moved 2 to
    /// 4 MB of it on to the old generation, held the frame 14 to 22 ms on a slow processor, where a young collection took 5 to 11.
    /// </summary>
    const long MiddleRoom = 2 << 20;

    /// <summary>Collections of each kind that are timed: a wait has time for one if it has time for the longest of its kind.</summary>
    const int CollectionsTimed = 8;

    /// <summary>Beyond the longest of late, for a collection that takes a little longer.</summary>
    static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// A wait this long is taken to have time for a collection, as every wait that long was before collections were timed; so is
    /// a shorter one with time for the longest of late of its kind, the young generation alone or with the middle one, which
    /// comes less often and takes a little longer.
    /// </summary>
    static readonly TimeSpan Spared = TimeSpan.FromMilliseconds(8);

    readonly long largestRoom;
    long room;

    // Until eight of a kind have been timed here, a wait needs all of what is spared, the margin with them.
    readonly Timings young = new(Spared - Margin), withMiddle = new(Spared - Margin);

    // The middle generation's bytes after the last collection of the young and middle ones, the game's or the runtime's.
    long middle;
    readonly long[] madeBetweenWaits = new long[Remembered];
    int next;
    int collections = GC.CollectionCount(0);
    long allocatedAtCollection = GC.GetTotalAllocatedBytes(), allocatedAtWait = GC.GetTotalAllocatedBytes();

    public IdleCollector() => room = largestRoom = Room(GC.GetConfigurationVariables());

    /// <summary>
    /// At every wait, those without time for a collection too: what was made since the last, and whether a collection came
    /// meanwhile. One that came is counted from the first wait after it, which is as near as the runtime tells.
    /// </summary>
    public void Note()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        // The start's loading, which the hold keeps from being collected, says nothing of the frames to come.
        madeBetweenWaits[next] = IsHolding ? 0 : allocated - allocatedAtWait;
        next = (next + 1) % Remembered;
        if (GC.CollectionCount(0) != collections)
        {
            // It came after what was used at the last wait: at least that much was room.
            room = RoomTaken(allocatedAtWait - allocatedAtCollection, largestRoom);
            (collections, allocatedAtCollection, middle) = (GC.CollectionCount(0), allocated, MiddleNow());
        }
        allocatedAtWait = allocated;
    }

    /// <summary>
    /// The room that the young generation is given now, from what was used at the last wait before the runtime collected it on its
    /// own; never less than a quarter of its largest, which the collections in the waits would otherwise come at nearly every frame.
    /// </summary>
    internal static long RoomTaken(long usedBeforeItsCollection, long largest) => Math.Clamp(usedBeforeItsCollection, largest / 4, largest);

    /// <summary>
    /// In a wait that has this much time left before the next frame is due or the drawn one is shown, less than none where the
    /// frame is late; one that may not overrun collects only where it has time.
    /// </summary>
    public void CollectIfDue(TimeSpan left, bool mayOverrun = true)
    {
        // A collection asked for while the start holds them off would end the hold at once.
        if (IsHolding)
            return;
        var busiest = 0L;
        foreach (var made in madeBetweenWaits)
            busiest = Math.Max(busiest, made);
        // As of now: the wait before a drawn frame is shown comes after what that frame made.
        var used = GC.GetTotalAllocatedBytes() - allocatedAtCollection;
        var asksMiddle = middle > MiddleRoom;
        var hasTime = left >= Needed((asksMiddle ? withMiddle : young).Longest);
        // What the start's loading left waits, as before, for a wait with time: its collection is the longest of all.
        if (!IsDue(used, busiest, room, hasTime) || (!hasTime && (used > largestRoom || !mayOverrun)))
            return;
        asksMiddle &= hasTime;
        var (start, middleCollections) = (Stopwatch.GetTimestamp(), GC.CollectionCount(1));
        GC.Collect(asksMiddle ? 1 : 0, GCCollectionMode.Forced, blocking: true);
        // Timed as the kind asked for, where the runtime took no more than that; not one of more than the largest room, as the
        // first after the start's hold is where the loading made more, which moves what it left.
        if ((GC.CollectionCount(1) != middleCollections) == asksMiddle && used <= largestRoom)
            (asksMiddle ? withMiddle : young).Add(Stopwatch.GetElapsedTime(start));
        (collections, allocatedAtCollection, middle) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), MiddleNow());
    }

    /// <summary>
    /// The time that a wait must have left for a collection, while those of its kind took this long of late: never more than was
    /// spared before they were timed.
    /// </summary>
    internal static TimeSpan Needed(TimeSpan took) => took + Margin > Spared ? Spared : took + Margin;

    static long MiddleNow() => GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[1].SizeAfterBytes;

    /// <summary>What the game's last collections of one kind took.</summary>
    internal sealed class Timings(TimeSpan assumed)
    {
        readonly TimeSpan[] times = [.. Enumerable.Repeat(assumed, CollectionsTimed)];
        int next;

        public TimeSpan Longest
        {
            get
            {
                var longest = TimeSpan.Zero;
                foreach (var time in times)
                    longest = time > longest ? time : longest;
                return longest;
            }
        }

        public void Add(TimeSpan time)
        {
            times[next] = time;
            next = (next + 1) % CollectionsTimed;
        }
    }

    /// <summary>
    /// Whether the young generation is collected now, with this much of its room used, while the busiest recent frame made
    /// this much. In a wait with time for a collection, once half of it is used or two such frames could fill the rest, for
    /// the next wait may have no time; in any other, only once the next frame could fill it, so that a busy frame has fewer
    /// of the next second's short waits overrun by collections. Less than a quarter of the room is never collected: a
    /// collection costs a couple of milliseconds however little it frees, and the next frames would pay them again.
    /// </summary>
    internal static bool IsDue(long used, long busiestFrame, long room, bool hasTime) =>
        used >= room / 4 && (hasTime ? used >= room / 2 || used + 2 * busiestFrame >= room : used + busiestFrame >= room);

    /// <summary>
    /// Until its first picture is shown the game only loads, and keeps nearly all that it makes: a collection then frees
    /// little and puts the picture off, so there is none until it is shown.
    /// </summary>
    public static void HoldOff()
    {
        try
        {
            IsHolding = GC.TryStartNoGCRegion(StartingRoom);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime whose young generation cannot take that much starts with collections, as before.
        }
    }

    /// <summary>Whether collections are still held off for the start.</summary>
    public static bool IsHolding { get; private set; }

    /// <summary>
    /// Ends the hold on collections, once, and from then on keeps the old generation's collections in the background. Left to
    /// itself, the runtime now and then collects and compacts the old generation with the game stopped, 25 ms and more, which
    /// fell in a change of scenery as a skipped frame. Only where the system runs short of memory does it still do so.
    /// </summary>
    public static void Resume()
    {
        if (hasResumed)
            return;
        hasResumed = true;
        if (IsHolding)
        {
            IsHolding = false;
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // The runtime has ended it already: the start took more than its room, or a collection was asked for.
            }
        }
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
    }

    static bool hasResumed;

    /// <summary>The runtime's name, among its settings, for the young generation's largest budget in bytes.</summary>
    internal const string BudgetSetting = "GCGen0MaxBudget";

    /// <summary>
    /// The young generation's largest room as the runtime took it, from the build or from the environment, which overrides
    /// some of the build's settings and not others; where the runtime shows none, the build's own, and 16 MB where neither says.
    /// </summary>
    internal static long Room(IReadOnlyDictionary<string, object> settings) =>
        settings.TryGetValue(BudgetSetting, out var value) && Convert.ToInt64(value, CultureInfo.InvariantCulture) is > 0 and var bytes ? bytes
        : AppContext.GetData("System.GC.Gen0MaxBudget") is string text && long.TryParse(text, CultureInfo.InvariantCulture, out var built) && built > 0 ? built
        : 16 << 20;
}
