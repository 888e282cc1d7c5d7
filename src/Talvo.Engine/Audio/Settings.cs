using System.Globalization;

namespace Talvo.Engine;

/// <summary>A value that glides from one number to another, written <c>from>to</c>; both are above 0.</summary>
internal readonly record struct Sweep(float From, float To)
{
    public float At(float share) => From == To ? From : From * MathF.Pow(To / From, share);
}

/// <summary>The <c>name=value</c> words of one line of a sound file.</summary>
internal sealed class Settings(IEnumerable<string> words)
{
    readonly Dictionary<string, string> unread = words.Select(word => word.Split('=')).ToDictionary(pair => pair[0], pair => pair[^1]);

    public static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);

    public string? Text(string name) => unread.Remove(name, out var text) ? text : null;

    public float Number(string name, float otherwise) => Text(name) is { } text ? Parse(text) : otherwise;

    public Sweep? Sweep(string name) => Text(name)?.Split('>') is { } ends ? new(Parse(ends[0]), Parse(ends[^1])) : null;

    public void RefuseUnread()
    {
        if (unread.Count > 0)
            throw new FormatException($"there is no setting \"{unread.Keys.First()}\"");
    }
}
