using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class AtlasTests
{
    const int Square = Atlas.PageSize;

    /// <summary>
    /// Over budget, a new square page for one tall box stays mostly unused while its bytes count; under it, the square page is
    /// filled later. Whatever the page, the box must fit on it, at its corner.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false, Square, Square)]
    [InlineData(338, 338, false, Square, Square)]
    [InlineData(338, 338, true, 338, 338)]
    [InlineData(700, 258, true, 700, 258)]
    [InlineData(400, 256, true, Square, Square)]
    [InlineData(300, 341, false, Square, Square)]
    [InlineData(300, 342, false, 300, 342)]
    [InlineData(300, 500, false, 300, 500)]
    public void A_new_page_is_square_unless_the_box_would_leave_most_of_it_unused_over_budget(int width, int height, bool isOverBudget, int pageWidth, int pageHeight)
    {
        var size = Atlas.NewPageSize(width, height, isOverBudget);
        Assert.Equal((pageWidth, pageHeight), size);
        Assert.Equal((0, 0), new Shelves<object>(size.Width, size.Height).PlaceFresh(width, height, new object()));
    }
}
