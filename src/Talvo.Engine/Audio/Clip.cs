using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>A sound effect or a track, synthesised from <c>content/sound/&lt;name&gt;.sound</c>. Naming one synthesises nothing.</summary>
public sealed class Clip
{
    public const int SampleRate = 44100;

    const string Folder = "sound/";
    const string Extension = ".sound";

    static readonly ConcurrentDictionary<string, Clip> ByName = [];

    readonly Lazy<short[]> samples;
    Task? rendering;

    Clip(string name)
    {
        Name = name;
        samples = new(() => Synthesiser.Render(new(Folder + name + Extension)));
    }

    public static IEnumerable<Clip> All =>
        Content.List(Folder).Where(path => path.EndsWith(Extension, StringComparison.Ordinal)).Select(path => Named(path[Folder.Length..^Extension.Length]));

    public string Name { get; }
    public bool IsTrack => Name.StartsWith("music/", StringComparison.Ordinal);

    /// <summary>Left and right samples in turn. Waits until they are made.</summary>
    public short[] Samples => samples.Value;

    public static Clip Named(string name) => ByName.GetOrAdd(name, static name =>
        Content.Exists(Folder + name + Extension) ? new(name) : throw new UnknownNameException("clip", name));

    /// <summary>The samples if they are ready; otherwise they are made on another thread.</summary>
    internal short[]? SamplesIfReady()
    {
        if (samples.IsValueCreated)
            return samples.Value;
        rendering ??= Task.Run(() => Samples);
        return null;
    }
}
