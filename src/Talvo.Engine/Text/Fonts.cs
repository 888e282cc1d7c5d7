using System.Collections.Concurrent;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// The game's own faces, under <c>content/fonts</c>, so that it looks the same on every machine: bold Noto Sans first,
/// and for what it lacks, the language's own face, then the others in a fixed order. A face is read when first needed.
/// </summary>
public static class Fonts
{
    const string Folder = "fonts/";

    // `./dev fonts` cuts each face to the characters for which this order chooses it; keep the two in step.
    static readonly (string File, string Language)[] Others =
    [
        ("NotoSansCJKjp-Bold.otf", "ja"),
        ("NotoSansCJKkr-Bold.otf", "ko"),
        ("NotoSansCJKsc-Bold.otf", "zh-Hans"),
        ("NotoSansCJKtc-Bold.otf", "zh-Hant"),
        ("NotoSansArabic-Bold.ttf", "ar"),
    ];

    static readonly Lazy<FontFace> MainFace = new(() => FontFace.Load(Folder + "NotoSans-Bold.ttf"));
    static readonly Lazy<FontFace>[] OtherFaces = [.. Others.Select(other => new Lazy<FontFace>(() => FontFace.Load(Folder + other.File)))];
    static readonly ConcurrentDictionary<(int, string), FontFace?> ByCharacter = new();

    internal static FontFace Main => MainFace.Value;

    /// <summary>The Latin face, for the tools' captions. The game never asks for it: see <see cref="FontFace.Typeface"/>.</summary>
    public static SKTypeface Typeface => Main.Typeface;

    /// <summary>Reads the Latin face ahead of the first text.</summary>
    public static void Prepare() => Main.Prepare();

    /// <summary>Null if no face has the character.</summary>
    internal static FontFace? For(int character, string language) =>
        ByCharacter.GetOrAdd((character, language), static key => Search(key.Item1, key.Item2));

    /// <summary>Marks that East Asian type sets in the middle of the line and a full square wide: the ellipsis and the long dashes.</summary>
    public static bool IsSetTheEastAsianWay(int character) => character is 0x2014 or 0x2015 or 0x2025 or 0x2026;

    static FontFace? Search(int character, string language)
    {
        var own = Array.FindIndex(Others, other => other.Language == language);
        var ownFirst = own >= 0 && language != "ar" && IsSetTheEastAsianWay(character);
        if (ownFirst && OtherFaces[own].Value.Has(character))
            return OtherFaces[own].Value;
        if (Main.Has(character))
            return Main;
        if (own >= 0 && OtherFaces[own].Value.Has(character))
            return OtherFaces[own].Value;
        for (var index = 0; index < Others.Length; index++)
        {
            if (index != own && OtherFaces[index].Value.Has(character))
                return OtherFaces[index].Value;
        }
        return null;
    }
}
