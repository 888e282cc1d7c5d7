/*
 * Turns the text of a surface colour into light, base and shade tones. Parse takes three words as
 * the tones themselves, derives the outer two from a single # colour, and looks other text up in a
 * table. That table is read from content at the first lookup and kept.
 */
using System.Globalization;

namespace Talvo.Engine;

/// <summary>The three tones of a surface, as SVG colours.</summary>
sealed record Material(string Light, string Base, string Shade)
{
    static readonly Lazy<Dictionary<string, Material>> Table = new(ReadTable);

    public static Material? Named(string name) => Table.Value.GetValueOrDefault(name);

    /// <summary>From a name, one colour or three.</summary>
    public static Material Parse(string text) => Words(text) switch
    {
        [var light, var tone, var shade] => new(light, tone, shade),
        [['#', ..] colour] => Derived(colour),
        _ => Named(text) ?? throw new UnknownNameException("material", text),
    };

    /// <summary>Warm light and cool shade, like the hand-picked materials.</summary>
    public static Material Derived(string colour)
    {
        // A short colour has each digit doubled, so #fa0 reads as ffaa00; digits that are not
        // hexadecimal throw FormatException.
        var digits = colour.Length == 4 ? string.Concat(colour[1..].Select(digit => $"{digit}{digit}")) : colour[1..];
        var rgb = int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var tone = new Vector3(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255);
        // For #804020 the light is #bb8563 and the shade #5d2829. The cap at 255 keeps each
        // channel within two hex digits.
        var light = Vector3.Lerp(Vector3.Min(tone * 1.2f, new(255)), new(255, 250, 225), 0.33f);
        var shade = tone * new Vector3(0.68f, 0.6f, 0.68f) + new Vector3(6, 2, 20);
        return new(Hex(light), colour, Hex(shade));
    }

    static string Hex(Vector3 tone) => $"#{(int)tone.X:x2}{(int)tone.Y:x2}{(int)tone.Z:x2}";

    static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    static Dictionary<string, Material> ReadTable()
    {
        var table = new Dictionary<string, Material>();
        // Lines that start with # or hold fewer than four words are skipped, and a repeated name
        // keeps its last tones.
        foreach (var line in Content.Read("art/materials.txt").Split('\n'))
            if (Words(line) is [not ['#', ..] and var name, var light, var tone, var shade, ..])
                table[name] = new(light, tone, shade);
        return table;
    }
}
