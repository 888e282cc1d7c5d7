/*
 * Drives Shelves, which packs boxes into rows of a page, and checks where each box lands and which
 * ones make way. PlaceFresh is tried first; when it gives null, FindRun looks for a stretch of a
 * row whose holders may go, for PlaceIn to use, and PlaceInTaller is the last resort. The first
 * test takes that path at random and compares the page with its own record of places; the others
 * lay out small pages whose places can be worked out by hand.
 */
using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class ShelvesTests
{
    const int Size = 256;

    /// <summary>
    /// Drawn is the age that the tests' callbacks report to FindRun. Records compare by value, so
    /// in the random test the step number keeps boxes of one size apart as keys.
    /// </summary>
    sealed record Box(int Width, int Height, long Drawn);

    [Fact]
    public void Boxes_never_overlap_however_they_come_and_go()
    {
        var random = new Random(7);
        var shelves = new Shelves<Box>(Size);
        var placed = new Dictionary<Box, (int Left, int Top)>();
        var pushedOut = new List<Box>();
        for (var step = 0; step < 4000; step++)
        {
            if (placed.Count > 0 && random.Next(3) == 0)
            {
                var gone = placed.Keys.ElementAt(random.Next(placed.Count));
                shelves.Remove(gone);
                placed.Remove(gone);
                continue;
            }
            var box = new Box(random.Next(1, 90), random.Next(1, 60), Drawn: step);
            // Boxes older than a few hundred steps may be pushed out.
            var place = shelves.PlaceFresh(box.Width, box.Height, box)
                ?? (shelves.FindRun(box.Width, box.Height, holder => holder.Drawn < step - 300 ? holder.Drawn : null) is { } run
                    ? shelves.PlaceIn(run, box.Width, box, pushedOut)
                    : shelves.PlaceInTaller(box.Width, box.Height, box));
            // The callback gives null for a holder that must stay, so nothing drawn in the last
            // 300 steps may turn up here.
            foreach (var gone in pushedOut)
            {
                Assert.True(gone.Drawn < step - 300, "a box that had to stay was pushed out");
                placed.Remove(gone);
            }
            pushedOut.Clear();
            if (place is { } at)
                placed[box] = at;
        }

        Assert.Equal(placed.Keys.ToHashSet(), shelves.Holders.ToHashSet());
        var boxes = placed.Select(pair => (pair.Value.Left, pair.Value.Top, Right: pair.Value.Left + pair.Key.Width, Bottom: pair.Value.Top + pair.Key.Height)).ToList();
        Assert.All(boxes, box => Assert.True(box is { Left: >= 0, Top: >= 0, Right: <= Size, Bottom: <= Size }));
        // The comparisons are strict, so boxes that only touch, such as 0 to 10 and 10 to 20, do
        // not overlap.
        for (var first = 0; first < boxes.Count; first++)
            for (var second = first + 1; second < boxes.Count; second++)
                Assert.False(boxes[first].Left < boxes[second].Right && boxes[second].Left < boxes[first].Right
                    && boxes[first].Top < boxes[second].Bottom && boxes[second].Top < boxes[first].Bottom, "two boxes overlap");
    }

    [Fact]
    public void A_box_that_no_row_fits_takes_what_is_left_of_the_page_then_the_end_of_a_taller_row()
    {
        var shelves = new Shelves<Box>(Size);
        // A row of 232 leaves 24 below it: too little for the room a new row of 23 would leave above its box, enough for the box.
        Assert.Equal((0, 0), shelves.PlaceFresh(100, 200, new Box(100, 200, 0)));
        Assert.Equal((0, 232), shelves.PlaceFresh(10, 23, new Box(10, 23, 0)));

        // A short box fits no row and the page has no room below: it goes to the end of the lowest row taller than it.
        var wide = new Box(60, 10, 0);
        Assert.Null(shelves.PlaceFresh(wide.Width, wide.Height, wide));
        Assert.Equal((10, 232), shelves.PlaceInTaller(wide.Width, wide.Height, wide));
        // The row of 24 is too low for 30, so this goes after the box of 100 in the first row: 100
        // + 150 = 250 of 256. That leaves 6 there and 256 - 70 = 186 in the lower row, too little
        // for 190.
        Assert.Equal((100, 0), shelves.PlaceInTaller(150, 30, new Box(150, 30, 0)));
        Assert.Null(shelves.PlaceInTaller(190, 10, new Box(190, 10, 0)));
    }

    [Fact]
    public void A_page_as_tall_as_one_row_takes_boxes_into_that_row_and_opens_no_other()
    {
        var shelves = new Shelves<Box>(Size, Shelves<Box>.RowHeight(100));
        Assert.Equal((0, 0), shelves.PlaceFresh(100, 100, new Box(100, 100, 0)));
        Assert.Equal((100, 0), shelves.PlaceFresh(100, 110, new Box(100, 110, 0)));
        // Width turns neither of these away, as 56 are left: 120 is too tall for the row, and 20
        // too short for PlaceFresh, though PlaceInTaller accepts it.
        Assert.Null(shelves.PlaceFresh(10, 120, new Box(10, 120, 0)));
        Assert.Null(shelves.PlaceFresh(50, 20, new Box(50, 20, 0)));
        Assert.Equal((200, 0), shelves.PlaceInTaller(50, 20, new Box(50, 20, 0)));
    }

    [Fact]
    public void A_full_page_takes_a_box_in_the_place_of_those_drawn_longest_ago_and_joins_neighbouring_holes()
    {
        var shelves = new Shelves<Box>(Size);
        // Eight boxes of 32 fill the width of 256; those at 64 and 96 have the lowest Drawn and
        // together give the 64 asked for below.
        var row = Enumerable.Range(0, 8).Select(index => new Box(32, 30, Drawn: index is 2 or 3 ? 5 : 10 + index)).ToList();
        foreach (var box in row)
            Assert.NotNull(shelves.PlaceFresh(box.Width, box.Height, box));
        // The page is full of rows that no box of this height fits.
        while (shelves.PlaceFresh(Size, 8, new Box(Size, 8, 0)) is not null)
        {
        }

        var wide = new Box(64, 28, Drawn: 100);
        Assert.Null(shelves.PlaceFresh(wide.Width, wide.Height, wide));
        var pushedOut = new List<Box>();
        var run = shelves.FindRun(wide.Width, wide.Height, holder => holder.Height == 30 ? holder.Drawn : null);
        Assert.Equal((64, 0), shelves.PlaceIn(run!.Value, wide.Width, wide, pushedOut));
        Assert.Equal([row[2], row[3]], pushedOut);

        // Two holes side by side take a box as wide as both.
        shelves.Remove(row[5]);
        shelves.Remove(row[6]);
        // With null for every holder nobody may go, so only holes count: here 160 to 224. Once
        // that is filled, not even a width of 8 is found.
        Assert.Equal((160, 0), shelves.PlaceIn(shelves.FindRun(64, 30, _ => null)!.Value, 64, new Box(64, 30, 101), pushedOut));
        Assert.Null(shelves.FindRun(8, 30, _ => null));
    }
}
