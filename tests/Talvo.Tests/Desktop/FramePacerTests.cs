using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class FramePacerTests
{
    const double Slot = FramePacer.FrameSeconds * 1000, Stutter = 20;

    /// <summary>No frame is held past this in its sixtieth, which leaves the next frame its time.</summary>
    const double Latest = 12;

    /// <summary>
    /// How long frames take to draw, in milliseconds after their being due, two seconds of each; and how long any of them may
    /// wait to be shown once the pace has their measure.
    /// </summary>
    public static TheoryData<string, double[], double> Frames => new()
    {
        { "short and long in turn, as with a pop-up's first showings", [.. Enumerable.Range(0, 120).Select(frame => frame % 2 == 0 ? 4.0 : 12.0)], 5.5 },
        { "anywhere from 7 to 14 ms, as while a new theme's scenery goes up", [.. Enumerable.Range(0, 120).Select(frame => 7 + 7 * new Random(frame).NextDouble())], 5.5 },
        // The first of these comes unannounced, and the steady point is all that stands between it and a stutter.
        { "a steady fight, with a frame 8 ms longer now and then, as when the system keeps a renderer's thread off its processor", [.. Enumerable.Range(0, 120).Select(frame => frame % 40 == 39 ? 13.2 : 5 + frame % 3 * 0.2)], 5.5 },
        { "a steady village, then a few heavy frames as a language changes", [.. Enumerable.Range(0, 120).Select(frame => frame is >= 60 and < 66 ? 9 + frame % 2 : 4.5)], 5.5 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Frames_are_shown_at_an_even_pace_and_wait_little(string what, double[] drawn, double mostHeld)
    {
        var shown = ShownAfterDue(drawn);
        Assert.True(Gaps(drawn).Any(gap => gap > Stutter), what);
        Assert.All(drawn.Zip(shown), frame => Assert.InRange(frame.Second, frame.First, Math.Max(frame.First, Latest)));
        // Once the pace has the measure of the frames.
        Assert.All(Gaps(shown).Skip(30), gap => Assert.InRange(gap, Slot - 8, Stutter));
        Assert.All(drawn.Zip(shown).Skip(30), frame => Assert.InRange(frame.Second - frame.First, 0, mostHeld));
    }

    /// <summary>
    /// Megabytes of the young generation's room of six that are used, and that the busiest recent frame made; and whether the
    /// wait has time for a collection.
    /// </summary>
    public static TheoryData<string, double, double, bool, bool> YoungRooms => new()
    {
        { "a quiet fight, its room nearly empty", 0.5, 0.05, true, false },
        { "a quiet fight, just short of half of its room used", 2.9, 0.05, true, false },
        { "a quarter of its room used, with a frame so busy now and then that two of them could fill the rest", 1.5, 2.3, true, true },
        { "a quiet fight, half of its room used", 3, 0.05, true, true },
        { "as much used, in a wait too short for a collection, with room for many more frames", 3, 0.05, false, false },
        { "a new theme going up, whose next two frames could fill the rest", 2, 2.5, true, true },
        { "as that theme, in a wait too short, with room for its next frame", 2, 2.5, false, false },
        { "as that theme, in a wait too short, where its next frame could fill the rest", 3.6, 2.5, false, true },
        { "a slow machine's fight, whose next frame could fill the rest", 5.8, 0.3, false, true },
        { "a frame as busy now and then, with room for two of them", 1.6, 1.5, true, false },
        { "so little used that collecting now would have it collected at nearly every wait", 1, 5, false, false },
        { "as little, in a wait with time", 1, 5, true, false },
    };

    [Theory]
    [MemberData(nameof(YoungRooms))]
    public void The_young_generation_is_collected_in_a_wait_before_a_frame_could_fill_it(string what, double used, double busiest, bool hasTime, bool collects)
    {
        const long megabyte = 1 << 20;
        Assert.True(IdleCollector.IsDue((long)(used * megabyte), (long)(busiest * megabyte), 6 * megabyte, hasTime) == collects, what);
    }

    [Fact]
    public void A_wait_must_have_time_for_the_longest_of_the_last_eight_young_collections()
    {
        var timings = new IdleCollector.Timings(TimeSpan.FromMilliseconds(7));
        var took = new[] { 1.0, 3, 1, 1, 1, 1, 1 };
        foreach (var milliseconds in took)
            timings.Add(TimeSpan.FromMilliseconds(milliseconds));
        // One of the eight is still the one assumed before any was timed.
        Assert.Equal(TimeSpan.FromMilliseconds(7), timings.Longest);
        timings.Add(TimeSpan.FromMilliseconds(2));
        Assert.Equal(TimeSpan.FromMilliseconds(3), timings.Longest);
        // The slow one passes out of the eight.
        timings.Add(TimeSpan.FromMilliseconds(1));
        timings.Add(TimeSpan.FromMilliseconds(1));
        Assert.Equal(TimeSpan.FromMilliseconds(2), timings.Longest);
    }

    /// <summary>
    /// Milliseconds that collections of one kind took of late, and the milliseconds that a wait must have left for one.
    /// </summary>
    public static TheoryData<string, double, double> TimesNeeded => new()
    {
        { "a fast machine's quick collections", 1.5, 2.5 },
        { "a slow machine's, never more than was spared before they were timed", 9, 8 },
        { "collections that take just what is spared, the margin with them", 7, 8 },
    };

    [Theory]
    [MemberData(nameof(TimesNeeded))]
    public void A_wait_has_time_for_what_its_collections_take_of_late_but_never_needs_more_than_was_spared_before(string what, double took, double needed)
    {
        Assert.True(IdleCollector.Needed(TimeSpan.FromMilliseconds(took)) == TimeSpan.FromMilliseconds(needed), what);
    }

    /// <summary>
    /// Megabytes used at the last wait before the runtime collected the young generation on its own, of its largest room of six;
    /// then used, and made by the busiest recent frame, at a later wait.
    /// </summary>
    public static TheoryData<string, double, double, double, bool> RoomsTheRuntimeTook => new()
    {
        { "much outlived the collections, and the runtime took less than half of the largest room", 2.6, 1.4, 0.1, true },
        { "as much used, after the runtime took the largest room", 6, 1.4, 0.1, false },
        { "a burst had it collected just after a wait: the room is kept at a quarter of the largest", 0.2, 0.5, 0.1, false },
        { "as after that burst, with half of that quarter used", 0.2, 0.8, 0.1, true },
    };

    [Theory]
    [MemberData(nameof(RoomsTheRuntimeTook))]
    public void The_young_generation_is_collected_in_a_wait_before_the_room_that_the_runtime_last_took_is_filled(string what, double usedBeforeItsOwn, double used, double busiest, bool collects)
    {
        const long megabyte = 1 << 20;
        var room = IdleCollector.RoomTaken((long)(usedBeforeItsOwn * megabyte), 6 * megabyte);
        Assert.True(IdleCollector.IsDue((long)(used * megabyte), (long)(busiest * megabyte), room, hasTime: true) == collects, what);
    }

    [Fact]
    public void The_collector_takes_the_young_room_that_the_runtime_took()
    {
        const long megabyte = 1 << 20;
        // The runtime lists its settings under names of its own: one misspelt would leave the collector at its default.
        Assert.Contains(IdleCollector.BudgetSetting, GC.GetConfigurationVariables().Keys);
        Assert.Equal(4 * megabyte, IdleCollector.Room(new Dictionary<string, object> { [IdleCollector.BudgetSetting] = 4 * megabyte }));
        // Unset, it shows 0; a room of 0 would have the collector collect at every wait.
        Assert.Equal(16 * megabyte, IdleCollector.Room(new Dictionary<string, object> { [IdleCollector.BudgetSetting] = 0L }));
    }

    static double[] ShownAfterDue(double[] drawn)
    {
        var pace = new ShowingPace();
        return [.. drawn.Select(milliseconds => pace.ShowAt(milliseconds / 1000) * 1000)];
    }

    static IEnumerable<double> Gaps(double[] afterDue) => afterDue.Zip(afterDue.Skip(1), (before, after) => Slot + after - before);
}
