namespace Talvo.Engine;

/// <summary>One figure playing a rig. Only its clocks run with the game; it is posed when it is drawn.</summary>
public sealed partial class Skeleton
{
    const double FadeSeconds = 0.08;

    /// <summary>Sums of sixtieths fall a hair short of the round times that they should reach.</summary>
    const double Tolerance = 1e-9;

    readonly Queue<Entry> queue = new();
    readonly string?[] attachments;
    Skin skin;
    Entry? current;
    Entry lastQueued;
    double time;

    // What showed before the current animation: it fades out or, on a cleared track, stays.
    Entry? previous;
    double previousTime;
    double sinceChange;

    public Skeleton(Rig rig)
    {
        Rig = rig;
        skin = rig.Skins.GetAt(0).Value;
        attachments = new string?[rig.Slots.Count];
        SetToSetupPose();
    }

    public Rig Rig { get; }
    public float Alpha { get; set; } = 1;

    /// <summary>Lifts dark colours to this one; black for none.</summary>
    public Color HitTint { get; set; }

    public string SkinName => skin.Name;

    /// <summary>The last animation stays current after it ends. Null on an empty track.</summary>
    public string? AnimationName => current?.Versions.Name;

    /// <summary>Starts the animation now and forgets those that were queued.</summary>
    public void SetAnimation(string name, bool loop)
    {
        var entry = new Entry(Rig.AnimationNamed(name), loop, 0);
        queue.Clear();
        Start(entry, 0);
    }

    /// <summary>
    /// Queues the animation. A positive delay counts from the start of the one before; any other from
    /// its end, or the end of its current loop. On an empty track it starts at once.
    /// </summary>
    public void AddAnimation(string name, bool loop, double delay = 0)
    {
        if (current is not { } playing)
        {
            SetAnimation(name, loop);
            return;
        }
        var start = delay > 0 ? delay : Math.Max(0, delay + (queue.Count == 0 ? EndOf(playing, time) : EndOf(lastQueued, 0)));
        queue.Enqueue(lastQueued = new Entry(Rig.AnimationNamed(name), loop, start));
    }

    /// <summary>Stops all animations and keeps the pose. The next animation starts without a fade.</summary>
    public void ClearTrack()
    {
        queue.Clear();
        if (current is not null)
            (previous, previousTime, current) = (current, time, null);
    }

    public void SetSkin(string name) => skin = Rig.SkinNamed(name);

    /// <summary>Changes the skin and returns to the setup pose, so that nothing of the old look stays on.</summary>
    public void Dress(string skinName)
    {
        SetSkin(skinName);
        SetToSetupPose();
    }

    /// <summary>Null empties the slot. It stays so through changes of skin and through animations that do not switch the slot.</summary>
    public void SetAttachment(string slot, string? name)
    {
        if (name is not null && !skin.Knows(name))
            throw new UnknownNameException($"attachment of {Rig.Name}", name);
        attachments[Rig.SlotIndex(slot)] = name;
    }

    /// <summary>Puts back the rig's own attachments and drops what is left of earlier animations. The current one plays on.</summary>
    public void SetToSetupPose()
    {
        previous = null;
        for (var slot = 0; slot < attachments.Length; slot++)
            attachments[slot] = Rig.Slots[slot].Attachment;
    }

    public void Advance(double seconds)
    {
        if (current is null)
            return;
        var timeBefore = time;
        time += seconds;
        sinceChange += seconds;
        while (queue.TryPeek(out var next) && time >= next.Start - Tolerance)
        {
            // One that was overdue when it was queued still plays from its beginning.
            Start(queue.Dequeue(), Math.Max(0, time - Math.Max(next.Start, timeBefore)));
            timeBefore = 0;
        }
    }

    void Start(Entry entry, double startTime)
    {
        // An animation that is replaced before any time has passed never showed, so the fade goes on from the one before it.
        if (current is null || time > 0)
            (previous, previousTime) = (current, time);
        (current, time, sinceChange) = (entry, startTime, startTime);
    }

    double EndOf(Entry entry, double played)
    {
        var duration = entry.Versions.For(skin).Duration;
        return entry.Loops && duration > 0 ? duration * (1 + Math.Floor(played / duration)) : Math.Max(duration, played);
    }

    /// <summary>An animation on the track. Its start is a time of the entry before it.</summary>
    readonly record struct Entry(AnimationVersions Versions, bool Loops, double Start);
}
