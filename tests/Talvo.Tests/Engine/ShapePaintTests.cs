/*
 * Paints the same three shapes twice, once with ShapePaint and once with SKPaint, and expects
 * identical bytes. Painted gives each version a fresh bitmap with the same background, so
 * differences can come only from the paints. The settings in the two blocks must be kept in step:
 * a change to one needs the same change in the other.
 */
using SkiaSharp;

namespace Talvo.Tests;

public class ShapePaintTests
{
    const int Side = 64;

    /// <summary>A letter's fill and its rounded edge, and a raster tinted and added, come out as with Skia's own paint.</summary>
    [Fact]
    public void Every_setting_paints_as_with_Skias_own_paint()
    {
        using var path = SKPath.ParseSvgPathData("M6 6 L58 14 Q44 44 14 58 Z M24 24 L34 26 L26 34 Z");
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Side, Side), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp);
        // Each row of five makes one of red, green, blue and alpha, with a constant last: red
        // becomes 0.5 * red + 0.2.
        using var filter = SKColorFilter.CreateColorMatrix([0.5f, 0, 0, 0, 0.2f, 0, 1, 0, 0, 0, 0, 0, 0.8f, 0, 0.1f, 0, 0, 0, 0.7f, 0]);
        var area = new SKRect(20, 20, 60, 44);

        // The order counts, since the edge covers part of the fill and the raster is added to what
        // lies beneath.
        var ours = Painted(canvas =>
        {
            using var fill = new ShapePaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true };
            fill.DrawPath(canvas, path);
            using var edge = new ShapePaint { Color = SKColors.Crimson, IsAntialias = true, IsStroke = true, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            edge.DrawPath(canvas, path);
            using var raster = new ShapePaint { Shader = shader, ColorFilter = filter, BlendMode = SKBlendMode.Plus };
            raster.DrawRect(canvas, area);
        });
        var skias = Painted(canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true };
            canvas.DrawPath(path, fill);
            using var edge = new SKPaint { Color = SKColors.Crimson, IsAntialias = true, IsStroke = true, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            canvas.DrawPath(path, edge);
            using var raster = new SKPaint { Shader = shader, ColorFilter = filter, BlendMode = SKBlendMode.Plus };
            canvas.DrawRect(area, raster);
        });
        // No tolerance is given; a difference of one level in one channel fails.
        Assert.Equal(skias, ours);
    }

    static byte[] Painted(Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        // An opaque, mid-toned ground gives the translucent fill and the additive raster something
        // to blend with.
        canvas.Clear(SKColors.SlateGray);
        paint(canvas);
        return bitmap.Bytes;
    }
}
