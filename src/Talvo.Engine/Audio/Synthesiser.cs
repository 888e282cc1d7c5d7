using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>
/// Turns a score into stereo samples. The same score always gives the same sound. The mix is made a piece of time at a
/// time, twice: once to find its loudest sample, which sets the scale, and once to write it. So no buffer of the whole
/// mix is ever kept, only the sounds heard about then and, for a track, the beginning that its ringing end is laid over.
/// </summary>
internal static class Synthesiser
{
    const int Rate = Clip.SampleRate;
    const float ReverbTail = 1.6f;

    // A tenth of a second: small enough to stay in the processor's cache, large enough that a note is looked at rarely.
    const int PieceFrames = 4096;

    // A sound that falls silent for longer, from where its last note stops ringing to where its next starts, is let go and
    // made again when next heard. Held from its first note to its last, a track's sounds took 6 to 16 MB at their most; let
    // go over two seconds, 3.5 to 11. Each track then makes 2.3 to 3 times the samples, and a round of its loop took a third
    // to seven tenths longer to make, still under a hundredth of the time it plays.
    const int HeldThroughSilence = 2 * Rate;

    // An effect ends where it has fallen this far below its peak.
    const float Silence = 0.002f;

    // Echo lengths in samples, with no common factors, so that the room has no pitch of its own.
    static readonly int[] Echoes = [1433, 1601, 1867, 2053, 2251, 2399];
    static readonly int[] Diffusers = [523, 347, 131];

    public static PackedSamples Render(Score score) => Render(score, PieceFrames);

    /// <param name="pieceFrames">Only changes how much is made at once: the samples are the same for any above 0.</param>
    public static PackedSamples Render(Score score, int pieceFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pieceFrames);
        var frames = Frames(score);
        using var sounds = new Sounds(score);
        pieceFrames = Math.Min(pieceFrames, frames);
        return score.LoopLength > 0
            ? Looped(score, sounds, frames, pieceFrames, LoopSamples(score))
            : Trimmed(score, sounds, frames, pieceFrames);
    }

    /// <summary>The frames that a score sounds in, its ringing end and the room's tail included.</summary>
    static int Frames(Score score)
    {
        var end = score.Notes.Max(note => note.Start + Length(note));
        return (int)((Math.Max(end, score.LoopLength) + (score.Reverb > 0 ? ReverbTail : 0)) * Rate) + 2;
    }

    /// <summary>A track's left and right samples in turn, from its start until it starts again.</summary>
    static int LoopSamples(Score score) => (int)(score.LoopLength * Rate) * 2;

    static float Length(Note note) => note.Instrument.Select(layer => layer.End(note.Length)).DefaultIfEmpty().Max();

    /// <summary>What rings on past the end is laid over the beginning, so the seam cannot be heard.</summary>
    static PackedSamples Looped(Score score, Sounds sounds, int frames, int pieceFrames, int length)
    {
        var (beginning, loudest) = FirstPlaying(score, sounds, frames, pieceFrames, length, sounds.KeptBetween(frames, length / 2, pieceFrames));
        var scale = Scale(score, loudest);
        using var packer = new PackedSamples.Packer();
        AddScaled(packer, beginning, scale);
        // Only the samples after the beginning are wanted from the second playing, and nothing past the loop.
        var playing = new Playing(score, sounds, length / 2, pieceFrames);
        for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
            AddScaled(packer, piece[Math.Clamp(beginning.Length - playing.Start * 2, 0, piece.Length)..], scale);
        return packer.Finish();
    }

    /// <summary>Left and right samples in turn, as they are mixed, into 16 bits at the score's scale.</summary>
    static void AddScaled(PackedSamples.Packer packer, ReadOnlySpan<float> samples, float scale)
    {
        for (var at = 0; at < samples.Length; at += 2)
            packer.Add((short)(samples[at] * scale), (short)(samples[at + 1] * scale));
    }

    /// <summary>The track's beginning with its end laid over it, and the loudest sample of the whole loop.</summary>
    static (float[] Beginning, float Loudest) FirstPlaying(Score score, Sounds sounds, int frames, int pieceFrames, int length, bool[]? kept)
    {
        // The beginning waits for the end to be laid over it, in the order that the end's samples come.
        var beginning = new float[Math.Min(length, frames * 2 - length)];
        var loudest = float.Epsilon;
        var playing = new Playing(score, sounds, frames, pieceFrames, kept);
        for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
            for (int i = 0, at = playing.Start * 2; i < piece.Length; i++, at++)
                if (at < beginning.Length)
                    beginning[at] = piece[i];
                else if (at >= length)
                    beginning[at % length] += piece[i];
                else
                    loudest = Math.Max(loudest, Math.Abs(piece[i]));
        return (beginning, Math.Max(loudest, Loudest(beginning)));
    }

    /// <summary>
    /// What a track needs to be played from its start without being kept whole: the scale of its mix, which only a whole
    /// playing finds, and its beginning, over which its end rings. A few seconds' samples, where the whole track is a minute's.
    /// </summary>
    public sealed record Opening(Score Score, float Scale, PackedSamples Beginning, int Length);

    public static Opening Open(Score score)
    {
        if (score.LoopLength <= 0)
            throw new ArgumentException("Only a track goes round a loop.", nameof(score));
        var (frames, length) = (Frames(score), LoopSamples(score));
        using var sounds = new Sounds(score);
        var (beginning, loudest) = FirstPlaying(score, sounds, frames, Math.Min(PieceFrames, frames), length, kept: null);
        var scale = Scale(score, loudest);
        using var packer = new PackedSamples.Packer();
        AddScaled(packer, beginning, scale);
        return new(score, scale, packer.Finish(), length);
    }

    /// <summary>
    /// A track's samples in order from its start and round its loop without end, the same as those of the track made whole.
    /// The beginning is read from the opening; the rest is made a piece at a time, and only the sounds heard about then are
    /// held. The sounds are first made once the beginning has been given, so that a start on the mixer's thread makes none.
    /// </summary>
    public sealed class Loop(Opening opening) : IDisposable
    {
        readonly PackedSamples.Reader beginning = new(opening.Beginning);
        readonly short[] made = new short[PieceFrames * 2];
        Sounds? sounds;
        Playing? playing;
        int at, madeStart, madeEnd;

        public void Write(Span<short> into)
        {
            var written = 0;
            while (written < into.Length)
            {
                if (at < opening.Beginning.Length)
                {
                    for (var end = Math.Min(into.Length, written + opening.Beginning.Length - at); written < end; written++, at++)
                        into[written] = beginning.Next(out _);
                    continue;
                }
                if (madeStart == madeEnd && !MakePiece())
                {
                    // Round the loop: the beginning again, and a new playing from the start after it.
                    (at, playing) = (0, null);
                    continue;
                }
                var count = Math.Min(into.Length - written, madeEnd - madeStart);
                made.AsSpan(madeStart, count).CopyTo(into[written..]);
                (written, madeStart, at) = (written + count, madeStart + count, at + count);
            }
        }

        /// <summary>The next piece of the playing after the beginning; false once the loop has been played to its end.</summary>
        bool MakePiece()
        {
            playing ??= new(opening.Score, sounds ??= new(opening.Score), opening.Length / 2, PieceFrames);
            for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
            {
                var first = Math.Max(0, opening.Beginning.Length - playing.Start * 2);
                if (first >= piece.Length)
                    continue;
                for (var i = first; i < piece.Length; i += 2)
                    (made[i - first], made[i - first + 1]) = ((short)(piece[i] * opening.Scale), (short)(piece[i + 1] * opening.Scale));
                (madeStart, madeEnd) = (0, piece.Length - first);
                return true;
            }
            return false;
        }

        public void Dispose() => sounds?.Dispose();
    }

    /// <summary>An effect is cut where it has fallen silent.</summary>
    static PackedSamples Trimmed(Score score, Sounds sounds, int frames, int pieceFrames)
    {
        // The loudest of each piece, which tells the piece in which the sound ends before it is made again.
        var loudestOfPiece = new float[(frames + pieceFrames - 1) / pieceFrames];
        // How far it sounds is only known after the first playing: a sound is kept as if the second went as far.
        var playing = new Playing(score, sounds, frames, pieceFrames, sounds.KeptBetween(frames, frames, pieceFrames));
        for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
            loudestOfPiece[playing.Start / pieceFrames] = Loudest(piece, least: 0);
        var loudest = Loudest(loudestOfPiece);
        var floor = loudest * Silence;
        var lastPiece = Math.Max(0, Array.FindLastIndex(loudestOfPiece, pieceLoudest => pieceLoudest > floor));

        var scale = Scale(score, loudest);
        using var packer = new PackedSamples.Packer();
        playing = new Playing(score, sounds, Math.Min(frames, (lastPiece + 1) * pieceFrames), pieceFrames);
        for (var piece = playing.Next(); !piece.IsEmpty; piece = playing.Next())
        {
            var last = piece.Length - 1;
            if (playing.Start / pieceFrames == lastPiece)
                while (last >= 0 && Math.Abs(piece[last]) <= floor)
                    last--;
            AddScaled(packer, piece[..(last / 2 * 2 + 2)], scale);
        }
        return packer.Finish();
    }

    static float Scale(Score score, float loudest) => score.Peak * short.MaxValue / loudest;

    /// <param name="least">
    /// The whole mix's loudest is never 0, for it divides; a piece's may be, or a silent piece would count as heard where the
    /// floor of a silent mix is 0.
    /// </param>
    static float Loudest(ReadOnlySpan<float> mix, float least = float.Epsilon)
    {
        var loudest = least;
        foreach (var sample in mix)
            loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    /// <summary>
    /// The distinct sounds of a score, each a note as it sounds alone, made when first wanted and kept until let go. The
    /// sounds draw on one stream of noise in the order that the score first names them, whatever the time at which they
    /// are made, so each keeps where its numbers start.
    /// </summary>
    sealed class Sounds : IDisposable
    {
        readonly List<RandomStream> noise = [];
        readonly List<Scratch?> made = [];

        public Sounds(Score score)
        {
            var stream = new RandomStream(1);
            var known = new Dictionary<Note, int>();
            foreach (var note in score.Notes)
            {
                var sound = note with { Start = 0, Gain = 1, Pan = 0 };
                if (!known.TryGetValue(sound, out var index))
                {
                    known[sound] = index = Notes.Count;
                    Notes.Add(sound);
                    Lengths.Add((int)(Length(sound) * Rate) + 1);
                    noise.Add(new(stream));
                    made.Add(null);
                    for (var draws = sound.Instrument.Sum(layer => layer.Draws(sound.Pitch, sound.Length)); draws > 0; draws--)
                        stream.NextSingle();
                }
                OfNote.Add(index);
                Starts.Add((int)(note.Start * Rate));
            }
            ByStart = [.. Enumerable.Range(0, OfNote.Count).OrderBy(note => Starts[note])];
        }

        public List<Note> Notes { get; } = [];

        /// <summary>The samples in each sound.</summary>
        public List<int> Lengths { get; } = [];

        /// <summary>For each note of the score, its sound, and the frame at which it starts.</summary>
        public List<int> OfNote { get; } = [];

        public List<int> Starts { get; } = [];

        /// <summary>The notes in the order they start, those that start together in the score's order.</summary>
        public int[] ByStart { get; }

        public Span<float> Samples(int sound) => (made[sound] ??= Play(sound)).Span;

        public void LetGo(int sound)
        {
            made[sound]?.Dispose();
            made[sound] = null;
        }

        public void Dispose()
        {
            for (var sound = 0; sound < made.Count; sound++)
                LetGo(sound);
        }

        /// <summary>
        /// The stretches of pieces over which each sound is held, in a playing of so many frames, in the order they come: from
        /// the piece in which it is first heard to the last, but let go where it stays silent for longer than
        /// <see cref="HeldThroughSilence"/> frames, from where a note stops ringing to where the next starts, and made again
        /// when next heard. None for a sound not heard.
        /// </summary>
        public List<(int First, int Last)>[] Holds(int frames, int pieceFrames)
        {
            var holds = Enumerable.Range(0, Notes.Count).Select(_ => new List<(int First, int Last)>()).ToArray();
            var lastEnd = new int[Notes.Count];
            foreach (var note in ByStart.Where(note => Starts[note] < frames))
            {
                var sound = OfNote[note];
                var (start, end) = (Starts[note], Math.Min(Starts[note] + Lengths[sound], frames));
                var (first, last) = (start / pieceFrames, (end - 1) / pieceFrames);
                var spans = holds[sound];
                if (spans.Count > 0 && (first <= spans[^1].Last + 1 || start - lastEnd[sound] <= HeldThroughSilence))
                    spans[^1] = (spans[^1].First, Math.Max(spans[^1].Last, last));
                else
                    spans.Add((first, last));
                lastEnd[sound] = Math.Max(lastEnd[sound], end);
            }
            return holds;
        }

        /// <summary>The first and last pieces in which each sound is heard, by its holds; -1 for one not heard.</summary>
        static (int First, int Last)[] Heard(List<(int First, int Last)>[] holds) =>
            [.. holds.Select(spans => spans.Count == 0 ? (int.MaxValue, -1) : (spans[0].First, spans[^1].Last))];

        /// <summary>
        /// The sounds worth keeping from one playing to the next rather than making them again: those heard from near the
        /// start to near the end, as far as they fit under the most that either playing holds at once anyway.
        /// </summary>
        public bool[] KeptBetween(int firstFrames, int secondFrames, int pieceFrames)
        {
            var (inFirst, inSecond) = (Holds(firstFrames, pieceFrames), Holds(secondFrames, pieceFrames));
            var (first, second) = (Heard(inFirst), Heard(inSecond));
            var (heldInFirst, heldInSecond) = (Held(inFirst, firstFrames, pieceFrames), Held(inSecond, secondFrames, pieceFrames));
            var most = Math.Max(heldInFirst.Max(), heldInSecond.Max());
            var kept = new bool[Notes.Count];
            var worthKeeping = Enumerable.Range(0, Notes.Count).Where(sound => second[sound].Last >= 0)
                .OrderBy(sound => heldInFirst.Length - first[sound].Last + second[sound].First);
            foreach (var sound in worthKeeping)
            {
                // Held on after the first playing's last use of it, and before the second's first.
                var after = heldInFirst.AsSpan(first[sound].Last + 1);
                var before = heldInSecond.AsSpan(0, second[sound].First);
                if (Fits(after) && Fits(before))
                {
                    Add(after);
                    Add(before);
                    kept[sound] = true;
                }

                bool Fits(Span<long> held)
                {
                    foreach (var samples in held)
                        if (samples + Lengths[sound] > most)
                            return false;
                    return true;
                }

                void Add(Span<long> held)
                {
                    foreach (ref var samples in held)
                        samples += Lengths[sound];
                }
            }
            return kept;
        }

        /// <summary>The samples of the sounds held in each piece, by their holds in a playing of so many frames.</summary>
        long[] Held(List<(int First, int Last)>[] holds, int frames, int pieceFrames)
        {
            var held = new long[(frames + pieceFrames - 1) / pieceFrames];
            for (var sound = 0; sound < holds.Length; sound++)
                foreach (var (first, last) in holds[sound])
                    for (var piece = first; piece <= last; piece++)
                        held[piece] += Lengths[sound];
            return held;
        }

        Scratch Play(int sound)
        {
            var note = Notes[sound];
            var samples = new Scratch(Lengths[sound]);
            var numbers = new RandomStream(noise[sound]);
            foreach (var layer in note.Instrument)
                layer.AddTo(samples.Span, note.Pitch, note.Length, numbers);
            return samples;
        }
    }

    /// <summary>
    /// One playing of the score from its start, a piece at a time. Each sample's notes are added in the score's order,
    /// and the room's filters carry their state from piece to piece, so every sample is the same as if the whole were
    /// made at once. A sound is let go after the last piece of each of its holds (<see cref="Sounds.Holds"/>) and made again
    /// when next heard; one kept for another playing is held on after its last.
    /// </summary>
    sealed class Playing
    {
        readonly Score score;
        readonly Sounds sounds;
        readonly int frames, pieceFrames;

        // The sounds to let go, in the order of the pieces after which they are let go.
        readonly (int Piece, int Sound)[] letGo;
        int nextLetGo;
        readonly List<int> sounding = [];
        readonly Room[] rooms;
        readonly float[] mix;
        int next, nextToStart;

        public Playing(Score score, Sounds sounds, int frames, int pieceFrames, bool[]? kept = null)
        {
            (this.score, this.sounds, this.frames, this.pieceFrames) = (score, sounds, frames, pieceFrames);
            var holds = sounds.Holds(frames, pieceFrames);
            letGo = [.. holds.SelectMany((spans, sound) => spans.Where((_, at) => at < spans.Count - 1 || kept?[sound] is not true).Select(span => (Piece: span.Last, Sound: sound)))
                .OrderBy(ending => ending.Piece)];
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
            for (; nextLetGo < letGo.Length && letGo[nextLetGo].Piece == Start / pieceFrames; nextLetGo++)
                sounds.LetGo(letGo[nextLetGo].Sound);
            return piece;
        }

        void AddNotes(Span<float> piece)
        {
            while (nextToStart < sounds.ByStart.Length && sounds.Starts[sounds.ByStart[nextToStart]] < next)
            {
                var note = sounds.ByStart[nextToStart++];
                // Kept in the score's order, which is the order in which each sample's notes are added.
                var at = sounding.BinarySearch(note);
                sounding.Insert(~at, note);
            }
            foreach (var note in sounding)
            {
                var sound = sounds.OfNote[note];
                var samples = sounds.Samples(sound);
                var start = sounds.Starts[note];
                var (from, to) = (Math.Max(Start, start), Math.Min(next, start + samples.Length));
                var (gain, pan) = (score.Notes[note].Gain, score.Notes[note].Pan);
                var (left, right) = (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
                var heard = samples[(from - start)..(to - start)];
                var target = piece[(2 * (from - Start))..];
                for (var i = 0; i < heard.Length; i++)
                    (target[2 * i], target[2 * i + 1]) = (target[2 * i] + heard[i] * left, target[2 * i + 1] + heard[i] * right);
            }
            sounding.RemoveAll(note => sounds.Starts[note] + sounds.Lengths[sounds.OfNote[note]] <= next);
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
        readonly float[] dryPiece = new float[pieceFrames], wetPiece = new float[pieceFrames];

        public void AddTo(Span<float> mix, float amount)
        {
            var dry = dryPiece.AsSpan(0, mix.Length / 2);
            var wet = wetPiece.AsSpan(0, mix.Length / 2);
            for (var i = 0; i < dry.Length; i++)
                dry[i] = mix[2 * i + channel];
            wet.Clear();
            for (var e = 0; e < echoes.Length; e++)
                // In runs that end where the line comes round to its start.
                for (var i = 0; i < wet.Length;)
                {
                    var run = Math.Min(wet.Length - i, echoes[e].Length - echoAt[e]);
                    Echo(echoes[e].AsSpan(echoAt[e], run), dry.Slice(i, run), wet.Slice(i, run), ref dulled[e]);
                    (i, echoAt[e]) = (i + run, echoAt[e] + run == echoes[e].Length ? 0 : echoAt[e] + run);
                }
            for (var d = 0; d < diffusers.Length; d++)
                for (var i = 0; i < wet.Length;)
                {
                    var run = Math.Min(wet.Length - i, diffusers[d].Length - diffuserAt[d]);
                    Diffuse(diffusers[d].AsSpan(diffuserAt[d], run), wet.Slice(i, run));
                    (i, diffuserAt[d]) = (i + run, diffuserAt[d] + run == diffusers[d].Length ? 0 : diffuserAt[d] + run);
                }
            for (var i = 0; i < wet.Length; i++)
                mix[2 * i + channel] += wet[i] * amount * 0.3f;
        }

        static void Echo(Span<float> line, ReadOnlySpan<float> dry, Span<float> wet, ref float dulled)
        {
            var dull = dulled;
            for (var i = 0; i < line.Length; i++)
            {
                var echoed = line[i];
                wet[i] += echoed;
                dull += (echoed - dull) * 0.55f;
                // The tiny constant keeps a dying echo out of the slow denormal numbers.
                line[i] = dry[i] + dull * 0.78f + 1e-12f;
            }
            dulled = dull;
        }

        static void Diffuse(Span<float> line, Span<float> wet)
        {
            for (var i = 0; i < line.Length; i++)
            {
                var stored = wet[i] + line[i] * 0.5f;
                (wet[i], line[i]) = (line[i] - stored * 0.5f, stored);
            }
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
