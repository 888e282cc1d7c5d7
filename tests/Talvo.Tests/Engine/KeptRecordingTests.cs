/*
 * Checks that drawings survive being stored as a KeptRecording and turned back into a picture, by
 * comparing pixels exactly. The first test does so for a small SVG and then for drawings of the
 * game, where Sprite.Rasterise is set against a fresh recording of the same element. The second
 * paints one sprite from several threads at once. The Pixels overloads give the reference bytes,
 * in the same size and layout as the bitmap they are compared with.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Talvo.Tests;

/// <summary>
/// Sharing a collection with SvgRecorderTests keeps xUnit from running the two classes at the same
/// time.
/// </summary>
[Collection(nameof(SvgRecorderTests))]
public class KeptRecordingTests
{
    /// <summary>What a serialised picture could lose: a gradient's shader, a clip, a group's layer, a dashed stroke.</summary>
    const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#204080"/><stop offset="1" stop-color="#f0c060" stop-opacity="0.5"/></linearGradient>
          <radialGradient id="glow"><stop offset="0" stop-color="white"/><stop offset="1" stop-color="yellow" stop-opacity="0"/></radialGradient>
          <clipPath id="window"><circle cx="20" cy="20" r="15"/></clipPath>
          <rect width="40" height="40" fill="url(#sky)"/>
          <g clip-path="url(#window)" opacity="0.6"><rect x="5" y="5" width="40" height="12" fill="url(#glow)"/><path d="M0 40 L20 10 L40 40" fill="green"/></g>
          <path d="M2 2 C30 0 40 30 4 38" stroke="#602010" stroke-width="2.5" stroke-dasharray="3 2" fill="none"/>
        </svg>
        """;

    [Fact]
    public void A_picture_made_again_from_a_kept_recording_paints_the_pixels_of_the_first()
    {
        using (var first = SvgRecorder.Record([XElement.Parse(Drawing)]))
        {
            var kept = new KeptRecording(first);
            using var again = kept.NewPicture();
            // Painting at three times the size makes small differences in edges, dashes and
            // gradients cover more pixels.
            Assert.Equal(Pixels(first, first.CullRect, 3), Pixels(again, first.CullRect, 3));
            Assert.True(kept.Size < first.ApproximateBytesUsed, $"kept in {kept.Size} bytes, more than the picture's {first.ApproximateBytesUsed}");
        }

        // Drawings of the game, painted from what they keep, against a recording made anew from their files:
        // the title's picture is all gradients and clips, a blueprint clips, the forest's middle layer is of the scenery's parts.
        foreach (var (name, scale) in new[] { ("title/picture", 0.25f), ("blueprint/1", 1f), ("theme/forest/middle", 0.125f) })
        {
            var sprite = Sprite.Named(name);
            // The last slash parts group from element: "theme/forest/middle" gives "theme/forest"
            // and "middle".
            var slash = name.LastIndexOf('/');
            using var recorded = SvgRecorder.Record(SvgExpander.Expand(ArtGroup.Named(name[..slash]).FindElement(name[(slash + 1)..])!));
            using var painted = sprite.Rasterise(scale);
            // Two blank bitmaps would be equal, so the comparison below means something only once
            // some paint is found.
            Assert.True(painted.GetPixelSpan().ContainsAnyExcept((byte)0), $"{name} paints nothing");
            var box = sprite.Bounds;
            // The reference takes its width and height from the painted bitmap, so both round a
            // fractional size alike.
            Assert.True(Pixels(recorded, new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y), painted.Width, painted.Height).SequenceEqual(painted.GetPixelSpan().ToArray()), $"{name} paints otherwise from what it keeps");
        }
    }

    [Fact]
    public void Painters_of_one_drawing_at_once_each_get_the_whole_drawing()
    {
        var sprite = Sprite.Named("title/icon");
        byte[] Paint()
        {
            // The scale is chosen to make the bitmap 64 pixels wide, whatever the icon's own size.
            using var bitmap = sprite.Rasterise(64 / sprite.Bounds.Size.X);
            return bitmap.GetPixelSpan().ToArray();
        }
        // Painted before any other thread starts, this is the undisturbed result the rest must
        // match.
        var alone = Paint();
        var together = new byte[24][];
        // Each painter writes to its own slot, so the array needs no lock.
        Parallel.For(0, together.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, painter => together[painter] = Paint());
        Assert.All(together, pixels => Assert.Equal(alone, pixels));
    }

    static byte[] Pixels(SKPicture picture, SKRect area, float scale) =>
        Pixels(picture, area, (int)MathF.Round(area.Width * scale), (int)MathF.Round(area.Height * scale));

    static byte[] Pixels(SKPicture picture, SKRect area, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Scales come from the whole pixel sizes, not from the requested scale, so the area fills
        // the bitmap exactly even after rounding. Skia applies the later Translate to the picture
        // first, which brings the area's corner to the origin before scaling.
        canvas.Scale(width / area.Width, height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPicture(picture);
        return bitmap.GetPixelSpan().ToArray();
    }
}
