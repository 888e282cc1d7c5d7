using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>A sound effect or a track, synthesised from <c>content/sound/&lt;name&gt;.sound</c>. Naming one synthesises nothing.</summary>
public sealed class Clip
{
    public const int SampleRate = 44100;

    const string Folder = "sound/";
    const string Extension = ".sound";

    static readonly ConcurrentDictionary<string, Clip> ByName = [];

    Lazy<PackedSamples> samples;
    Task? rendering;

    Clip(string name)
    {
        Name = name;
        samples = Synthesis();
    }

    public static IEnumerable<Clip> All =>
        Content.List(Folder).Where(path => path.EndsWith(Extension, StringComparison.Ordinal)).Select(path => Named(path[Folder.Length..^Extension.Length]));

    public string Name { get; }
    public bool IsTrack => Name.StartsWith("music/", StringComparison.Ordinal);

    /// <summary>Left and right samples in turn, unpacked into a new array. Waits until they are made.</summary>
    public short[] Samples => samples.Value.Unpack();

    /// <summary>The samples as they are kept. Waits until they are made.</summary>
    public PackedSamples Packed => samples.Value;

    internal bool IsReady => samples.IsValueCreated;

    public static Clip Named(string name) => ByName.GetOrAdd(name, static name =>
        Content.Exists(Folder + name + Extension) ? new(name) : throw new UnknownNameException("clip", name));

    /// <summary>The samples if they are ready; otherwise they are made on another thread. Used on the mixer's thread.</summary>
    internal PackedSamples? SamplesIfReady()
    {
        var current = samples;
        if (current.IsValueCreated)
            return current.Value;
        rendering ??= Task.Run(() => current.Value);
        return null;
    }

    /// <summary>Lets the samples go; they are made again when next wanted. Used on the mixer's thread.</summary>
    internal void Release()
    {
        if (samples.IsValueCreated)
            (samples, rendering) = (Synthesis(), null);
    }

    Lazy<PackedSamples> Synthesis() => new(() => Synthesiser.Render(new(Folder + Name + Extension)));
}
