using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class QuadBatchTests
{
    /// <summary>Scenery as the road shows it: 0.83 of a pixel to a unit, made at that size, between pixels as the camera moves.</summary>
    public static TheoryData<string, Matrix3x2, Matrix3x2, bool> Quads => new()
    {
        { "texel for pixel", Matrix3x2.CreateScale(0.83f) * Matrix3x2.CreateTranslation(100.3f, 50.75f), Matrix3x2.CreateScale(0.83f) * Matrix3x2.CreateTranslation(12.25f, 3.5f), true },
        { "mirrored", Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(400.6f, 20.2f), Matrix3x2.CreateTranslation(0.4f, 0), true },
        { "a texel short over a long picture", Matrix3x2.CreateScale(1.0004f, 1) * Matrix3x2.CreateTranslation(-7.9f, 0.49f), Matrix3x2.Identity, true },
        { "finer than shown", Matrix3x2.CreateTranslation(10.5f, 10.5f), Matrix3x2.CreateScale(1.45f), false },
        { "stretched", Matrix3x2.CreateScale(18, 1) * Matrix3x2.CreateTranslation(10.5f, 10.5f), Matrix3x2.Identity, false },
        { "turned", Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(10.5f, 10.5f), Matrix3x2.CreateRotation(0.3f), false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_picture_drawn_texel_for_pixel_is_laid_on_whole_pixels(string quad, Matrix3x2 toWindow, Matrix3x2 toTexels, bool aligns)
    {
        var laid = toWindow;
        Assert.True(QuadBatch.Align(ref laid, toTexels) == aligns, quad);
        if (!aligns)
        {
            Assert.Equal(toWindow, laid);
            return;
        }

        // It moves by less than half a pixel, and every pixel's centre falls on a texel's centre, where the nearest texel is the
        // smooth sample; a picture a texel short of its size drifts from there by that texel over its length.
        Assert.True(Vector2.Abs(laid.Translation - toWindow.Translation).X <= 0.5f && Vector2.Abs(laid.Translation - toWindow.Translation).Y <= 0.5f, quad);
        Matrix3x2.Invert(laid, out var toPicture);
        var drift = Math.Abs(Math.Abs(toTexels.M11 / toWindow.M11) - 1) * 720 + 0.01f;
        foreach (var pixel in new Vector2[] { new(0, 0), new(3, 7), new(359, 640), new(719, 1279) })
        {
            var texel = Vector2.Transform(Vector2.Transform(pixel + new Vector2(0.5f), toPicture), toTexels);
            Assert.True(Math.Abs(texel.X - MathF.Floor(texel.X) - 0.5f) < drift && Math.Abs(texel.Y - MathF.Floor(texel.Y) - 0.5f) < 0.01f, $"{quad}: {pixel} meets texel {texel}");
        }
    }
}
