using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class AtlasTests
{
    const int Square = Atlas.PageSize;

    /// <summary>
    /// Over budget, a new square page for one tall box stays mostly unused while its bytes count; under it, the square page is
    /// filled later. Inside a frame, a page costs that frame its creation, so it is a strip a quarter of a square page tall, or
    /// the box's own height. Whatever the page, the box must fit on it, at its corner.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false, false, Square, Square)]
    [InlineData(338, 338, false, false, Square, Square)]
    [InlineData(338, 338, true, false, 338, 338)]
    [InlineData(700, 258, true, false, 700, 258)]
    [InlineData(400, 256, true, false, Square, Square)]
    [InlineData(300, 341, false, false, Square, Square)]
    [InlineData(300, 342, false, false, 300, 342)]
    [InlineData(300, 500, false, false, 300, 500)]
    [InlineData(123, 133, false, true, Square, Square / 4)]
    [InlineData(211, 211, true, true, Square, Square / 4)]
    [InlineData(400, 256, true, true, Square, Square / 4)]
    [InlineData(300, 341, false, true, Square, 341)]
    [InlineData(338, 338, true, true, 338, 338)]
    [InlineData(300, 500, false, true, 300, 500)]
    public void A_new_page_is_square_unless_the_box_would_leave_most_of_it_unused_or_the_frame_waits_for_it(int width, int height, bool isOverBudget, bool inFrame, int pageWidth, int pageHeight)
    {
        var size = Atlas.NewPageSize(width, height, isOverBudget, inFrame);
        Assert.Equal((pageWidth, pageHeight), size);
        Assert.Equal((0, 0), new Shelves<object>(size.Width, size.Height).PlaceFresh(width, height, new object()));
    }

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
