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
                var x = random.Next(2) == 0 ? random.Next(bitmap.Width) : Math.Min(bitmap.Width - 1, random.Next(1, 6) * cellSize + random.Next(-1, 1));
                var y = random.Next(2) == 0 ? random.Next(bitmap.Height) : Math.Min(bitmap.Height - 1, random.Next(1, 6) * cellSize + random.Next(-1, 1));
                bitmap.SetPixel(Math.Max(0, x), Math.Max(0, y), new SKColor(0, 0, 0, 1));
            }

            var patches = RasterImage.InkedPatches(bitmap, cellSize);
            for (var y = 0; y < bitmap.Height; y++)
                for (var x = 0; x < bitmap.Width; x++)
                {
                    var covering = patches.Count(patch => patch.Contains(new(x + 0.5f, y + 0.5f)));
                    Assert.True(covering <= 1, $"pixel {x},{y} is drawn {covering} times");
                    var nearInk = false;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                            nearInk |= x + dx >= 0 && y + dy >= 0 && x + dx < bitmap.Width && y + dy < bitmap.Height && bitmap.GetPixel(x + dx, y + dy) != SKColor.Empty;
                    Assert.False(nearInk && covering == 0, $"pixel {x},{y} lies by ink but outside every patch");
                }
        }
    }

    [Fact]
    public void Clear_pictures_have_no_patches_and_solid_ones_a_single_patch()
    {
        using var bitmap = new SKBitmap(70, 45, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        Assert.Empty(RasterImage.InkedPatches(bitmap, 16));
        bitmap.Erase(SKColors.Red);
        Assert.Equal([new Rect(Vector2.Zero, new(70, 45))], RasterImage.InkedPatches(bitmap, 16));
    }
}
