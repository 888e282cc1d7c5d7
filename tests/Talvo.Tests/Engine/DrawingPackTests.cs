/*
 * Compares the pack of drawings embedded in the program with the content's files. One test records
 * all drawings anew into a pack in memory and compares the two drawing by drawing; the other
 * paints a few from both sources and compares the pixels. When a drawing's file changes in a way
 * that alters its recording, the embedded pack has to be made again or the first test fails.
 */
using SkiaSharp;
using Talvo.Desktop;

namespace Talvo.Tests;

/// <summary>Beside the recorder's own tests, which look into its tables while no other test records.</summary>
[Collection(nameof(SvgRecorderTests))]
public class DrawingPackTests
{
    static DrawingPack Embedded() =>
        new(typeof(GameWindow).Assembly.GetManifestResourceStream(Content.DrawingPackName) ?? throw new InvalidOperationException("the program has no pack of drawings"));

    [Fact]
    public void The_programs_pack_holds_every_drawing_of_the_content_as_recorded_from_its_files_now()
    {
        var embedded = Embedded();
        using var written = new MemoryStream();
        DrawingPack.Write(written);
        // Writing leaves the stream at its end, so it is rewound before the pack is read.
        written.Position = 0;
        var fresh = new DrawingPack(written);

        Assert.Equal(Sprite.Groups.Order(StringComparer.Ordinal), embedded.Groups.Order(StringComparer.Ordinal));
        var differing = new List<string>();
        foreach (var group in Sprite.Groups)
        {
            var (packed, recorded) = (embedded.Group(group)!, fresh.Group(group)!);
            // Order within a group counts here, since the drawings are paired by position below.
            Assert.Equal(Sprite.InGroup(group).Select(sprite => sprite.Name), packed.Select(drawing => $"{group}/{drawing.Id}"));
            foreach (var (drawing, again, sprite) in packed.Zip(recorded, Sprite.InGroup(group)))
            {
                // A drawing without a view box is bounded by its measured ink.
                Assert.Equal((sprite.Slice, sprite.Bounds), (drawing.Slice, drawing.ViewBox ?? drawing.Ink));
                // The commands are made the same on both sides so that the record comparison
                // covers only the other members; the commands' packed content is then compared by
                // itself.
                if (drawing != again with { Commands = drawing.Commands } || !drawing.Commands.Packed.SequenceEqual(again.Commands.Packed))
                    differing.Add(sprite.Name);
            }
        }
        Assert.True(differing.Count == 0, $"recorded otherwise than the program's pack holds them: {string.Join(", ", differing)}");
    }

    /// <summary>A drawing with a box of its own and one measured, a nine-slice, and one of another group's parts.</summary>
    [Theory]
    [InlineData("title/picture", 0.25f)]
    [InlineData("loot/gold", 2f)]
    [InlineData("course/stone", 2f)]
    [InlineData("theme/forest/middle", 0.125f)]
    public void A_drawing_paints_the_same_from_the_programs_pack_as_from_its_files(string name, float scale)
    {
        // A group's name may hold slashes itself: "theme/forest/middle" is drawing "middle" of
        // group "theme/forest".
        var slash = name.LastIndexOf('/');
        var drawing = Embedded().Group(name[..slash])!.Single(drawing => drawing.Id == name[(slash + 1)..]);
        var packed = new Sprite(name, ArtGroup.Named(name[..slash]), drawing);
        // Measured and recorded from the start, so the painting below tests what the pack holds.
        Assert.True(packed.IsMeasured && packed.IsRecorded);

        var fromFiles = Sprite.Named(name);
        using SKBitmap painted = packed.Rasterise(scale), expected = fromFiles.Rasterise(scale);
        // Two blank bitmaps would be equal as well, so something must have been painted.
        Assert.True(painted.GetPixelSpan().ContainsAnyExcept((byte)0), $"{name} paints nothing");
        Assert.True(painted.GetPixelSpan().SequenceEqual(expected.GetPixelSpan()), $"{name} paints otherwise from the pack");
    }
}
