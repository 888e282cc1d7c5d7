using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>Mixes what the scene's sources play into 16-bit stereo at <see cref="Clip.SampleRate"/>. Used on the game thread only.</summary>
public sealed class Mixer
{
    const int MostVoices = 32;

    // Above this level the sum is bent smoothly towards full scale instead of clipping.
    const float Knee = 0.7f;

    readonly List<AudioSource> sources = [];
    readonly List<Voice> voices = [];

    /// <summary>The rooms for a block of samples of the voices that have ended: a new one for every sound was most of what a fight made for the collector.</summary>
    readonly Stack<short[]> spareBlocks = [];

    /// <summary>The same for the samples that a track is made into ahead, which are given back once its maker has stopped.</summary>
    readonly ConcurrentStack<short[]> spareRings = [];

    // The tracks of the sources, the last played first. Until they play, in the order that their sources came.
    readonly List<Clip> tracks = [];
    float[] sum = [];
    short[] trackSamples = [];
    Task? preparing;

    /// <summary>Raised for every one-shot that starts, heard or not.</summary>
    public event Action<Clip>? Played;

    /// <summary>Fills the buffer with the next left and right samples.</summary>
    public void Mix(Span<short> buffer)
    {
        // Only a host that listens has anything synthesised.
        preparing ??= SoundWorkers.Run(PrepareEffects);
        if (sum.Length < buffer.Length)
            (sum, trackSamples) = (new float[buffer.Length], new short[buffer.Length]);
        var mixed = sum.AsSpan(0, buffer.Length);
        mixed.Clear();
        StartTracks();
        foreach (var voice in voices)
            voice.AddTo(mixed, trackSamples);
        Remove(static voice => voice.Ended);
        OpenTracks();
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
        if (voices.Count >= MostVoices && voices.Find(static voice => !voice.Loops) is { } oldest)
            Remove(voice => voice == oldest);
        voices.Add(new(source, clip, loops: false, spareBlocks, spareRings));
    }

    internal void Stop(AudioSource source) => Remove(voice => voice.Source == source);

    internal void StopOtherScenes(Scene scene)
    {
        sources.RemoveAll(source => source.Scene != scene);
        Remove(voice => voice.Source.Scene != scene);
    }

    /// <summary>What a voice that is taken out holds goes back for the voices after it.</summary>
    void Remove(Predicate<Voice> match)
    {
        foreach (var voice in voices)
            if (match(voice))
                voice.GiveBack();
        voices.RemoveAll(match);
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
                voices.Add(new(source, track, loops: true, spareBlocks, spareRings));
                tracks.Remove(track);
                tracks.Insert(0, track);
            }
    }

    /// <summary>
    /// After the effects, every track's opening is made, one after another in the order of the tracks, so that any track
    /// starts at once when it is wanted. A track that is wanted sooner is opened at once all the same.
    /// </summary>
    void OpenTracks()
    {
        if (!preparing!.IsCompleted)
            return;
        foreach (var track in tracks)
            if (track.OpeningIfReady() is null)
                return;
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

    /// <param name="loops">A track, which is made as it plays; otherwise a one-shot, whose samples are kept.</param>
    sealed class Voice(AudioSource source, Clip clip, bool loops, Stack<short[]> spareBlocks, ConcurrentStack<short[]> spareRings)
    {
        PackedSamples.Reader? reader;
        TrackStream? stream;
        float gain = GainOf(source);

        public AudioSource Source => source;
        public Clip Clip => clip;
        public bool Loops => loops;
        public bool Ended { get; private set; }

        /// <param name="trackSamples">Room for a buffer of a track's samples.</param>
        public void AddTo(Span<float> mixed, short[] trackSamples)
        {
            if (loops)
            {
                AddTrackTo(mixed, trackSamples);
                return;
            }
            var samples = clip.SamplesIfReady();
            // A one-shot that came late would only confuse.
            Ended = !source.IsOn || samples is null;
            if (Ended || samples is null)
                return;
            reader ??= new(samples, spareBlocks.TryPop(out var block) ? block : new short[PackedSamples.Reader.BlockSamples]);
            // The volume glides across the buffer, so that a fade in steps does not crackle.
            var slope = (GainOf(source) - gain) / mixed.Length;
            for (var i = 0; i < mixed.Length && !Ended; i++)
            {
                mixed[i] += reader.Next(out var wrapped) * (gain += slope);
                Ended = wrapped;
            }
        }

        /// <summary>A track waits for its opening, and for its samples wherever its maker has fallen behind.</summary>
        void AddTrackTo(Span<float> mixed, short[] trackSamples)
        {
            Ended = !source.IsOn;
            if (Ended || (stream ??= clip.OpeningIfReady() is { } opening ? new(opening, spareRings) : null) is not { } playing)
                return;
            var slope = (GainOf(source) - gain) / mixed.Length;
            var samples = trackSamples.AsSpan(0, playing.Take(trackSamples.AsSpan(0, mixed.Length)));
            for (var i = 0; i < samples.Length; i++)
                mixed[i] += samples[i] * (gain += slope);
        }

        /// <summary>Once it has ended, for the voices that come after it.</summary>
        public void GiveBack()
        {
            if (reader is not null)
                spareBlocks.Push(reader.Block);
            stream?.Stop();
            (reader, stream) = (null, null);
        }

        static float GainOf(AudioSource source) => source.Mute ? 0 : source.Volume / short.MaxValue;
    }
}
