using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>A sound effect or a track, synthesised from <c>content/sound/&lt;name&gt;.sound</c>. Naming one synthesises nothing.</summary>
public sealed class Clip
{
    public const int SampleRate = 44100;

    const string Folder = "sound/";
    const string Extension = ".sound";

    static readonly ConcurrentDictionary<string, Clip> ByName = [];

    readonly Lazy<PackedSamples> samples;
    readonly Lazy<Synthesiser.Opening> opening;
    Task? rendering;

    Clip(string name)
    {
        Name = name;
        samples = new(() => Synthesiser.Render(Score()));
        opening = new(() => Synthesiser.Open(Score()));
    }

    public static IEnumerable<Clip> All =>
        Content.List(Folder).Where(path => path.EndsWith(Extension, StringComparison.Ordinal)).Select(path => Named(path[Folder.Length..^Extension.Length]));

    public string Name { get; }
    public bool IsTrack => Name.StartsWith("music/", StringComparison.Ordinal);

    /// <summary>Left and right samples in turn, unpacked into a new array. Waits until they are made.</summary>
    public short[] Samples => Packed.Unpack();

    /// <summary>
    /// The samples as they are kept. Waits until they are made. A track's are made anew each time and never kept: the mixer
    /// plays a track as it is made.
    /// </summary>
    public PackedSamples Packed => IsTrack ? Synthesiser.Render(Score()) : samples.Value;

    /// <summary>Whether the samples are kept whole, which a track's never are.</summary>
    internal bool IsReady => samples.IsValueCreated;

    public static Clip Named(string name) => ByName.GetOrAdd(name, static name =>
        Content.Exists(Folder + name + Extension) ? new(name) : throw new UnknownNameException("clip", name));

    /// <summary>An effect's samples if they are ready; otherwise they are made on another thread. Used on the mixer's thread.</summary>
    internal PackedSamples? SamplesIfReady() => IfReady(samples);

    /// <summary>What a track is played from, if it is ready; otherwise it is made on another thread. Used on the mixer's thread.</summary>
    internal Synthesiser.Opening? OpeningIfReady() => IfReady(opening);

    T? IfReady<T>(Lazy<T> made) where T : class
    {
        if (made.IsValueCreated)
            return made.Value;
        rendering ??= MakeAside(made);
        return null;
    }

    /// <summary>Apart from <see cref="IfReady"/>, whose every call on the mixer's thread would otherwise make a closure.</summary>
    static Task MakeAside<T>(Lazy<T> made) where T : class => SoundWorkers.Run(() => _ = made.Value);

    Score Score() => new(Folder + Name + Extension);
}
