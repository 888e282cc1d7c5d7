namespace Talvo.Engine;

/// <summary>Mixes what the scene's sources play into 16-bit stereo at <see cref="Clip.SampleRate"/>. Used on the game thread only.</summary>
public sealed class Mixer
{
    const int MostVoices = 32;

    // Above this level the sum is bent smoothly towards full scale instead of clipping.
    const float Knee = 0.7f;

    /// <summary>A track's samples take megabytes, so only those that played last are kept.</summary>
    const int TracksKept = 3;

    readonly List<AudioSource> sources = [];
    readonly List<Voice> voices = [];

    /// <summary>The rooms for a block of samples of the voices that have ended: a new one for every sound was most of what a fight made for the collector.</summary>
    readonly Stack<short[]> spareBlocks = [];

    // The tracks of the sources, the last played first. Until they play, in the order that their sources came.
    readonly List<Clip> tracks = [];
    float[] sum = [];
    Task? preparing;

    /// <summary>Raised for every one-shot that starts, heard or not.</summary>
    public event Action<Clip>? Played;

    /// <summary>Fills the buffer with the next left and right samples.</summary>
    public void Mix(Span<short> buffer)
    {
        // Only a host that listens has anything synthesised.
        preparing ??= Task.Run(PrepareEffects);
        if (sum.Length < buffer.Length)
            sum = new float[buffer.Length];
        var mixed = sum.AsSpan(0, buffer.Length);
        mixed.Clear();
        StartTracks();
        foreach (var voice in voices)
        {
            voice.AddTo(mixed);
            if (voice.Ended)
                voice.GiveBackBlock();
        }
        voices.RemoveAll(static voice => voice.Ended);
        KeepTracks();
        for (var i = 0; i < mixed.Length; i++)
            buffer[i] = (short)(Limit(mixed[i]) * short.MaxValue);
    }

    internal void Add(AudioSource source)
    {
        sources.Add(source);
        if (source.Track is { } track && !tracks.Contains(track))
            tracks.Add(track);
    }

    internal void Play(AudioSource source, Clip clip)
    {
        Played?.Invoke(clip);
        if (voices.Count >= MostVoices)
            voices.RemoveAt(voices.FindIndex(static voice => !voice.Loops));
        voices.Add(new(source, clip, loops: false, spareBlocks));
    }

    internal void Stop(AudioSource source) => voices.RemoveAll(voice => voice.Source == source);

    internal void StopOtherScenes(Scene scene)
    {
        sources.RemoveAll(source => source.Scene != scene);
        voices.RemoveAll(voice => voice.Source.Scene != scene);
    }

    static void PrepareEffects()
    {
        foreach (var clip in Clip.All.Where(clip => !clip.IsTrack))
            _ = clip.Packed;
    }

    void StartTracks()
    {
        foreach (var source in sources)
            if (source is { Track: { } track, IsOn: true } && source.Scene == Runtime.Current.Scene && !IsLooping(source))
            {
                voices.Add(new(source, track, loops: true, spareBlocks));
                tracks.Remove(track);
                tracks.Insert(0, track);
            }
    }

    /// <summary>The first tracks are made ready after the effects, and the others are let go while they are silent.</summary>
    void KeepTracks()
    {
        for (var index = 0; index < tracks.Count; index++)
            if (index < TracksKept)
            {
                if (preparing!.IsCompleted)
                    _ = tracks[index].SamplesIfReady();
            }
            else if (tracks[index].IsReady && !voices.Exists(voice => voice.Clip == tracks[index]))
                tracks[index].Release();
    }

    bool IsLooping(AudioSource source)
    {
        foreach (var voice in voices)
            if (voice.Loops && voice.Source == source)
                return true;
        return false;
    }

    static float Limit(float sample) => Math.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);

    sealed class Voice(AudioSource source, Clip clip, bool loops, Stack<short[]> spareBlocks)
    {
        PackedSamples.Reader? reader;
        float gain = GainOf(source);

        public AudioSource Source => source;
        public Clip Clip => clip;
        public bool Loops => loops;
        public bool Ended { get; private set; }

        public void AddTo(Span<float> mixed)
        {
            var samples = clip.SamplesIfReady();
            // A track waits for its samples; a one-shot that came late would only confuse.
            Ended = !source.IsOn || samples is null && !loops;
            if (Ended || samples is null)
                return;
            reader ??= new(samples, spareBlocks.TryPop(out var block) ? block : new short[PackedSamples.Reader.BlockSamples]);
            // The volume glides across the buffer, so that a fade in steps does not crackle.
            var slope = (GainOf(source) - gain) / mixed.Length;
            for (var i = 0; i < mixed.Length && !Ended; i++)
            {
                mixed[i] += reader.Next(out var wrapped) * (gain += slope);
                Ended = wrapped && !loops;
            }
        }

        /// <summary>Once it has ended, for the voices that come after it.</summary>
        public void GiveBackBlock()
        {
            if (reader is not null)
                spareBlocks.Push(reader.Block);
            reader = null;
        }

        static float GainOf(AudioSource source) => source.Mute ? 0 : source.Volume / short.MaxValue;
    }
}
