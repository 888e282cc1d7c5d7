/*
 * Turns rig text into a Rig, line by line, in one pass. Parse reads the main file, and ReadFile
 * calls itself for includes, so included lines act as if they stood in place of the include. An
 * unindented statement opens or closes a block, and indented lines add to the skin or animation
 * that is open. Names of bones and slots must be declared before use, while skins named by
 * animations are checked by CheckSkins once everything is read. Errors in a line are rethrown with
 * its path and number.
 */
using System.Globalization;

namespace Talvo.Engine;

/// <summary>Reads the rig format of <c>docs/CONTENT.md</c>.</summary>
sealed class RigParser
{
    /// <summary>
    /// The main file has depth 0, so a chain of eight nested includes is read and a ninth is
    /// refused; this is what stops a part that includes itself.
    /// </summary>
    const int DeepestInclude = 8;

    readonly Rig rig;
    readonly Func<string, string> read;
    /// <summary>
    /// Where each skin was declared: it detects duplicates and gives CheckSkins a line to blame.
    /// </summary>
    readonly Dictionary<string, string> skinPlaces = [];
    /// <summary>
    /// Kept until the end because an animation may name a skin that is declared further down.
    /// </summary>
    readonly List<(string Skin, string Place)> skinMentions = [];

    // The block that indented lines add to.
    Skin? skin;
    /// <summary>
    /// At most one of the two is set. They belong to the parser, not to a file, so an open block
    /// carries on into an included part and back out of it.
    /// </summary>
    Animation? animation;

    RigParser(string name, Func<string, string> read) => (rig, this.read) = (new Rig(name), read);

    public static Rig Parse(string name, Func<string, string> read)
    {
        var parser = new RigParser(name, read);
        var path = $"rigs/{name}.rig";
        parser.ReadFile(path, 0);
        parser.CheckSkins(path);
        return parser.rig;
    }

    void ReadFile(string path, int depth)
    {
        var lines = read(path).Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Splitting on any whitespace also drops the carriage return of a Windows line ending.
            // A line left with no words is skipped, so the test of its first character below
            // cannot meet an empty line.
            var words = lines[index].Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            var place = $"{path}:{index + 1}";
            try
            {
                // Tested before indentation, so an include may be indented and does not itself
                // close the open block.
                if (words is ["include", var part])
                    ReadFile($"rigs/{part}.part", depth < DeepestInclude ? depth + 1 : throw new FormatException("this includes itself"));
                else if (char.IsWhiteSpace(lines[index][0]))
                    ReadBlockLine(words);
                else
                    ReadStatement(words, place);
            }
            catch (Exception error) when (error is FormatException or UnknownNameException)
            {
                // The helpers throw without knowing where they are; the place is added here.
                throw new ContentException(place, error.Message);
            }
        }
    }

    void ReadStatement(string[] words, string place)
    {
        (skin, animation) = (null, null);
        switch (words)
        {
            case ["unit", var unit]:
                rig.Unit = Number(unit);
                break;
            case ["bone", var name, var parent, .. var numbers]:
                RequireNew(rig.Bones.Exists(bone => bone.Name == name), words);
                // The parent is looked up before the bone is added, so it must already exist and
                // cannot be the bone itself. Drawing relies on this order to place parents first.
                rig.Bones.Add(new Bone(name, rig.BoneIndex(parent), Pose(numbers, BonePose.Rest)));
                break;
            case ["slot", var name, var bone, var attachment]:
                RequireNew(rig.Slots.Exists(slot => slot.Name == name), words);
                // The order of slots is also the order in which they are drawn.
                rig.Slots.Add(new Slot(name, rig.BoneIndex(bone), Attachment(attachment)));
                break;
            case ["skin", var name, .. var groups]:
                // TryAdd fails on a name already present, hence the negation; on success it has
                // also recorded the place.
                RequireNew(!skinPlaces.TryAdd(name, place), words);
                rig.Skins.Add(name, skin = new Skin(name, groups));
                break;
            case ["anim", var name, var seconds]:
                // An animation's name may come again, since its common and skin-specific versions
                // share one entry.
                VersionsOf(name).Common = animation = new Animation(Seconds(seconds));
                break;
            case ["anim", var name, var seconds, "for", _, ..]:
                // The listed skins share this one object, so the block's lines reach them all.
                animation = new Animation(Seconds(seconds));
                foreach (var owner in words[4..])
                {
                    VersionsOf(name).BySkin[owner] = animation;
                    skinMentions.Add((owner, place));
                }
                break;
            default:
                throw NotUnderstood(words);
        }
    }

    void ReadBlockLine(string[] words)
    {
        switch (words)
        {
            case ["bone", var name, .. var numbers] when skin is not null:
                var bone = rig.BoneIndex(name);
                // Numbers left out come from the rig's own bone, not from rest: with only x and y
                // given, its rotation and scale stay.
                skin.BoneSetups[bone] = Pose(numbers, rig.Bones[bone].Setup);
                break;
            case ["without", .. var attachments] when skin is not null:
                skin.Without.UnionWith(attachments);
                break;
            // Must precede the general case, which would take "show" for a channel and refuse it.
            // Both patterns demand at least one key, so no track is empty.
            case [var slot, "show", _, ..] when animation is not null:
                animation.Shows.Add(new ShowTrack(rig.SlotIndex(slot), Keys(words[2..], (time, value, _) => new ShowKey(time, Attachment(value)))));
                break;
            case [var target, var property, _, ..] when animation is not null:
                var channel = ChannelNamed(property);
                var keys = Keys(words[2..], (time, value, easing) => new NumberKey(time, Number(value), easing));
                // Alpha belongs to a slot and the other channels to a bone, so the same index
                // means different lists.
                animation.Numbers.Add(new NumberTrack(channel == Channel.Alpha ? rig.SlotIndex(target) : rig.BoneIndex(target), channel, keys));
                break;
            default:
                throw NotUnderstood(words);
        }
    }

    AnimationVersions VersionsOf(string name) => rig.Animations.GetValueOrDefault(name) ?? (rig.Animations[name] = new AnimationVersions(name));

    void CheckSkins(string path)
    {
        // A new Skeleton wears the first skin, so there has to be one.
        if (rig.Skins.Count == 0)
            throw new ContentException(path, "a rig needs a skin");
        foreach (var (name, place) in skinMentions)
            if (!rig.HasSkin(name))
                throw new ContentException(place, $"there is no skin \"{name}\"");

        foreach (var each in rig.Skins.Values)
        {
            // WrittenFor rather than For: a skin need not have drawings for an animation written
            // only for others.
            var shown = rig.Animations.Values.SelectMany(versions => versions.WrittenFor(each)?.Shows ?? []).SelectMany(track => track.Keys);
            var attachments = rig.Slots.Select(slot => slot.Attachment).Concat(shown.Select(key => key.Attachment)).OfType<string>().Distinct().ToList();
            // Attachments the skin is declared to be without count as known, so they are not
            // reported.
            if (attachments.FindAll(attachment => !each.Knows(attachment)) is [_, ..] missing)
                throw new ContentException(skinPlaces[each.Name], $"skin {each.Name} has no drawing for {string.Join(", ", missing)}");
            // Find gives null for those it is without, and they drop out here.
            each.Sprites.UnionWith(attachments.Select(each.Find).OfType<Sprite>());
        }
    }

    static T[] Keys<T>(string[] words, Func<float, string, KeyEasing, T> make)
    {
        // Shared by the conversions below, which run in word order. Starting at 0 refuses negative
        // times.
        var latest = 0f;
        return Array.ConvertAll(words, word =>
        {
            var parts = word.Split(':');
            if (parts.Length is not (2 or 3))
                throw new FormatException($"\"{word}\" is not time:value[:easing]");
            var time = Number(parts[0]);
            // Equal times pass and make a jump, as the later key wins; 0, 0.5, 0.2 fails at the
            // third key.
            latest = time >= latest ? time : throw new FormatException($"the key \"{word}\" is out of order");
            var easing = KeyEasing.Smooth;
            if (parts.Length == 3 && !Enum.TryParse(parts[2], ignoreCase: true, out easing))
                throw new UnknownNameException("easing", parts[2]);
            return make(time, parts[1], easing);
        });
    }

    static Channel ChannelNamed(string name) => name switch
    {
        "x" => Channel.X,
        "y" => Channel.Y,
        "rot" => Channel.Rotation,
        "sx" => Channel.ScaleX,
        "sy" => Channel.ScaleY,
        "scale" => Channel.Scale,
        "alpha" => Channel.Alpha,
        _ => throw new UnknownNameException("kind of track", name),
    };

    /// <summary>
    /// Takes two, three or five numbers; four are refused because the scales come as a pair.
    /// </summary>
    static BonePose Pose(string[] words, BonePose omitted) => Array.ConvertAll(words, Number) switch
    {
        [var x, var y] => omitted with { X = x, Y = y },
        [var x, var y, var rotation] => omitted with { X = x, Y = y, Rotation = rotation },
        [var x, var y, var rotation, var scaleX, var scaleY] => new(x, y, rotation, scaleX, scaleY),
        _ => throw new FormatException("a bone takes x, y [, rotation [, x scale, y scale]]"),
    };

    /// <summary>
    /// A dash stands for an empty slot, which a show key can use to hide a drawing.
    /// </summary>
    static string? Attachment(string word) => word == "-" ? null : word;

    static float Number(string word) => (float)Seconds(word);

    /// <summary>
    /// The invariant culture keeps the point as decimal separator whatever the player's system
    /// uses.
    /// </summary>
    static double Seconds(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : throw new FormatException($"\"{word}\" is not a number");

    static void RequireNew(bool exists, string[] words)
    {
        if (exists)
            throw new FormatException($"there is already a {words[0]} \"{words[1]}\"");
    }

    static FormatException NotUnderstood(string[] words) => new($"\"{string.Join(' ', words)}\" is not understood here");
}
