using System.Globalization;
using System.Text;

namespace Talvo.Engine;

/// <summary>What the tags around a character ask for.</summary>
readonly record struct Markup(Color? Color, float? Size);

/// <summary>Text with <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;size=N&gt;</c> tags. Anything else in angle brackets is ordinary text.</summary>
public static class RichText
{
    enum TagKind { Color, Size, EndColor, EndSize }

    readonly record struct Tag(TagKind Kind, int Length, Color Color = default, float Size = 0);

    /// <summary>The number of characters outside tags, which is what a typewriter counts.</summary>
    public static int VisibleLength(string text)
    {
        var length = 0;
        for (var index = 0; index < text.Length; index++)
            if (TagAt(text.AsSpan(index)) is { } tag)
                index += tag.Length - 1;
            else
                length++;
        return length;
    }

    /// <summary>The text without its tags, and what they ask of each character; no markups at all for a text without tags.</summary>
    internal static (string Plain, Markup[] Markups) Parse(string text)
    {
        // Most texts are plain, such as every number that a blow throws up.
        if (!text.Contains('<'))
            return (text, []);
        var plain = new StringBuilder(text.Length);
        var markups = new Markup[text.Length];
        Stack<Color?> colors = new();
        Stack<float?> sizes = new();
        for (var index = 0; index < text.Length; index++)
        {
            if (TagAt(text.AsSpan(index)) is not { } tag)
            {
                markups[plain.Length] = new Markup(colors.TryPeek(out var color) ? color : null, sizes.TryPeek(out var size) ? size : null);
                plain.Append(text[index]);
                continue;
            }
            index += tag.Length - 1;
            switch (tag.Kind)
            {
                case TagKind.Color: colors.Push(tag.Color); break;
                case TagKind.Size: sizes.Push(tag.Size); break;
                case TagKind.EndColor: colors.TryPop(out _); break;
                case TagKind.EndSize: sizes.TryPop(out _); break;
            }
        }
        return (plain.ToString(), markups);
    }

    static Tag? TagAt(ReadOnlySpan<char> text)
    {
        const string colorStart = "color=#", sizeStart = "size=";
        if (text[0] != '<' || text.IndexOf('>') is not (> 0 and var end))
            return null;
        var inside = text[1..end];
        if (inside is "/color" or "/size")
            return new Tag(inside is "/color" ? TagKind.EndColor : TagKind.EndSize, end + 1);
        if (inside.StartsWith(sizeStart) && float.TryParse(inside[sizeStart.Length..], CultureInfo.InvariantCulture, out var size))
            return new Tag(TagKind.Size, end + 1, Size: size);
        if (inside.StartsWith(colorStart) && inside.Length - colorStart.Length is 6 or 8
            && int.TryParse(inside.Slice(colorStart.Length, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return new Tag(TagKind.Color, end + 1, Color.Hex(rgb));
        return null;
    }
}
