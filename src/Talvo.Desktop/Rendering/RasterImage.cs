using SkiaSharp;

namespace Talvo.Desktop;

/// <summary>A picture's pixels on their way from a worker to the graphics card.</summary>
sealed class RasterImage : IDisposable
{
    const int CellSize = 32;

    public RasterImage(Picture picture, float scale)
    {
        Scale = scale;
        Bitmap = picture.Rasterise(scale);
        IsSmall = Atlas.Takes(new(Bitmap.Width, Bitmap.Height));
        Patches = IsSmall ? [picture.Bounds] : InkedPatches(picture.Bounds);
    }

    /// <summary>Pixels to one of the picture's units.</summary>
    public float Scale { get; }
    public SKBitmap Bitmap { get; }
    public bool IsSmall { get; }

    /// <summary>The parts of the picture that are worth drawing, in its units. Clear pixels cost a software renderer as much as any.</summary>
    public Rect[] Patches { get; }

    public void Dispose() => Bitmap.Dispose();

    Rect[] InkedPatches(Rect bounds)
    {
        var size = new Vector2(Bitmap.Width, Bitmap.Height);
        var patches = new List<Rect>();
        for (var top = 0; top < Bitmap.Height; top += CellSize)
            for (var left = 0; left < Bitmap.Width; left += CellSize)
            {
                var start = left;
                while (left < Bitmap.Width && HasInk(left, top))
                    left += CellSize;
                if (left == start)
                    continue;
                var run = new Rect(new(start, top), Vector2.Min(size, new(left, top + CellSize)));
                var above = patches.FindIndex(patch => patch.Min.X == run.Min.X && patch.Max.X == run.Max.X && patch.Max.Y == run.Min.Y);
                if (above >= 0)
                    patches[above] = patches[above] with { Max = run.Max };
                else
                    patches.Add(run);
            }
        return [.. patches.Select(patch => new Rect(Vector2.Lerp(bounds.Min, bounds.Max, patch.Min / size), Vector2.Lerp(bounds.Min, bounds.Max, patch.Max / size)))];
    }

    bool HasInk(int left, int top)
    {
        var pixels = Bitmap.GetPixelSpan();
        var (stride, width, bottom) = (Bitmap.RowBytes, Math.Min(CellSize, Bitmap.Width - left), Math.Min(top + CellSize, Bitmap.Height));
        for (var y = top; y < bottom; y++)
            if (pixels.Slice(y * stride + 4 * left, 4 * width).ContainsAnyExcept((byte)0))
                return true;
        return false;
    }
}
