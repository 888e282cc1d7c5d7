using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class RasterCacheTests : IDisposable
{
    readonly List<RasterCache> caches = [];

    /// <summary>
    /// Its workers go on with what a test left them, reading drawings, after the test ends: each test waits for them, so that no
    /// later test meets them at work.
    /// </summary>
    RasterCache NewCache()
    {
        caches.Add(new(fault => throw fault));
        return caches[^1];
    }

    public void Dispose() => Assert.True(SpinWait.SpinUntil(() => caches.TrueForAll(cache => cache.IsIdle), TimeSpan.FromSeconds(60)));

    [Theory]
    [InlineData("fx/aura_3", "fx/aura_")]
    [InlineData("fx/aura_10", "fx/aura_")]
    [InlineData("fx/slash_3_1", "fx/slash_3_")]
    [InlineData("weapon_icon/12", null)]
    [InlineData("blueprint/1", null)]
    [InlineData("theme/fields/far", null)]
    [InlineData("fx/aura_", null)]
    public void The_frames_of_an_effect_are_one_run_and_other_numbered_drawings_none(string name, string? run) =>
        Assert.Equal(run, RasterCache.RunOf(name));

    /// <summary>
    /// A landscape readied for a new theme that the fade reaches before it is made fills the hole once made: ordered again for the
    /// screen or not, it is the one kept, and another made for an overtaken order is not kept as a second copy.
    /// </summary>
    [Theory]
    [InlineData(true, "Prepared", "Prepared", false, "No")]
    [InlineData(true, "Missing", "Missing", false, "No")]
    [InlineData(true, "Prepared", "Missing", false, "FillsTheHole")]
    [InlineData(true, "Prepared", "Missing", true, "No")]
    [InlineData(false, "Prepared", "Missing", false, "FillsTheHole")]
    [InlineData(false, "Missing", "Missing", false, "FillsTheHole")]
    [InlineData(false, "Prepared", "Missing", true, "Dropped")]
    [InlineData(false, "Prepared", "Sharper", true, "Dropped")]
    [InlineData(false, "Ahead", "Prepared", false, "Dropped")]
    [InlineData(false, "Ahead", null, false, "Dropped")]
    public void A_raster_shows_where_it_was_ordered_or_where_the_screen_came_to_miss_its_picture(bool isLatest, string made, string? pending, bool hasRaster, string fate) =>
        Assert.Equal(Enum.Parse<RasterCache.Overtaken>(fate), RasterCache.FateOf(isLatest, Enum.Parse<RasterWorkers.Urgency>(made), pending is null ? null : Enum.Parse<RasterWorkers.Urgency>(pending), hasRaster));

    /// <summary>What the screen waits for is taken in at once, not held back behind the frame's upload budget.</summary>
    [Theory]
    [InlineData(true, "Missing", true, "Missing", false, true)]
    [InlineData(true, "Prepared", true, "Prepared", false, false)]
    [InlineData(true, "Prepared", true, "Missing", false, true)]
    [InlineData(true, "IfRoom", false, "Missing", false, true)]
    [InlineData(false, "Prepared", true, "Missing", false, true)]
    [InlineData(false, "Prepared", false, "Missing", false, false)]
    [InlineData(false, "Prepared", true, "Missing", true, false)]
    [InlineData(false, "Ahead", true, null, false, false)]
    public void The_screen_waits_for_what_it_ordered_and_for_what_was_under_way_when_it_came_to_miss_it(bool isLatest, string made, bool hasImage, string? pending, bool hasRaster, bool awaited) =>
        Assert.Equal(awaited, RasterCache.IsAwaited(isLatest, Enum.Parse<RasterWorkers.Urgency>(made), hasImage, pending is null ? null : Enum.Parse<RasterWorkers.Urgency>(pending), hasRaster));

    /// <summary>
    /// A picture readied sooner while it is made, such as a landscape guessed at and then readied for a fade, is taken in with the
    /// hold of the later order instead of being made twice; the screen's missing it, or wanting it sharper, is not such a raise.
    /// </summary>
    [Theory]
    [InlineData(true, "IfRoom", "Prepared", "Prepared")]
    [InlineData(true, "IfRoom", "Ahead", "Ahead")]
    [InlineData(true, "Ahead", "Prepared", "Prepared")]
    [InlineData(true, "Prepared", "Prepared", "Prepared")]
    [InlineData(true, "Prepared", "Ahead", "Prepared")]
    [InlineData(true, "IfRoom", "Missing", "IfRoom")]
    [InlineData(true, "Prepared", "Sharper", "Prepared")]
    [InlineData(true, "IfRoom", null, "IfRoom")]
    [InlineData(false, "IfRoom", "Prepared", "IfRoom")]
    public void A_raster_readied_sooner_while_it_was_made_is_held_as_the_later_order_asks(bool isLatest, string made, string? pending, string takenAs) =>
        Assert.Equal(Enum.Parse<RasterWorkers.Urgency>(takenAs), RasterCache.TakenAs(isLatest, Enum.Parse<RasterWorkers.Urgency>(made), pending is null ? null : Enum.Parse<RasterWorkers.Urgency>(pending)));

    /// <summary>
    /// A picture readied sooner once a worker has begun it is not given to the workers again; a guess that found no room was never
    /// under way, and is made for the later order.
    /// </summary>
    [Fact]
    public void A_picture_readied_sooner_while_it_is_made_is_made_once_and_a_guess_that_found_no_room_is_made_again()
    {
        var cache = NewCache();
        var (readied, guessed) = (Sprite.InGroup("blueprint").ElementAt(0), Sprite.InGroup("blueprint").ElementAt(1));
        cache.PrepareAhead("pop-up", [readied]);
        // No frame has measured the room yet, so there is none for a guess.
        cache.Prepare([guessed], RasterWorkers.Urgency.IfRoom);
        Assert.True(SpinWait.SpinUntil(() => cache.ResultsWaiting == 2, TimeSpan.FromSeconds(30)));
        Assert.Equal(2, cache.Enqueued);

        cache.Prepare([readied, guessed], RasterWorkers.Urgency.Prepared);
        Assert.Equal(3, cache.Enqueued);
        Assert.Equal(2, cache.Unprepared);
    }

    [Fact]
    public void A_set_readied_in_the_place_of_another_drops_what_is_still_being_made_only_for_the_other()
    {
        var cache = NewCache();
        var (kept, dropped, added, shared) = (Sprite.InGroup("blueprint").ElementAt(0), Sprite.InGroup("blueprint").ElementAt(1), Sprite.InGroup("blueprint").ElementAt(2), Sprite.InGroup("blueprint").ElementAt(3));
        cache.PrepareAhead("opponents", [kept, dropped, shared]);
        cache.PrepareAhead("other", [added, shared]);
        Assert.Equal(4, cache.Unprepared);

        cache.PrepareAhead("opponents", [kept]);
        Assert.Equal(3, cache.Unprepared);

        // Once no set readies it, it goes too.
        cache.PrepareAhead("other", [added]);
        Assert.Equal(2, cache.Unprepared);
    }

    [Fact]
    public void Letting_a_left_place_go_drops_what_is_being_made_for_it_but_not_what_a_set_still_readies()
    {
        var cache = NewCache();
        var (left, readied) = (Sprite.InGroup("blueprint").ElementAt(0), Sprite.InGroup("blueprint").ElementAt(1));
        cache.PrepareIfRoom(list => list.Add(left, Matrix3x2.Identity, Color.White));
        cache.PrepareAhead("pop-up", [readied]);
        Assert.Equal(2, cache.Unprepared);

        cache.LetGo([left, readied]);
        Assert.Equal(1, cache.Unprepared);
    }

    /// <summary>
    /// A new theme's landscapes are made one at a time, each once the one before is up, so that their pixels are not held all at
    /// once beside the textures of the theme before; and so are those made sharper for a zoom that holds, as over a boss's slowed
    /// fall, beside the textures that they replace. One that the screen comes to miss is made at once. What is made sharper
    /// has something to show meanwhile, and is not counted as unprepared.
    /// </summary>
    [Theory]
    [InlineData("Prepared", 5)]
    [InlineData("Sharper", 0)]
    public void A_new_themes_landscapes_and_sharper_ones_are_made_one_at_a_time_unless_the_screen_misses_one(string urgency, int unprepared)
    {
        var cache = NewCache();
        var landscapes = Sprite.InGroup("theme/snow").Where(sprite => sprite.Bounds.Size.X == 1750).ToList();
        cache.Prepare([.. landscapes, Sprite.InGroup("blueprint").First()], Enum.Parse<RasterWorkers.Urgency>(urgency));
        Assert.Equal((4, unprepared), (landscapes.Count, cache.Unprepared));
        Assert.Equal(3, cache.SceneryWaiting);

        var list = new DrawList();
        list.Add(landscapes[^1], Matrix3x2.Identity, Color.White);
        cache.Request(list);
        Assert.Equal(2, cache.SceneryWaiting);
    }
}

public sealed class RoomTests
{
    /// <summary>Workers make guesses faster than a frame measures the room again: together they never take more than there was.</summary>
    [Fact]
    public void What_the_workers_take_of_the_room_never_adds_up_to_more_than_there_is()
    {
        var room = new Room();
        room.Measure(100 << 10);
        var taken = 0;
        Parallel.For(0, 1000, _ =>
        {
            if (room.TryTake(1 << 10))
                Interlocked.Increment(ref taken);
        });
        Assert.Equal(100, taken);

        // A new frame measures the textures anew, but what is still taken and not yet placed counts against it.
        room.Measure(50 << 10);
        Assert.False(room.TryTake(1));
        room.GiveBack(60 << 10);
        Assert.True(room.TryTake(10 << 10));
        Assert.False(room.TryTake(1));
    }
}
