using System.Collections.Concurrent;

namespace Talvo.Engine;

/// <summary>A sound effect or a track, synthesised from <c>content/sound/&lt;name&gt;.sound</c>.</summary>
public sealed class Clip
{
    public const int SampleRate = 44100;

    static readonly ConcurrentDictionary<string, Clip> ByName = [];

    Clip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Left and right samples in turn, or null while they are still being made.</summary>
    public short[]? Samples => null;

    public static Clip Named(string name) => ByName.GetOrAdd(name, static name =>
        Content.Exists($"sound/{name}.sound") ? new(name) : throw new UnknownNameException("clip", name));
}
