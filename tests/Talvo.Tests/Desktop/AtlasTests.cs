using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class AtlasTests
{
    const int Square = Atlas.PageSize;

    /// <summary>
    /// Over budget, a new square page for one tall box stays mostly unused while its bytes count; under it, the square page is
    /// filled later. Inside a frame, a page costs that frame its creation, so it is a strip a quarter of a square page tall, or
    /// the box's own height, which is known for one, to be gathered later on a square page; a page of a tall box's own size is
    /// not. Over budget, a box that no page has room for grows the pages by such a strip, not by a square page. Whatever the
    /// page, the box must fit on it, at its corner.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false, false, Square, Square, false)]
    [InlineData(338, 338, false, false, Square, Square, false)]
    [InlineData(338, 338, true, false, 338, 338, false)]
    [InlineData(700, 258, true, false, 700, 258, false)]
    [InlineData(400, 256, true, false, Square, Square / 4, true)]
    [InlineData(100, 100, true, false, Square, Square / 4, true)]
    [InlineData(300, 341, false, false, Square, Square, false)]
    [InlineData(300, 342, false, false, 300, 342, false)]
    [InlineData(300, 500, false, false, 300, 500, false)]
    [InlineData(123, 133, false, true, Square, Square / 4, true)]
    [InlineData(211, 211, true, true, Square, Square / 4, true)]
    [InlineData(400, 256, true, true, Square, Square / 4, true)]
    [InlineData(300, 341, false, true, Square, 341, true)]
    [InlineData(338, 338, true, true, 338, 338, false)]
    [InlineData(300, 500, false, true, 300, 500, false)]
    public void A_new_page_is_square_unless_the_box_would_leave_most_of_it_unused_or_the_frame_waits_for_it(int width, int height, bool isOverBudget, bool inFrame, int pageWidth, int pageHeight, bool isStrip)
    {
        var size = Atlas.NewPageSize(width, height, isOverBudget, inFrame);
        Assert.Equal((pageWidth, pageHeight), size);
        Assert.Equal(isStrip, Atlas.IsStrip(size.Width, size.Height));
        Assert.Equal((0, 0), new Shelves<object>(size.Width, size.Height).PlaceFresh(width, height, new object()));
    }

    /// <summary>
    /// Strips go to a square page whose fresh rows take all that they hold, or else to a new one, only while that stays within the
    /// budget with the pages still retiring; with no strips there is nothing to do.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "NotNow")]
    [InlineData(200, 200, 47, "OnPageWithRoom")]
    [InlineData(200, 199, 44, "OnNewPage")]
    [InlineData(200, 199, 45, "NotNow")]
    public void Strips_are_gathered_where_there_is_room_for_them_or_the_budget_allows_a_page(int stripRows, int freshRows, int megabytes, string expected) =>
        Assert.Equal(Enum.Parse<Atlas.Gathering>(expected), Atlas.HowToGather(stripRows, freshRows, (long)megabytes << 20, 48 << 20));

    /// <summary>
    /// A theme's four landscapes, let go together as the fade turns, are freed a few megabytes a frame, a small one beside a large
    /// one where it still fits; a texture larger than that, such as a landscape in a window of twice the pixels, goes alone in its
    /// frame rather than never.
    /// </summary>
    [Fact]
    public void Textures_let_go_together_are_freed_over_frames()
    {
        static long Layer(int width, int height) => 4L * width * height;
        long[] landscapes = [Layer(1750, 940), Layer(1750, 970), Layer(1750, 160), Layer(1750, 880)];
        Assert.Equal([[landscapes[0], landscapes[2]], [landscapes[1]], [landscapes[3]]], FramesToFree(landscapes));
        var larger = Layer(3500, 1880);
        Assert.Equal([[larger], [larger]], FramesToFree([larger, larger]));
    }

    /// <summary>What each frame frees, of textures that are all done with, in the order that the frames come to them.</summary>
    static List<List<long>> FramesToFree(IEnumerable<long> textures)
    {
        var (waiting, frames) = (textures.ToList(), new List<List<long>>());
        while (waiting.Count > 0)
        {
            var (freed, frame) = (0L, new List<long>());
            foreach (var bytes in waiting.ToList())
                if (Atlas.MayFree(freed, bytes))
                {
                    freed += bytes;
                    frame.Add(bytes);
                    waiting.Remove(bytes);
                }
            frames.Add(frame);
        }
        return frames;
    }
}
