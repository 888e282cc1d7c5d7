/*
 * Turns the sprites of a group into sheet cells, worked out in parallel but kept in the group's
 * order. Cell picks a zoom by size, and Sliced takes over for sprites that have a Slice. A sprite
 * that throws here becomes a broken cell, so the others still reach the sheet.
 */
namespace Talvo.Dev;

/// <summary>The drawings of a group, for a contact sheet.</summary>
static class DrawingCells
{
    const float NarrowestTile = 1200;

    public static IEnumerable<SheetCell> Of(string group) => [.. Sprite.InGroup(group).AsParallel().AsOrdered().Select(Cell)];

    static SheetCell Cell(Sprite sprite)
    {
        var id = sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..];
        try
        {
            var bounds = sprite.Bounds;
            var caption = $"{id} {bounds.Size.X:0}×{bounds.Size.Y:0}";
            if (sprite.Slice is not null)
                return Sliced(sprite, caption);

            // Tiles are shown twice, to reveal a seam.
            var copies = bounds.Size.X >= NarrowestTile ? 2 : 1;
            var area = new Rect(bounds.Min, bounds.Min + bounds.Size * new Vector2(copies, 1));
            var longest = Math.Max(area.Size.X, area.Size.Y);
            // A drawing 200 long is shown at 1.5. A tile 1200 wide doubles to 2400, and 1350 /
            // 2400 = 0.5625 wins over 0.6, so that the cell fits the page.
            var zoom = Matrix3x2.CreateScale(Math.Min(longest <= 260 ? 1.5f : longest <= 500 ? 1 : 0.6f, ContactSheet.LargestCell / longest));
            return new(caption, area.Transformed(zoom), (list, toPage) =>
            {
                // The shift by the unscaled width comes before the zoom, so the copies meet edge
                // to edge at any zoom.
                for (var copy = 0; copy < copies; copy++)
                    list.Add(sprite, Matrix3x2.CreateTranslation(copy * bounds.Size.X, 0) * zoom * toPage, Color.White);
            });
        }
        catch (Exception error)
        {
            return SheetCell.Broken(id, error);
        }
    }

    static SheetCell Sliced(Sprite sprite, string caption)
    {
        var size = Vector2.Min(sprite.Bounds.Size + new Vector2(120, 20), new(ContactSheet.LargestCell));
        var area = Rect.Around(sprite.Bounds.Center, size);
        return new($"{caption}, stretched", area, (list, toPage) => list.AddStretched(sprite, area, toPage, Color.White));
    }
}
