/*
 * Reads a sound file's lines into instruments, chords and parts, then turns the parts into one
 * list of timed notes. The constructor runs both stages: Read hands each line to ReadLine, which
 * fills the shared fields, and Play then walks each part's bars and adds to Notes. Tempo, beats
 * and chords belong to the whole score, so no part is played until reading is done.
 */
namespace Talvo.Engine;

/// <summary>One note: when and how long in seconds, its pitch in hertz, and where it stands between left (−1) and right (1).</summary>
internal readonly record struct Note(List<Layer> Instrument, float Start, float Length, float Pitch, float Gain, float Pan);

/// <summary>A sound file, read: docs/CONTENT.md describes the notation.</summary>
internal sealed class Score
{
    /// <summary>
    /// A letter's index is its semitones above C, the spaces standing for the black keys: D is 2, F
    /// is 5, B is 11.
    /// </summary>
    const string Letters = "C D EF G A B";

    static readonly Dictionary<string, int[]> ChordKinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    readonly Dictionary<string, List<Layer>> instruments = [];
    readonly List<int[][]> chords = [];
    readonly List<Part> parts = [];
    List<Layer> layers = [];
    float tempo = 120;
    int beats = 4;

    public Score(string path)
    {
        // Layers that belong to no instrument sound once, at the start: that is all most effects are.
        Notes.Add(new(layers, 0, 0.1f, 440, 1, 0));
        // The note above holds the same list that ReadLine fills, so it sounds the layers read
        // from here until the first instrument line.
        Read(path);
        foreach (var part in parts)
            Play(part);
    }

    public List<Note> Notes { get; } = [];
    public float Reverb { get; private set; }
    public float Peak { get; private set; } = 0.5f;

    /// <summary>The seconds after which a track starts again; 0 for an effect. A score with chords is a track.</summary>
    public float LoopLength => chords.Count * BarLength;

    float BarLength => beats * 60 / tempo;

    void Read(string path)
    {
        var lines = Content.Read(path).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                ReadLine([.. lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).TakeWhile(word => word != "#")]);
            }
            catch (Exception fault) when (fault is FormatException or KeyNotFoundException or ArgumentException)
            {
                throw new ContentException($"{path}:{i + 1}", fault.Message);
            }
        }
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case []: break;
            case ["include", var name]: Read($"sound/{name}.part"); break;
            case ["tempo", var number]: tempo = Settings.Parse(number); break;
            case ["beats", var number]: beats = (int)Settings.Parse(number); break;
            case ["reverb", var number]: Reverb = Settings.Parse(number); break;
            case ["peak", var number]: Peak = Settings.Parse(number); break;
            // Later layer lines go into this list, which parts share rather than copy. Naming an
            // instrument again starts a new list, and parts read earlier keep the old one.
            case ["instrument", var name]: instruments[name] = layers = []; break;
            case ["chords", .. var bars]: chords.AddRange(bars.Select(bar => bar.Split(',').Select(Chord).ToArray())); break;
            case ["part", var instrument, .. var rest]: parts.Add(With(rest, settings => new Part(instruments[instrument], settings))); break;
            case ["|", ..]:
                // Bars join the part read last, so a long part may run over several lines.
                parts[^1].Bars.AddRange(string.Join(' ', words).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(bar => bar.Split(' ')));
                break;
            default: layers.Add(With(words[1..], settings => new Layer(Enum.Parse<Wave>(words[0], ignoreCase: true), settings))); break;
        }
    }

    static T With<T>(string[] words, Func<Settings, T> make)
    {
        var settings = new Settings(words);
        var made = make(settings);
        // Reading a setting removes it, so make must have asked for all it knows by now; what is
        // left is an unknown name.
        settings.RefuseUnread();
        return made;
    }

    void Play(Part part)
    {
        var sounding = 0;
        for (var bar = part.First - 1; bar < (part.Last ?? (chords.Count > 0 ? chords.Count : part.Bars.Count)); bar++)
        {
            // First and Last count from 1, bar from 0, and the part's bars repeat from its own
            // first: with two bars and bars=5-8, bar 4 and 6 take the first, 5 and 7 the second.
            var steps = part.Bars[(bar - part.First + 1) % part.Bars.Count];
            var stepLength = BarLength / steps.Length;
            for (var i = 0; i < steps.Length; i++)
            {
                if (steps[i] == "-")
                {
                    // A dash lengthens the notes of the last struck step, which are the newest in
                    // the list. After a rest or at a part's start, sounding is 0 and nothing
                    // grows.
                    for (var n = Notes.Count - sounding; n < Notes.Count; n++)
                        Notes[n] = Notes[n] with { Length = Notes[n].Length + stepLength };
                    continue;
                }
                // With 8 steps and 2 chords in a bar, steps 0 to 3 take the first chord. Keys
                // lifts its root into the octave from Lowest: from 60, a G chord's 7 becomes 60 +
                // 67 % 12 = 67. Digit 2 then gives 71, and digit 4 the root an octave up, 79.
                var keys = Keys(steps[i], part, chords.Count == 0 ? [] : chords[bar][i * chords[bar].Length / steps.Length]);
                var gain = steps[i] == "o" ? part.Gain / 2 : part.Gain;
                var start = bar * BarLength + i * stepLength;
                Notes.AddRange(keys.Select(key => new Note(part.Instrument, start, stepLength, 440 * MathF.Pow(2, (key - 69f) / 12), gain, part.Pan)));
                sounding = keys.Length;
            }
        }
    }

    /// <summary>The piano keys of one step, 60 being middle C.</summary>
    static int[] Keys(string step, Part part, int[] chord) => step switch
    {
        "." => [],
        "x" or "o" => [part.Lowest],
        "c" => [.. chord.Select(tone => part.Lowest + (tone + 120 - part.Lowest) % 12)],
        [>= '1' and <= '9' and var digit] => [part.Lowest + (chord[0] + 120 - part.Lowest) % 12 + chord[(digit - '1') % 3] - chord[0] + (digit - '1') / 3 * 12],
        _ => [.. step.Split('+').Select(Key)],
    };

    static int Key(string note) => Tone(note, out var octave) + 12 * ((int)Settings.Parse(octave) + 1);

    static int[] Chord(string name)
    {
        var root = Tone(name, out var kind);
        return [.. ChordKinds[kind].Select(interval => root + interval)];
    }

    static int Tone(string name, out string rest)
    {
        // Bb gives 11 - 1 = 10 and leaves nothing; F#m gives 5 + 1 = 6 and leaves m, the chord's
        // kind.
        var accidental = name is [_, '#', ..] ? 1 : name is [_, 'b', ..] ? -1 : 0;
        rest = name[(1 + Math.Abs(accidental))..];
        return Letters.IndexOf(name[0]) is >= 0 and var tone ? tone + accidental : throw new FormatException($"\"{name}\" is no note");
    }

    sealed class Part
    {
        public Part(List<Layer> instrument, Settings settings)
        {
            Instrument = instrument;
            (Gain, Pan) = (settings.Number("gain", 1), settings.Number("pan", 0));
            Lowest = Key(settings.Text("from") ?? "C4");
            // A single number, as in bars=5, splits into one piece, which then serves as both
            // ends.
            if (settings.Text("bars")?.Split('-') is { } range)
                (First, Last) = ((int)Settings.Parse(range[0]), (int)Settings.Parse(range[^1]));
        }

        public List<Layer> Instrument { get; }
        public List<string[]> Bars { get; } = [];
        public float Gain { get; }
        public float Pan { get; }
        public int Lowest { get; }
        public int First { get; } = 1;
        public int? Last { get; }
    }
}
