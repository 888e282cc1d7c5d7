/*
 * Draws each quad of a list, in the list's order, as one rectangle on a Skia canvas. The quad's
 * picture is looked up as a raster, made on first use and shared by quads of nearly the same
 * detail, then laid on as a shader with a colour filter for the tints. Saving a list as PNG runs
 * the same path on a surface of its own.
 */
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>Paints draw lists without a window. It keeps the rasters that it has made until it is disposed.</summary>
public sealed class SkiaPainter : IDisposable
{
    /// <summary>Smaller pictures are rasterised twice as fine as they are shown, which keeps turned outlines crisp.</summary>
    const float LargestOversampledArea = 500 * 500;

    readonly Dictionary<(Picture, int), SKImage> rasters = [];

    public static void SavePng(DrawList list, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(DrawList.Width, DrawList.Height));
        surface.Canvas.Clear(SKColors.Black);
        using var painter = new SkiaPainter();
        painter.Paint(list, surface.Canvas);
        SavePng(surface, path);
    }

    public static void SavePng(SKSurface surface, string path)
    {
        // The full path is taken first, so that a bare file name still has a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public void Paint(DrawList list, SKCanvas canvas)
    {
        foreach (ref readonly var quad in list.Quads)
            Paint(quad, canvas);
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Dispose();
        rasters.Clear();
    }

    void Paint(in Quad quad, SKCanvas canvas)
    {
        var raster = RasterOf(quad.Picture, quad.Detail);
        var bounds = quad.Picture.Bounds;
        // The shader is sampled in the picture's units, so the raster's pixels are scaled back to
        // its bounds, whatever size it was made at.
        var toPicture = SKMatrix.CreateScaleTranslation(bounds.Size.X / raster.Width, bounds.Size.Y / raster.Height, bounds.Min.X, bounds.Min.Y);
        using var shader = raster.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), toPicture);
        using var filter = FilterOf(quad);
        using var paint = new ShapePaint { Shader = shader, ColorFilter = filter, BlendMode = quad.Blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };

        var m = quad.ToScreen;
        canvas.Save();
        // Set before the matrix, because the clip is in screen units and the source in the
        // picture's.
        canvas.ClipRect(ToSkia(quad.Clip));
        // Skia multiplies column vectors where Matrix3x2 takes rows, so M21 and M12 change places.
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        paint.DrawRect(canvas, ToSkia(quad.Source));
        canvas.Restore();
    }

    SKImage RasterOf(Picture picture, float detail)
    {
        const float levelsPerOctave = 8;
        // Eight levels to each doubling let close sizes share a raster: 1 and 1.04 both give level
        // 0, 2 gives 8. The first detail asked for decides the raster's.
        var level = (int)MathF.Round(MathF.Log2(detail) * levelsPerOctave);
        if (rasters.TryGetValue((picture, level), out var raster))
            return raster;

        var size = picture.Bounds.Size * detail;
        using var bitmap = picture.Rasterise(size.X * size.Y < LargestOversampledArea ? 2 * detail : detail);
        bitmap.SetImmutable();
        return rasters[(picture, level)] = SKImage.FromBitmap(bitmap);
    }

    static SKColorFilter? FilterOf(in Quad quad)
    {
        var (tint, hit, kept) = (quad.Tint, quad.HitTint, 1 - quad.HitStrength);
        // The last column is added after the scaling: with a white tint and a hit red of 0.5, red
        // 0 becomes 0.5 and red 1 stays 1.
        return tint == Color.White && kept == 1 ? null : SKColorFilter.CreateColorMatrix(
        [
            tint.R * kept, 0, 0, 0, hit.R,
            0, tint.G * kept, 0, 0, hit.G,
            0, 0, tint.B * kept, 0, hit.B,
            0, 0, 0, tint.A, 0,
        ]);
    }

    static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}
