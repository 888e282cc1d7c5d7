/*
 * Checks what is left of each quad once those in front have hidden parts of it, by comparing it
 * with a plain point test at pixel centres. Quads go to one Occlusion from front to back, the last
 * drawn first, because a quad's parts are read as soon as it is added and only those added before
 * can have cut it. One test tries random quads and looks for pixels drawn twice or left out; the
 * other works out by hand what a single panel takes from the scene behind it.
 */
using Talvo.Desktop;

namespace Talvo.Tests;

public sealed class OcclusionTests
{
    /// <summary>A quad as the batch sees it: its patches, solids and source in the picture's units, and its clip in the window's pixels.</summary>
    sealed record Drawn(Rect[] Patches, Rect[] Solids, Rect Source, Matrix3x2 ToWindow, Rect Clip, bool IsOpaque);

    [Fact]
    public void Every_pixel_that_shows_is_drawn_once()
    {
        // The seed is fixed, so the trial number in a failure message leads to the same quads on
        // the next run.
        var random = new Random(3);
        for (var trial = 0; trial < 80; trial++)
        {
            var quads = Enumerable.Range(0, random.Next(1, 9)).Select(_ => RandomQuad(random)).ToList();
            var occlusion = new Occlusion();
            var parts = new Rect[quads.Count][];
            // Of three quads, index 2 is drawn over 0 and 1, so its solids must be known before
            // those two are cut.
            for (var index = quads.Count - 1; index >= 0; index--)
            {
                var quad = quads[index];
                var first = occlusion.Add(quad.Patches, quad.Source, quad.ToWindow, quad.Clip, quad.Solids, quad.IsOpaque);
                // Copied before the next quad is added: Add returns where this quad's parts begin,
                // and only until then do they run to the end of the list.
                parts[index] = occlusion.Parts[first..].ToArray();
            }

            for (var y = 0.5f; y < 720; y += 7)
                for (var x = 0.5f; x < 720; x += 7)
                {
                    var pixel = new Vector2(x, y);
                    for (var index = 0; index < quads.Count; index++)
                    {
                        var quad = quads[index];
                        var covered = quad.Clip.Contains(pixel) && quad.Patches.Any(patch => Holds(patch.Intersect(quad.Source), quad, pixel));
                        // A quad hides with its solids alone, cut to its source and clip, and only
                        // if it is opaque.
                        var hidden = quads.Skip(index + 1).Any(later => later.IsOpaque && later.Clip.Contains(pixel)
                            && later.Solids.Any(solid => Holds(solid.Intersect(later.Source), later, pixel)));
                        // The clip is not asked about here, so parts that overlap outside it fail
                        // the test too.
                        var drawing = parts[index].Count(part => Holds(part, quad, pixel));
                        Assert.True(drawing <= 1, $"trial {trial}: quad {index} draws {pixel} {drawing} times");
                        // This goes one way only: a hidden pixel may still be drawn, as the ring
                        // in the next test is, but one that shows may not be missing.
                        Assert.False(covered && !hidden && drawing == 0, $"trial {trial}: quad {index} leaves out {pixel}, which shows");
                    }
                }
        }
    }

    [Fact]
    public void What_an_opaque_panel_hides_is_left_out()
    {
        var whole = new Rect(Vector2.Zero, new(720, 1280));
        var panel = new Rect(new(100, 200), new(600, 1100));
        var occlusion = new Occlusion();
        occlusion.Add([panel], panel, Matrix3x2.Identity, whole, [panel], isOpaque: true);
        var first = occlusion.Add([whole], whole, Matrix3x2.Identity, whole, [whole], isOpaque: true);

        // The scene behind keeps only a ring around the panel, a pixel wide inside its edge.
        var behind = occlusion.Parts[first..].ToArray();
        Assert.Equal(4, behind.Length);
        // The panel is 500 by 900, and a pixel less on each side makes 498 by 898. These areas are
        // whole numbers that a float holds exactly, so no tolerance is needed.
        Assert.Equal(720 * 1280 - 498 * 898, behind.Sum(part => part.Size.X * part.Size.Y));
        Assert.Equal([panel], occlusion.Parts[..first].ToArray());
    }

    static bool Holds(Rect part, Drawn quad, Vector2 pixel) => !part.IsEmpty && part.Transformed(quad.ToWindow).Contains(pixel);

    /// <summary>Upright and on whole pixels, flipped now and then, so that no edge passes through a pixel's centre.</summary>
    static Drawn RandomQuad(Random random)
    {
        var size = new Vector2(random.Next(20, 400), random.Next(20, 400));
        var bands = random.Next(1, 4);
        // Bands share their edges, so patches neither overlap nor leave a gap: a height of 100 in
        // three bands gives 0 to 33, 33 to 66 and 66 to 100.
        var patches = Enumerable.Range(0, bands).Select(band => new Rect(new(0, MathF.Floor(size.Y * band / bands)), new(size.X, MathF.Floor(size.Y * (band + 1) / bands)))).ToArray();
        var solids = patches.Where(_ => random.Next(3) > 0).Select(patch => Inside(random, patch)).ToArray();
        var source = random.Next(3) == 0 ? Inside(random, new(Vector2.Zero, size)) : new(Vector2.Zero, size);
        var scale = new Vector2(random.Next(2) == 0 ? 1 : 2, 1) * new Vector2(random.Next(4) == 0 ? -1 : 1, 1);
        // Scaled first, then moved: a mirrored quad reaches left from its translation and may
        // leave the window.
        var toWindow = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(random.Next(0, 600), random.Next(0, 600));
        var clip = random.Next(3) == 0 ? Inside(random, new(Vector2.Zero, new(720, 720))) : new(Vector2.Zero, new(720, 720));
        return new(patches, solids, source, toWindow, clip, random.Next(3) > 0);
    }

    static Rect Inside(Random random, Rect around)
    {
        // Next leaves out its upper bound, hence the 1 added, which lets the far edge be picked.
        // Two equal picks give an empty rectangle.
        var (x0, x1) = Ordered(random.Next((int)around.Min.X, (int)around.Max.X + 1), random.Next((int)around.Min.X, (int)around.Max.X + 1));
        var (y0, y1) = Ordered(random.Next((int)around.Min.Y, (int)around.Max.Y + 1), random.Next((int)around.Min.Y, (int)around.Max.Y + 1));
        return new(new(x0, y0), new(x1, y1));

        static (int, int) Ordered(int a, int b) => a <= b ? (a, b) : (b, a);
    }
}
