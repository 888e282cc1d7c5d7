/*
 * Checks the drawings and rigs of the content as a whole. Each drawing is rasterised and reduced
 * to a text of its bounds and a hash of its pixels, each animation to a text of its keys, and
 * AssertNoTwins fails on any two that are equal. A last test follows elements back to the file and
 * line they came from.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Talvo.Tests;

public class ArtContentTests
{
    /// <summary>Groups of a rig's parts. Two figures may well have the same boot; they are compared as wholes.</summary>
    static HashSet<string> PartGroups() =>
        [.. Rig.Names.Select(Rig.Named).SelectMany(rig => rig.SkinNames.SelectMany(rig.SpritesOf)).Select(sprite => sprite.Group).Where(group => group != "weapon")];

    /// <summary>
    /// Groups the things by look and reports all sets of twins at once, one line for each set.
    /// </summary>
    static void AssertNoTwins(IEnumerable<(string Name, string Look)> things)
    {
        var twins = things.GroupBy(thing => thing.Look, thing => thing.Name).Where(same => same.Count() > 1).Select(same => string.Join(" = ", same.Order())).ToList();
        Assert.True(twins.Count == 0, string.Join('\n', twins));
    }

    [Fact]
    public void Every_drawing_paints_something_of_its_own()
    {
        var looks = new ConcurrentDictionary<Sprite, string>();
        Parallel.ForEach(Sprite.Groups.SelectMany(Sprite.InGroup), sprite =>
        {
            Assert.False(sprite.Bounds.IsEmpty, $"{sprite} draws nothing");
            // Scaled so that the longer side is 48 pixels: bounds of 96 by 24 are painted at 0.5,
            // as 48 by 12. The check for empty bounds comes first because this divides by them.
            using var bitmap = sprite.Rasterise(48 / Math.Max(sprite.Bounds.Size.X, sprite.Bounds.Size.Y));
            looks[sprite] = $"{sprite.Bounds} {Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()))}";
        });

        var parts = PartGroups();
        AssertNoTwins(looks.Where(look => !parts.Contains(look.Key.Group)).Select(look => (look.Key.Name, look.Value)));
        // The parts' looks are sorted before they are joined, so two skins made of the same parts
        // in another order are still twins.
        AssertNoTwins(
            from rig in Rig.Names.Select(Rig.Named)
            from skin in rig.SkinNames
            select ($"{rig.Name}:{skin}", string.Concat(rig.SpritesOf(skin).Select(sprite => looks[sprite]).Order())));
    }

    /// <summary>
    /// Tracks are sorted too, and the rig's name is part of the look, so only animations of one rig
    /// can be twins. Keys are taken for the rig's first skin.
    /// </summary>
    [Fact]
    public void Every_animation_of_a_rig_has_keys_of_its_own() => AssertNoTwins(
        from rig in Rig.Names.Select(Rig.Named)
        from versions in rig.Animations.Values
        let animation = versions.For(rig.Skins.GetAt(0).Value)
        let numbers = animation.Numbers.Select(track => $"{track.Target} {track.Channel} {string.Concat(track.Keys)}")
        let shows = animation.Shows.Select(track => $"{track.Slot} {string.Concat(track.Keys)}")
        select ($"{rig.Name}:{versions.Name}", $"{rig.Name} {string.Concat(numbers.Concat(shows).Order())}"));

    [Fact]
    public void A_fault_in_a_drawing_names_the_line_of_its_element()
    {
        // The deepest element of every few groups, and the drawings around it.
        var checkedIds = 0;
        foreach (var group in Sprite.Groups.Where((_, index) => index % 4 == 0))
            foreach (var sprite in Sprite.InGroup(group).Take(3))
            {
                var id = sprite.Name[(group.Length + 1)..];
                var element = ArtGroup.Named(group).FindElement(id)!;
                // Descendants come in document order, so this is the last one with an id, or the
                // drawing itself if none has one.
                var deepest = element.Descendants().Where(child => child.Attribute("id") is not null).LastOrDefault() ?? element;
                var place = ArtGroup.PlaceOf(deepest);
                // The place reads "path:line", split at the last colon; lines count from 1, hence
                // the line - 1 below.
                var (path, line) = (place[..place.LastIndexOf(':')], int.Parse(place[(place.LastIndexOf(':') + 1)..]));
                Assert.Contains($"id=\"{(string)deepest.Attribute("id")!}\"", Content.Read(path).Split('\n')[line - 1]);
                checkedIds++;
            }
        Assert.True(checkedIds > 20);
    }
}
