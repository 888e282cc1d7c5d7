using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>Turns a score into stereo samples. The same score always gives the same sound.</summary>
internal static class Synthesiser
{
    const int Rate = Clip.SampleRate;
    const float ReverbTail = 1.6f;

    // An effect ends where it has fallen this far below its peak.
    const float Silence = 0.002f;

    // Echo lengths in samples, with no common factors, so that the room has no pitch of its own.
    static readonly int[] Echoes = [1433, 1601, 1867, 2053, 2251, 2399];
    static readonly int[] Diffusers = [523, 347, 131];

    public static PackedSamples Render(Score score)
    {
        var end = score.Notes.Max(note => note.Start + Length(note));
        var frames = (int)((Math.Max(end, score.LoopLength) + (score.Reverb > 0 ? ReverbTail : 0)) * Rate) + 2;
        using var mix = new Scratch(frames * 2);
        var played = new Dictionary<Note, Scratch>();
        try
        {
            var noise = new Random(1);
            foreach (var note in score.Notes)
            {
                var sound = note with { Start = 0, Gain = 1, Pan = 0 };
                if (!played.TryGetValue(sound, out var notePlayed))
                    played[sound] = notePlayed = Play(sound, noise);
                var samples = notePlayed.Span;
                var (left, right) = (note.Gain * MathF.Sqrt(1 - note.Pan), note.Gain * MathF.Sqrt(1 + note.Pan));
                var target = mix.Span[((int)(note.Start * Rate) * 2)..];
                for (var i = 0; i < samples.Length && 2 * i < target.Length; i++)
                    (target[2 * i], target[2 * i + 1]) = (target[2 * i] + samples[i] * left, target[2 * i + 1] + samples[i] * right);
            }
        }
        finally
        {
            foreach (var notePlayed in played.Values)
                notePlayed.Dispose();
        }
        if (score.Reverb > 0)
            for (var channel = 0; channel < 2; channel++)
                AddReverb(mix.Span, channel, score.Reverb);
        return Normalised(score.LoopLength > 0 ? Looped(mix.Span, (int)(score.LoopLength * Rate) * 2) : Trimmed(mix.Span), score.Peak);
    }

    static float Length(Note note) => note.Instrument.Select(layer => layer.End(note.Length)).DefaultIfEmpty().Max();

    static Scratch Play(Note note, Random noise)
    {
        var samples = new Scratch((int)(Length(note) * Rate) + 1);
        foreach (var layer in note.Instrument)
            layer.AddTo(samples.Span, note.Pitch, note.Length, noise);
        return samples;
    }

    static void AddReverb(Span<float> mix, int channel, float amount)
    {
        using var wetScratch = new Scratch(mix.Length / 2);
        var wet = wetScratch.Span;
        foreach (var length in Echoes)
        {
            // The right ear's room is a little larger, which gives the sound its width.
            var echo = new float[length + channel * 46];
            var dulled = 0f;
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == echo.Length ? 0 : at + 1)
            {
                wet[i] += echo[at];
                dulled += (echo[at] - dulled) * 0.55f;
                // The tiny constant keeps a dying echo out of the slow denormal numbers.
                echo[at] = mix[2 * i + channel] + dulled * 0.78f + 1e-12f;
            }
        }
        foreach (var length in Diffusers)
        {
            var echo = new float[length];
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == length ? 0 : at + 1)
            {
                var stored = wet[i] + echo[at] * 0.5f;
                (wet[i], echo[at]) = (echo[at] - stored * 0.5f, stored);
            }
        }
        for (var i = 0; i < wet.Length; i++)
            mix[2 * i + channel] += wet[i] * amount * 0.3f;
    }

    /// <summary>What rings on past the end is laid over the beginning, so the seam cannot be heard.</summary>
    static Span<float> Looped(Span<float> mix, int length)
    {
        for (var i = length; i < mix.Length; i++)
            mix[i % length] += mix[i];
        return mix[..length];
    }

    static Span<float> Trimmed(Span<float> mix)
    {
        var floor = Loudest(mix) * Silence;
        var last = mix.Length - 1;
        while (last >= 0 && Math.Abs(mix[last]) <= floor)
            last--;
        return mix[..(last / 2 * 2 + 2)];
    }

    static PackedSamples Normalised(Span<float> mix, float peak)
    {
        var scale = peak * short.MaxValue / Loudest(mix);
        // Written over the mix as it is read: each sample lands at half the offset of the float it came from, over floats already read.
        var samples = MemoryMarshal.Cast<float, short>(mix)[..mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = (short)(mix[i] * scale);
        return PackedSamples.Pack(samples);
    }

    static float Loudest(ReadOnlySpan<float> mix)
    {
        var loudest = float.Epsilon;
        foreach (var sample in mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    /// <summary>
    /// Zeroed samples outside the collector's heap. A track's work space is tens of megabytes, which the heap would keep
    /// for itself once freed; the C library gives it back at once.
    /// </summary>
    sealed unsafe class Scratch(int length) : IDisposable
    {
        float* samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));

        public Span<float> Span => new(samples, length);

        public void Dispose()
        {
            NativeMemory.Free(samples);
            samples = null;
        }
    }
}
