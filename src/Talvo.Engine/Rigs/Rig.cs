using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>A cut-out figure of <c>content/rigs/</c>: bones, slots, skins and animations. A <see cref="Skeleton"/> plays it.</summary>
public sealed class Rig
{
    const string Folder = "rigs/";
    const string Extension = ".rig";
    static readonly ConcurrentDictionary<string, Rig> ByName = new();

    internal Rig(string name) => Name = name;

    public string Name { get; }

    /// <summary>The object scale at which one drawing unit is one world unit.</summary>
    public float Unit { get; internal set; } = 1;

    /// <summary>The first is the default.</summary>
    public IEnumerable<string> SkinNames => Skins.Keys;
    public IEnumerable<string> AnimationNames => Animations.Keys;

    /// <summary>Parents come before their children.</summary>
    internal List<Bone> Bones { get; } = [new("root", -1, BonePose.Rest)];
    internal List<Slot> Slots { get; } = [];
    internal OrderedDictionary<string, Skin> Skins { get; } = [];
    internal OrderedDictionary<string, AnimationVersions> Animations { get; } = [];

    public static IEnumerable<string> Names =>
        Content.List(Folder).Where(path => path.EndsWith(Extension, StringComparison.Ordinal)).Select(path => path[Folder.Length..^Extension.Length]);

    public static bool Exists(string name) => Content.Exists(Folder + name + Extension);

    public static Rig Named(string name) => ByName.GetOrAdd(name, static name =>
        Exists(name) ? RigParser.Parse(name, Content.Read) : throw new UnknownNameException("rig", name));

    public bool HasSkin(string name) => Skins.ContainsKey(name);

    /// <summary>In seconds.</summary>
    public double Duration(string animation, string skin) => AnimationNamed(animation).For(SkinNamed(skin)).Duration;

    /// <summary>The skins that have a version of the animation all their own.</summary>
    public IEnumerable<string> SkinsWithOwn(string animation) => AnimationNamed(animation).BySkin.Keys;

    /// <summary>Every drawing that the skin can show.</summary>
    public IEnumerable<Sprite> SpritesOf(string skin) => SkinNamed(skin).Sprites;

    /// <summary>The drawings that the animation puts in its slots in the skin, which the skin's resting pose may not show.</summary>
    public IEnumerable<Sprite> SpritesShownBy(string animation, string skin)
    {
        var each = SkinNamed(skin);
        return AnimationNamed(animation).For(each).Shows.SelectMany(track => track.Keys).Select(key => key.Attachment).OfType<string>()
            .Distinct().Select(each.Find).OfType<Sprite>();
    }

    internal Skin SkinNamed(string name) => Skins.GetValueOrDefault(name) ?? throw new UnknownNameException($"skin of {Name}", name);

    internal AnimationVersions AnimationNamed(string name) =>
        Animations.GetValueOrDefault(name) ?? throw new UnknownNameException($"animation of {Name}", name);

    internal int SlotIndex(string name)
    {
        for (var index = 0; index < Slots.Count; index++)
            if (Slots[index].Name == name)
                return index;
        throw new UnknownNameException($"slot of {Name}", name);
    }

    internal int BoneIndex(string name) =>
        Bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw new UnknownNameException($"bone of {Name}", name);
}

sealed record Bone(string Name, int Parent, BonePose Setup);

/// <summary>A place on a bone that shows one attachment, or none.</summary>
sealed record Slot(string Name, int Bone, string? Attachment);
