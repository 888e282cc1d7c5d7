namespace Talvo.Engine;

internal enum Wave { Sine, Triangle, Saw, Square, Noise, Pluck }

/// <summary>One oscillator with its envelope and filters. An instrument, or an effect, is a few of these together.</summary>
internal sealed class Layer(Wave wave, Settings settings)
{
    const float Rate = Clip.SampleRate;

    // Pitch, filters and modulation move slowly, so they are worked out once for this many samples.
    const int Block = 16;

    readonly Sweep? pitch = settings.Sweep("pitch");
    readonly Sweep? lowpass = settings.Sweep("lowpass");
    readonly Sweep? highpass = settings.Sweep("highpass");
    readonly Sweep? bandpass = settings.Sweep("bandpass");
    readonly Sweep? index = settings.Sweep("index");
    readonly float ratio = settings.Number("ratio", 1);
    readonly float fm = settings.Number("fm", 1);
    readonly float sweepTime = settings.Number("sweep", 0.1f);
    readonly float resonance = settings.Number("q", 0.8f);
    readonly float vibrato = settings.Number("vibrato", 0);
    readonly float vibratoRate = settings.Number("rate", 5.5f);
    readonly float drive = settings.Number("drive", 0);
    readonly float delay = settings.Number("at", 0);
    readonly float length = settings.Number("length", 0);
    readonly float attack = settings.Number("attack", 0.002f);
    readonly float decay = settings.Number("decay", 0.1f);
    readonly float sustain = settings.Number("sustain", 0);
    readonly float release = settings.Number("release", 0.04f);
    readonly float gain = settings.Number("gain", 1);

    /// <summary>The seconds from a note's start until this layer of it is silent.</summary>
    public float End(float noteLength) => delay + Held(noteLength) + release;

    /// <summary>How many numbers <see cref="AddTo"/> takes from the noise, so that a note can be played apart from those before it.</summary>
    public int Draws(float notePitch, float noteLength)
    {
        var (from, to) = Sounding(noteLength);
        return wave switch
        {
            Wave.Noise => to - from,
            Wave.Pluck => PluckedString.Length(PluckHertz(notePitch)),
            _ => 0,
        };
    }

    public void AddTo(Span<float> samples, float notePitch, float noteLength, RandomStream noise)
    {
        var held = Held(noteLength);
        var (from, to) = Sounding(noteLength);
        samples = samples[from..to];
        var pluck = wave == Wave.Pluck ? new PluckedString(PluckHertz(notePitch), noise) : null;
        Filter low = default, high = default, band = default;
        float phase = 0, modulator = 0, step = 0, depth = 0;
        var (falling, fall) = (1f, MathF.Exp(-1 / (decay * Rate)));
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            if (i % Block == 0)
            {
                var swept = Math.Min(1, time / sweepTime);
                var wobble = vibrato * Math.Min(1, time * vibratoRate) * MathF.Sin(MathF.Tau * vibratoRate * time);
                step = (pitch?.At(swept) ?? notePitch) * ratio * MathF.Pow(2, wobble / 12) / Rate;
                depth = (index?.At(swept) ?? 0) / MathF.Tau;
                low.Tune(lowpass?.At(swept), resonance);
                high.Tune(highpass?.At(swept), resonance);
                band.Tune(bandpass?.At(swept), resonance);
            }
            (phase, modulator) = (Wrap(phase + step), Wrap(modulator + step * fm));
            var value = pluck?.Next() ?? Oscillate(depth == 0 ? phase : Wrap(phase + depth * MathF.Sin(MathF.Tau * modulator)), step, noise);
            if (lowpass is not null)
                value = low.Next(value).Low;
            if (highpass is not null)
                value = high.Next(value).High;
            if (bandpass is not null)
                value = band.Next(value).Band;
            if (time > attack && falling > 1e-5f)
                falling *= fall;
            value *= Math.Min(1, time / attack) * float.Lerp(sustain, 1, falling) * Math.Clamp(1 - (time - held) / release, 0, 1);
            samples[i] += gain * (drive > 0 ? MathF.Tanh(value * drive) : value);
        }
    }

    /// <summary>The samples of a note that this layer sounds in.</summary>
    (int From, int To) Sounding(float noteLength) => ((int)(delay * Rate), (int)(End(noteLength) * Rate));

    float PluckHertz(float notePitch) => (pitch?.At(0) ?? notePitch) * ratio;

    /// <summary>A layer that dies away rings for as long as it can be heard; one that sustains, for the note.</summary>
    float Held(float noteLength) => length > 0 ? length : sustain > 0 ? noteLength : attack + decay * 5;

    float Oscillate(float phase, float step, RandomStream noise) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25f) - 0.5f),
        Wave.Saw => 2 * phase - 1 - Edge(phase, step),
        Wave.Square => (phase < 0.5f ? 1 : -1) + Edge(phase, step) - Edge(Wrap(phase + 0.5f), step),
        _ => noise.NextSingle() * 2 - 1,
    };

    static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>Rounds a wave's jump over the samples on either side, which keeps high notes from aliasing.</summary>
    static float Edge(float phase, float step) =>
        phase < step ? -Square(1 - phase / step) : phase > 1 - step ? Square(1 - (1 - phase) / step) : 0;

    static float Square(float x) => x * x;

    /// <summary>A state-variable filter, which stays stable while it is swept.</summary>
    struct Filter
    {
        float tangent, damping, first, second;

        public void Tune(float? cutoff, float resonance)
        {
            if (cutoff is { } hertz)
                (tangent, damping) = (MathF.Tan(MathF.PI * Math.Min(hertz / Rate, 0.45f)), 1 / resonance);
        }

        public (float Low, float Band, float High) Next(float input)
        {
            var band = (first + tangent * (input - second)) / (1 + tangent * (tangent + damping));
            var low = second + tangent * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return (low, band * damping, input - damping * band - low);
        }
    }

    /// <summary>A burst of noise that circles in a loop one period long and mellows on every round.</summary>
    sealed class PluckedString
    {
        readonly float[] loop;
        readonly float fraction;
        float before, tunedIn, tunedOut;
        int position;

        public PluckedString(float hertz, RandomStream noise)
        {
            var period = Period(hertz);
            loop = [.. Enumerable.Range(0, Length(hertz)).Select(_ => noise.NextSingle() * 2 - 1)];
            var offset = loop.Average();
            loop = [.. loop.Select((value, i) => value - offset + MathF.Sin(MathF.Tau * i / loop.Length) / 2)];
            fraction = (1 - (period - loop.Length)) / (1 + period - loop.Length);
        }

        /// <summary>The samples in the loop, each drawn from the noise.</summary>
        public static int Length(float hertz) => (int)(Period(hertz) - 0.1f);

        // The averaging delays by half a sample; an all-pass makes up what is left of the period.
        static float Period(float hertz) => Rate / hertz - 0.5f;

        public float Next()
        {
            var value = loop[position];
            var mellowed = (value + before) / 2;
            (before, tunedOut, tunedIn) = (value, fraction * (mellowed - tunedOut) + tunedIn, mellowed);
            loop[position] = tunedOut;
            position = (position + 1) % loop.Length;
            return value;
        }
    }
}
