using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>
/// Turns a score into stereo samples. The same score always gives the same sound. The mix is made a piece of time at a
/// time, twice: once to find its loudest sample, which sets the scale, and once to write it. So no buffer of the whole
/// mix is ever kept, only the notes that are sounding and, for a track, the beginning that its ringing end is laid over.
/// </summary>
internal static class Synthesiser
{
    const int Rate = Clip.SampleRate;
    const float ReverbTail = 1.6f;

    // Some tenths of a second: small enough to stay in the processor's cache, large enough that a note is looked at rarely.
    const int PieceFrames = 4096;

    // An effect ends where it has fallen this far below its peak.
    const float Silence = 0.002f;

    // Echo lengths in samples, with no common factors, so that the room has no pitch of its own.
    static readonly int[] Echoes = [1433, 1601, 1867, 2053, 2251, 2399];
    static readonly int[] Diffusers = [523, 347, 131];

    public static PackedSamples Render(Score score) => Render(score, PieceFrames);

    /// <param name="pieceFrames">Only changes how much is made at once: the samples are the same for any.</param>
    public static PackedSamples Render(Score score, int pieceFrames)
    {
        var end = score.Notes.Max(note => note.Start + Length(note));
        var frames = (int)((Math.Max(end, score.LoopLength) + (score.Reverb > 0 ? ReverbTail : 0)) * Rate) + 2;
        var sounds = new Sounds(score);
        pieceFrames = Math.Min(pieceFrames, frames);
        return score.LoopLength > 0
            ? Looped(score, sounds, frames, pieceFrames, (int)(score.LoopLength * Rate) * 2)
            : Trimmed(score, sounds, frames, pieceFrames);
    }

    static float Length(Note note) => note.Instrument.Select(layer => layer.End(note.Length)).DefaultIfEmpty().Max();

    /// <summary>What rings on past the end is laid over the beginning, so the seam cannot be heard.</summary>
    static PackedSamples Looped(Score score, Sounds sounds, int frames, int pieceFrames, int length)
    {
        // The beginning waits for the end to be laid over it, in the order that the end's samples come.
        var beginning = new float[Math.Min(length, frames * 2 - length)];
        var loudest = float.Epsilon;
        using (var playing = new Playing(score, sounds, frames, pieceFrames))
            for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
                for (int i = 0, at = playing.Start * 2; i < piece.Length; i++, at++)
                    if (at < beginning.Length)
                        beginning[at] = piece[i];
                    else if (at >= length)
                        beginning[at % length] += piece[i];
                    else
                        loudest = Math.Max(loudest, Math.Abs(piece[i]));
        loudest = Math.Max(loudest, Loudest(beginning));

        var scale = Scale(score, loudest);
        using var packer = new PackedSamples.Packer();
        for (var at = 0; at < beginning.Length; at += 2)
            packer.Add((short)(beginning[at] * scale), (short)(beginning[at + 1] * scale));
        // Only the samples after the beginning are wanted from the second playing, and nothing past the loop.
        using (var playing = new Playing(score, sounds, length / 2, pieceFrames))
            for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
                for (var i = Math.Max(0, beginning.Length - playing.Start * 2); i < piece.Length; i += 2)
                    packer.Add((short)(piece[i] * scale), (short)(piece[i + 1] * scale));
        return packer.Finish();
    }

    /// <summary>An effect is cut where it has fallen silent.</summary>
    static PackedSamples Trimmed(Score score, Sounds sounds, int frames, int pieceFrames)
    {
        // The loudest of each piece, which tells the piece in which the sound ends before it is made again.
        var loudestOfPiece = new float[(frames + pieceFrames - 1) / pieceFrames];
        using (var playing = new Playing(score, sounds, frames, pieceFrames))
            for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
                loudestOfPiece[playing.Start / pieceFrames] = Loudest(piece);
        var loudest = Loudest(loudestOfPiece);
        var floor = loudest * Silence;
        var lastPiece = Math.Max(0, Array.FindLastIndex(loudestOfPiece, pieceLoudest => pieceLoudest > floor));

        var scale = Scale(score, loudest);
        using var packer = new PackedSamples.Packer();
        using (var playing = new Playing(score, sounds, Math.Min(frames, (lastPiece + 1) * pieceFrames), pieceFrames))
            for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
            {
                var last = piece.Length - 1;
                if (playing.Start / pieceFrames == lastPiece)
                    while (last >= 0 && Math.Abs(piece[last]) <= floor)
                        last--;
                for (var at = 0; at < last / 2 * 2 + 2; at += 2)
                    packer.Add((short)(piece[at] * scale), (short)(piece[at + 1] * scale));
            }
        return packer.Finish();
    }

    static float Scale(Score score, float loudest) => score.Peak * short.MaxValue / loudest;

    static float Loudest(ReadOnlySpan<float> mix)
    {
        var loudest = float.Epsilon;
        foreach (var sample in mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    /// <summary>
    /// The distinct sounds of a score, each a note as it sounds alone, and where each starts in the noise. The sounds
    /// draw on one stream of noise in the order that the score first names them, whatever the time at which they play.
    /// </summary>
    sealed class Sounds
    {
        public Sounds(Score score)
        {
            var noise = new RandomStream(1);
            var known = new Dictionary<Note, int>();
            foreach (var note in score.Notes)
            {
                var sound = note with { Start = 0, Gain = 1, Pan = 0 };
                if (!known.TryGetValue(sound, out var index))
                {
                    known[sound] = index = Notes.Count;
                    Notes.Add(sound);
                    Noise.Add(new(noise));
                    for (var draws = sound.Instrument.Sum(layer => layer.Draws(sound.Pitch, sound.Length)); draws > 0; draws--)
                        noise.NextSingle();
                }
                OfNote.Add(index);
            }
        }

        public List<Note> Notes { get; } = [];

        /// <summary>For each note of the score, its sound.</summary>
        public List<int> OfNote { get; } = [];

        List<RandomStream> Noise { get; } = [];

        public Scratch Play(int sound)
        {
            var note = Notes[sound];
            var samples = new Scratch((int)(Length(note) * Rate) + 1);
            var noise = new RandomStream(Noise[sound]);
            foreach (var layer in note.Instrument)
                layer.AddTo(samples.Span, note.Pitch, note.Length, noise);
            return samples;
        }
    }

    /// <summary>
    /// One playing of the score from its start, a piece at a time. Each sample's notes are added in the score's order,
    /// and the room's filters carry their state from piece to piece, so every sample is the same as if the whole were
    /// made at once. A sound is made when a note first needs it and let go after the last note that needs it.
    /// </summary>
    sealed class Playing : IDisposable
    {
        readonly Score score;
        readonly Sounds sounds;
        readonly int frames, pieceFrames;
        readonly int[] starts, lengths, byStart;
        readonly int[] lastUse;
        readonly Scratch?[] played;
        readonly List<int> sounding = [];
        readonly Room[] rooms;
        readonly float[] mix;
        int next, nextToStart;

        public Playing(Score score, Sounds sounds, int frames, int pieceFrames)
        {
            (this.score, this.sounds, this.frames, this.pieceFrames) = (score, sounds, frames, pieceFrames);
            var notes = score.Notes;
            starts = [.. notes.Select(note => (int)(note.Start * Rate))];
            lengths = [.. sounds.OfNote.Select(sound => (int)(Length(sounds.Notes[sound]) * Rate) + 1)];
            byStart = [.. Enumerable.Range(0, notes.Count).OrderBy(note => starts[note])];
            // The piece in which each sound is last heard.
            lastUse = new int[sounds.Notes.Count];
            for (var note = 0; note < notes.Count; note++)
                lastUse[sounds.OfNote[note]] = Math.Max(lastUse[sounds.OfNote[note]], (Math.Min(starts[note] + lengths[note], frames) - 1) / pieceFrames);
            played = new Scratch?[sounds.Notes.Count];
            rooms = score.Reverb > 0 ? [new(0, pieceFrames), new(1, pieceFrames)] : [];
            mix = new float[pieceFrames * 2];
        }

        /// <summary>The frame at which the piece last given starts.</summary>
        public int Start { get; private set; }

        /// <summary>The next piece's left and right samples in turn, valid until the next call; empty after the last.</summary>
        public Span<float> Next()
        {
            Start = next;
            var count = Math.Min(pieceFrames, frames - Start);
            if (count <= 0)
                return [];
            next += count;
            var piece = mix.AsSpan(0, count * 2);
            piece.Clear();
            AddNotes(piece);
            foreach (var room in rooms)
                room.AddTo(piece, score.Reverb);
            LetGo();
            return piece;
        }

        public void Dispose()
        {
            foreach (var samples in played)
                samples?.Dispose();
        }

        void AddNotes(Span<float> piece)
        {
            while (nextToStart < byStart.Length && starts[byStart[nextToStart]] < next)
            {
                var note = byStart[nextToStart++];
                // Kept in the score's order, which is the order in which each sample's notes are added.
                var at = sounding.BinarySearch(note);
                sounding.Insert(~at, note);
            }
            foreach (var note in sounding)
            {
                var sound = sounds.OfNote[note];
                var samples = (played[sound] ??= sounds.Play(sound)).Span;
                var (from, to) = (Math.Max(Start, starts[note]), Math.Min(next, starts[note] + samples.Length));
                var (gain, pan) = (score.Notes[note].Gain, score.Notes[note].Pan);
                var (left, right) = (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
                for (var frame = from; frame < to; frame++)
                {
                    var (sample, at) = (samples[frame - starts[note]], 2 * (frame - Start));
                    (piece[at], piece[at + 1]) = (piece[at] + sample * left, piece[at + 1] + sample * right);
                }
            }
            sounding.RemoveAll(note => starts[note] + lengths[note] <= next);
        }

        void LetGo()
        {
            var piece = Start / pieceFrames;
            for (var sound = 0; sound < played.Length; sound++)
                if (played[sound] is { } samples && lastUse[sound] <= piece)
                {
                    samples.Dispose();
                    played[sound] = null;
                }
        }
    }

    /// <summary>The reverb of one ear: echoes that dull as they go round, then diffusers that smear them into a tail.</summary>
    sealed class Room(int channel, int pieceFrames)
    {
        // The right ear's room is a little larger, which gives the sound its width.
        readonly float[][] echoes = [.. Echoes.Select(length => new float[length + channel * 46])];
        readonly int[] echoAt = new int[Echoes.Length];
        readonly float[] dulled = new float[Echoes.Length];
        readonly float[][] diffusers = [.. Diffusers.Select(length => new float[length])];
        readonly int[] diffuserAt = new int[Diffusers.Length];
        readonly float[] wetPiece = new float[pieceFrames];

        public void AddTo(Span<float> mix, float amount)
        {
            var wet = wetPiece.AsSpan(0, mix.Length / 2);
            wet.Clear();
            for (var e = 0; e < echoes.Length; e++)
            {
                var echo = echoes[e];
                var (at, dull) = (echoAt[e], dulled[e]);
                for (var i = 0; i < wet.Length; i++, at = at + 1 == echo.Length ? 0 : at + 1)
                {
                    wet[i] += echo[at];
                    dull += (echo[at] - dull) * 0.55f;
                    // The tiny constant keeps a dying echo out of the slow denormal numbers.
                    echo[at] = mix[2 * i + channel] + dull * 0.78f + 1e-12f;
                }
                (echoAt[e], dulled[e]) = (at, dull);
            }
            for (var d = 0; d < diffusers.Length; d++)
            {
                var echo = diffusers[d];
                var at = diffuserAt[d];
                for (var i = 0; i < wet.Length; i++, at = at + 1 == echo.Length ? 0 : at + 1)
                {
                    var stored = wet[i] + echo[at] * 0.5f;
                    (wet[i], echo[at]) = (echo[at] - stored * 0.5f, stored);
                }
                diffuserAt[d] = at;
            }
            for (var i = 0; i < wet.Length; i++)
                mix[2 * i + channel] += wet[i] * amount * 0.3f;
        }
    }

    /// <summary>
    /// Zeroed samples outside the collector's heap. A note's samples are made and let go all through a track, which the
    /// heap would keep for itself once freed; the C library gives them back at once.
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
