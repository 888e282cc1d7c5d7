/*
 * Rasterises artwork and examines the pixels for breaks that would show on screen. For figures,
 * LooseAnimations steps a skeleton through poses of an animation, WithoutEffects strips the loose
 * particles from its draw list, and Pieces flood-fills the painted bitmap to count solid patches;
 * more than one is a failure. For tiles, the last column is compared with the first, because the
 * two touch when the tile repeats. Broken animations are gathered into one message, so a single
 * run shows them together.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Talvo.Tests;

/// <summary>Where two drawings meet: the joints of figures and the edges of tiles.</summary>
public class JoinTests
{
    const int Side = 400;
    const float Zoom = 0.5f;
    const int Poses = 12;

    /// <summary>In pixels. Sparks and drops are smaller; a hand is larger.</summary>
    const int SmallestLimb = 60;

    /// <summary>Where something is meant to float free: a thrown axe, spells, chimney smoke, a fish on a thin line.</summary>
    static readonly string[] Exempt = ["aron:default:aron_attack", "king:default:attack_2", "pet_heal:.*:attack", "pet_magic:.*:attack", "golem:stone:", "townsfolk:extra_5:"];

    [Fact]
    public void No_figure_comes_apart_in_any_skin_or_animation()
    {
        var figures = from rig in Rig.Names.Select(Rig.Named) where !rig.Name.EndsWith("banner") from skin in rig.SkinNames select (rig, skin);
        // Figures are checked in parallel, which works because LooseAnimations makes its own
        // painter, bitmap and canvas per call. Sorting keeps the message the same from run to run.
        var broken = figures.AsParallel().SelectMany(figure => LooseAnimations(figure.rig, figure.skin)).Order().ToList();
        Assert.True(broken.Count == 0, string.Join('\n', broken));
    }

    [Fact]
    public void Every_tile_ends_as_it_begins()
    {
        var tiles = Sprite.Groups.Where(group => group.StartsWith("theme/")).SelectMany(Sprite.InGroup).Where(sprite => sprite.Bounds.Size.X == 1750).ToList();
        // Guards the filter above: if names or widths changed, an empty list would otherwise pass
        // unnoticed.
        Assert.Equal(9 * 4, tiles.Count);
        Assert.All([.. tiles, Sprite.Named("village/ground"), Sprite.Named("village/backdrop")], tile =>
        {
            using var bitmap = tile.Rasterise(1);
            var last = bitmap.Width - 1;
            // An outline that crosses the join is a step too, but most go on in the neighbouring columns. Foliage leaves a few.
            var rows = Enumerable.Range(0, bitmap.Height).Count(y => Step(last, 0, y) > 16 + 3 * Math.Max(Step(0, 1, y), Step(last - 1, last, y)));
            // A row counts when its step at the join stands out from the steps just beside it.
            // With neighbouring steps of 4 and 2, the join may differ by 16 + 3 * 4 = 28 before
            // the row counts.
            Assert.True(rows <= 20, $"{tile} has a seam in {rows} rows");

            float Step(int x, int otherX, int y) => Vector4.Distance(Premultiplied(bitmap.GetPixel(x, y)), Premultiplied(bitmap.GetPixel(otherX, y)));
        });

        // Weighting by alpha makes transparent pixels equal whatever colour they hold, so the
        // distance runs from 0 to 510.
        static Vector4 Premultiplied(SKColor c) => new Vector4(c.Red, c.Green, c.Blue, 255) * c.Alpha / 255;
    }

    static IEnumerable<string> LooseAnimations(Rig rig, string skin)
    {
        using var painter = new SkiaPainter();
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        // Negative y scale turns the rig's upward axis into the bitmap's downward one. The rig's
        // origin lands at (200, 320), low in the square, leaving room above for the body.
        var toBitmap = Matrix3x2.CreateScale(rig.Unit * Zoom, -rig.Unit * Zoom) * Matrix3x2.CreateTranslation(Side / 2, Side * 0.8f);
        // Patterns are searched for anywhere in rig:skin:animation, so "golem:stone:" exempts that
        // skin's animations altogether.
        foreach (var animation in rig.AnimationNames.Where(name => !Exempt.Any(pattern => Regex.IsMatch($"{rig.Name}:{skin}:{name}", pattern))))
        {
            var figure = new Skeleton(rig);
            figure.SetSkin(skin);
            figure.SetAnimation(animation, loop: false);
            for (var pose = 1; pose <= Poses; pose++)
            {
                var list = new DrawList();
                // Twelve equal advances put the last pose at the animation's end. The start itself
                // is not drawn.
                figure.Advance(rig.Duration(animation, skin) / Poses);
                figure.Draw(list, toBitmap);
                canvas.Clear();
                painter.Paint(WithoutEffects(list), canvas);
                if (Pieces(bitmap) > 1)
                {
                    yield return $"{rig.Name}:{skin}:{animation} at {pose}/{Poses}";
                    // One report per animation is enough; later poses would mostly repeat it.
                    break;
                }
            }
        }
    }

    static DrawList WithoutEffects(DrawList list)
    {
        var body = new DrawList();
        foreach (var quad in list.Quads)
        {
            if (quad.Picture is Sprite { Group: not "friend/effects", Name: not "hero/base/dust" } part)
                body.Add(part, quad.ToScreen, quad.Tint);
        }
        return body;
    }

    /// <summary>Counts the separate patches of solid paint. Shadows and glows are not solid.</summary>
    static int Pieces(SKBitmap bitmap)
    {
        // The fill erases what it visits, so it works on a copy.
        var pixels = bitmap.GetPixelSpan().ToArray();
        var open = new Stack<int>();
        var pieces = 0;
        for (var start = 0; start < Side * Side; start++)
        {
            var size = 0;
            // Reach pushes nothing for a faint or visited start, so size stays 0 there. Otherwise
            // size grows by one for each pixel popped, until the patch is used up.
            for (Reach(start); open.TryPop(out var at); size++)
                foreach (var step in (ReadOnlySpan<int>)[-1, 1, -Side, Side])
                    Reach(at + step);
            pieces += size >= SmallestLimb ? 1 : 0;
        }
        return pieces;

        void Reach(int at)
        {
            if (at is < 0 or >= Side * Side || pixels[4 * at + 3] < 200)
                return;
            // Clearing alpha on pushing, not on popping, keeps a pixel from entering the stack
            // twice and being counted twice.
            pixels[4 * at + 3] = 0;
            open.Push(at);
        }
    }
}
