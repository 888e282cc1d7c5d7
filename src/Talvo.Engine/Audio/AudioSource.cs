namespace Talvo.Engine;

/// <summary>Plays overlapping one-shots, or loops one track from its beginning whenever it becomes enabled.</summary>
public sealed class AudioSource : Node
{
    public AudioSource(Node parent, string? track = null) : base(parent, track ?? "")
    {
        Track = track is null ? null : Clip.Named(track);
        Runtime.Current.Audio.Add(this);
    }

    public Clip? Track { get; }

    /// <summary>Disabling a source, or hiding it or a parent, cuts off what it plays.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (!value)
                Runtime.Current.Audio.Stop(this);
            field = value;
        }
    } = true;

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool Mute { get; set; }

    public bool IsOn => Enabled && Shown;

    public void PlayOneShot(Clip clip)
    {
        if (IsOn)
            Runtime.Current.Audio.Play(this, clip);
    }
}
