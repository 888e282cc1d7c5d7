/*
 * Poses and draws the figure from the clocks and entries that the rest of the class keeps; nothing
 * here moves them on. Draw builds the current pose, blends it with the previous one while a fade
 * lasts, chooses attachments, then chains bone matrices from the root outwards and adds a quad for
 * each visible slot. Pose serves both sides of the fade.
 */
namespace Talvo.Engine;

public sealed partial class Skeleton
{
    /// <summary>A fade begins this far in, so that a blow reads on its very first frame.</summary>
    const double FadeHeadStart = 0.025;

    /// <summary>
    /// A buffer reused between draws. It is refilled from the attachments each time, so that an
    /// animation's show keys never alter what SetAttachment chose.
    /// </summary>
    string?[]? shown;

    /// <summary>The drawings that the figure may show as it is dressed now, for preparing them.</summary>
    public IEnumerable<Sprite> Sprites => skin.Sprites.Union(attachments.OfType<string>().Select(skin.Find).OfType<Sprite>());

    /// <param name="list">Receives a quad for each slot that shows something.</param>
    /// <param name="toScreen">From skeleton units: y up, and drawing units over the rig's <see cref="Rig.Unit"/>.</param>
    public void Draw(DrawList list, in Matrix3x2 toScreen)
    {
        if (Alpha <= 0)
            return;
        Span<BonePose> bones = stackalloc BonePose[Rig.Bones.Count];
        Span<float> alphas = stackalloc float[attachments.Length];
        // On a cleared track the previous entry is held at the time it stopped; with neither
        // entry, the setup pose shows.
        var (entry, entryTime) = current is null ? (previous, previousTime) : (current, time);
        Pose(entry, entryTime, bones, alphas);
        // With the head start, the blend runs only for the first 0.055 seconds of the 0.08.
        if (current is not null && previous is not null && sinceChange + FadeHeadStart < FadeSeconds)
            FadeFromPrevious(bones, alphas);

        attachments.CopyTo(shown ??= new string?[attachments.Length], 0);
        entry?.Versions.For(skin).Show(KeyTime(entry.Value, entryTime), shown);

        Span<Matrix3x2> placed = stackalloc Matrix3x2[bones.Length];
        // Bones have y down and toScreen expects y up, hence the negative scale. At a unit of 100,
        // a root y of 50 becomes -0.5.
        placed[0] = bones[0].ToParent() * Matrix3x2.CreateScale(1 / Rig.Unit, -1 / Rig.Unit) * toScreen;
        for (var bone = 1; bone < bones.Length; bone++)
            placed[bone] = bones[bone].ToParent() * placed[Rig.Bones[bone].Parent];

        for (var slot = 0; slot < shown.Length; slot++)
            if (shown[slot] is { } attachment && skin.Find(attachment) is { } sprite)
                list.Add(sprite, placed[Rig.Slots[slot].Bone], new Color(1, 1, 1, Math.Min(1, Alpha) * alphas[slot]), HitTint);
    }

    void Pose(Entry? entry, double played, Span<BonePose> bones, Span<float> alphas)
    {
        for (var bone = 0; bone < bones.Length; bone++)
            bones[bone] = Rig.Bones[bone].Setup;
        // The skin's setups replace the rig's and must come before the animation, which adds to
        // and multiplies whatever is there.
        foreach (var (bone, setup) in skin.BoneSetups)
            bones[bone] = setup;
        alphas.Fill(1);
        entry?.Versions.For(skin).Apply(KeyTime(entry.Value, played), bones, alphas);
    }

    void FadeFromPrevious(Span<BonePose> bones, Span<float> alphas)
    {
        Span<BonePose> oldBones = stackalloc BonePose[bones.Length];
        Span<float> oldAlphas = stackalloc float[alphas.Length];
        Pose(previous, previousTime, oldBones, oldAlphas);

        // Eases out by a cube: at the moment of change left is 0.6875, so the new pose already
        // weighs about 0.68.
        var left = (float)(1 - (sinceChange + FadeHeadStart) / FadeSeconds);
        var weight = 1 - left * left * left;
        for (var bone = 0; bone < bones.Length; bone++)
            bones[bone] = BonePose.Lerp(oldBones[bone], bones[bone], weight);
        for (var slot = 0; slot < alphas.Length; slot++)
            alphas[slot] = float.Lerp(oldAlphas[slot], alphas[slot], weight);
    }

    float KeyTime(Entry entry, double played)
    {
        var duration = entry.Versions.For(skin).Duration;
        // A loop wraps and a single play holds its end: 5 seconds into a duration of 2 gives 1 or
        // 2. A loop of zero length stays at 0 instead of dividing by it.
        return (float)(entry.Loops && duration > 0 ? played % duration : Math.Min(played, duration));
    }
}
