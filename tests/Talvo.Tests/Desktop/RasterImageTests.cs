/*
 * Checks how a bitmap is cut into rectangles on a grid of square cells: those with ink, and those
 * opaque throughout. Both kinds are judged together with a ring one pixel wide, so a cell's answer
 * can depend on pixels of its neighbours. Random bitmaps are held against a slow look at single
 * pixels, and a plain one against known answers. A patch's far edge is exclusive: one from 16 to
 * 32 holds pixels 16 to 31.
 */
using SkiaSharp;
using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class RasterImageTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(32)]
    public void Patches_cover_every_inked_pixel_and_its_ring_once(int cellSize)
    {
        var random = new Random(5);
        for (var trial = 0; trial < 60; trial++)
        {
            using var bitmap = new SKBitmap(random.Next(1, 90), random.Next(1, 90), SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.Transparent);

            // Faint dots, many of them just beside a square's edge where only the ring catches them.
            for (var n = random.Next(0, 6); n > 0; n--)
            {
                // Half of the picks fall on the last pixel of one cell or the first of the next:
                // with cells of 8, a multiple of 2 gives 15 or 16. Those beyond the bitmap land on
                // its last pixel.
                var x = random.Next(2) == 0 ? random.Next(bitmap.Width) : Math.Min(bitmap.Width - 1, random.Next(1, 6) * cellSize + random.Next(-1, 1));
                var y = random.Next(2) == 0 ? random.Next(bitmap.Height) : Math.Min(bitmap.Height - 1, random.Next(1, 6) * cellSize + random.Next(-1, 1));
                // An alpha of 1 is the faintest ink there is, so a search that skipped faint
                // pixels would fail here.
                bitmap.SetPixel(Math.Max(0, x), Math.Max(0, y), new SKColor(0, 0, 0, 1));
            }

            var patches = RasterImage.InkedPatches(bitmap, cellSize);
            for (var y = 0; y < bitmap.Height; y++)
                for (var x = 0; x < bitmap.Width; x++)
                {
                    // The pixel's centre is tested, since its corner could lie on an edge that two
                    // patches share.
                    var covering = patches.Count(patch => patch.Contains(new(x + 0.5f, y + 0.5f)));
                    Assert.True(covering <= 1, $"pixel {x},{y} is drawn {covering} times");
                    var nearInk = false;
                    // Looks at the pixel and its eight neighbours; the bounds are tested first,
                    // which keeps GetPixel within the bitmap.
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                            nearInk |= x + dx >= 0 && y + dy >= 0 && x + dx < bitmap.Width && y + dy < bitmap.Height && bitmap.GetPixel(x + dx, y + dy) != SKColor.Empty;
                    // Clear pixels may be covered as well, so only ink or its ring left outside is
                    // a failure.
                    Assert.False(nearInk && covering == 0, $"pixel {x},{y} lies by ink but outside every patch");
                }
        }
    }

    [Fact]
    public void Solid_patches_hold_only_opaque_pixels_with_their_ring_and_miss_no_opaque_square()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 60; trial++)
        {
            using var bitmap = new SKBitmap(random.Next(1, 90), random.Next(1, 90), SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.Transparent);
            // Drawn before the dots, which it would otherwise paint over. It may start at -10 or
            // run past the far side, so that opaque areas can reach the bitmap's borders.
            using (var canvas = new SKCanvas(bitmap))
                canvas.DrawRect(random.Next(-10, 40), random.Next(-10, 40), random.Next(10, 80), random.Next(10, 80), new SKPaint { Color = SKColors.Purple });

            // Nearly opaque dots, which a blend would still let the scene behind show through.
            for (var n = random.Next(0, 4); n > 0; n--)
                bitmap.SetPixel(random.Next(bitmap.Width), random.Next(bitmap.Height), new SKColor(100, 0, 100, 254));

            var solids = RasterImage.SolidPatches(bitmap, 16);
            // Past a border the nearest pixel inside answers, so column -1 reads as column 0 and a
            // patch can be solid right up to the border.
            bool IsOpaque(int x, int y) => bitmap.GetPixel(Math.Clamp(x, 0, bitmap.Width - 1), Math.Clamp(y, 0, bitmap.Height - 1)).Alpha == 255;
            // The ring is taken in at both ends: for a patch from 16 to 32 the loops run from 15
            // to 32, where 32 is already outside the patch.
            foreach (var solid in solids)
                for (var y = (int)solid.Min.Y - 1; y <= solid.Max.Y; y++)
                    for (var x = (int)solid.Min.X - 1; x <= solid.Max.X; x++)
                        Assert.True(IsOpaque(x, y), $"pixel {x},{y} by the solid patch {solid} lets light through");

            // A square whose pixels and ring are all opaque is solid.
            for (var top = 0; top < bitmap.Height; top += 16)
                for (var left = 0; left < bitmap.Width; left += 16)
                {
                    // Squares at the right and bottom are cut to the bitmap: at a width of 70 the
                    // last one runs from 64 to 70.
                    var square = new Rect(new(left, top), Vector2.Min(new(left + 16, top + 16), new(bitmap.Width, bitmap.Height)));
                    var opaque = true;
                    for (var y = top - 1; y <= square.Max.Y; y++)
                        for (var x = left - 1; x <= square.Max.X; x++)
                            opaque &= IsOpaque(x, y);
                    // Equality checks both ways: an opaque square that was missed fails, and so
                    // does one reported solid despite a pixel that is not opaque.
                    Assert.Equal(opaque, solids.Any(solid => solid.Contains(square.Center)));
                }
        }
    }

    [Fact]
    public void Clear_pictures_have_no_patches_and_solid_ones_a_single_patch()
    {
        using var bitmap = new SKBitmap(70, 45, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        Assert.Empty(RasterImage.InkedPatches(bitmap, 16));
        Assert.Empty(RasterImage.SolidPatches(bitmap, 16));
        bitmap.Erase(SKColors.Red);
        // Five columns and three rows of squares, the last 6 wide and 13 high, must be joined into
        // one patch that ends at the bitmap's edge.
        Assert.Equal([new Rect(Vector2.Zero, new(70, 45))], RasterImage.InkedPatches(bitmap, 16));
        Assert.Equal([new Rect(Vector2.Zero, new(70, 45))], RasterImage.SolidPatches(bitmap, 16));
    }
}
