/*
 * Holds a rig's animations and applies them at a given time. AnimationVersions picks the version a
 * skin plays; Apply then works that version's number tracks into bones and alphas that the caller
 * has already filled with a setup pose. Show overwrites attachments in a span the caller has
 * filled too. Neither keeps state, so times may be asked for in any order.
 */
namespace Talvo.Engine;

/// <summary>One animation name: its common version, and those that some skins have of their own.</summary>
sealed class AnimationVersions(string name)
{
    public string Name => name;
    public Animation? Common { get; set; }
    public OrderedDictionary<string, Animation> BySkin { get; } = [];

    /// <summary>Null if the animation was written only for other skins.</summary>
    public Animation? WrittenFor(Skin skin) => BySkin.TryGetValue(skin.Name, out var own) ? own : Common;

    /// <summary>
    /// A skin with neither its own version nor a common one borrows the first skin-specific
    /// version, so one of the two kinds must exist.
    /// </summary>
    public Animation For(Skin skin) => WrittenFor(skin) ?? BySkin.GetAt(0).Value;
}

sealed class Animation(double duration)
{
    public double Duration => duration;
    public List<NumberTrack> Numbers { get; } = [];
    public List<ShowTrack> Shows { get; } = [];

    /// <summary>Changes a setup pose into the pose at this time.</summary>
    public void Apply(float time, Span<BonePose> bones, Span<float> slotAlphas)
    {
        foreach (var track in Numbers)
        {
            // Offsets add and factors multiply, so values of 0 and 1 respectively leave the setup
            // pose unchanged.
            var (target, value) = (track.Target, track.ValueAt(time));
            switch (track.Channel)
            {
                case Channel.X: bones[target].X += value; break;
                case Channel.Y: bones[target].Y += value; break;
                case Channel.Rotation: bones[target].Rotation += value; break;
                case Channel.ScaleX: bones[target].ScaleX *= value; break;
                case Channel.ScaleY: bones[target].ScaleY *= value; break;
                case Channel.Scale:
                    bones[target].ScaleX *= value;
                    bones[target].ScaleY *= value;
                    break;
                case Channel.Alpha: slotAlphas[target] *= value; break;
            }
        }
    }

    public void Show(float time, Span<string?> attachments)
    {
        // The last key reached wins; before its first key a track leaves the slot as the caller
        // filled it.
        foreach (var track in Shows)
            foreach (var key in track.Keys)
                if (key.Time <= time)
                    attachments[track.Slot] = key.Attachment;
    }
}
