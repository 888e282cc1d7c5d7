using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Vector art that a quad can show: a drawing or a glyph. Safe on any thread.</summary>
public abstract class Picture
{
    /// <summary>The longest side of any raster; every graphics card takes textures of this size.</summary>
    public const int LargestRaster = 4096;

    /// <summary>The box in the picture's own units, y down, with the pivot at the origin.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Premultiplied RGBA pixels that cover <see cref="Bounds"/> exactly, at about this many to a unit.</summary>
    public SKBitmap Rasterise(float pixelsPerUnit)
    {
        var bounds = Bounds;
        var size = Vector2.Clamp(Vector2.Round(bounds.Size * pixelsPerUnit), Vector2.One, new(LargestRaster));
        return Rasterise(bounds, (int)size.X, (int)size.Y);
    }

    private protected SKBitmap Rasterise(Rect area, int width, int height) => Rasterise(area, width, height, Paint);

    private protected static SKBitmap Rasterise(Rect area, int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (area.IsEmpty)
            return bitmap;
        canvas.Scale(width / area.Size.X, height / area.Size.Y);
        canvas.Translate(-area.Min.X, -area.Min.Y);
        paint(canvas);
        return bitmap;
    }

    private protected abstract void Paint(SKCanvas canvas);
}
