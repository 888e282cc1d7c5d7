using System.Collections.Concurrent;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>The system's fonts: bold Noto Sans, and for what it lacks, the face that suits the language.</summary>
public static class Fonts
{
    const string Family = "Noto Sans";

    static readonly (string Script, string Language, char Sample)[] Needed =
    [
        ("Latin", "en", 'ğ'), ("Cyrillic", "ru", 'Ж'), ("Korean", "ko", '한'), ("Japanese", "ja", 'あ'), ("Chinese", "zh-Hans", '这'),
    ];

    static readonly ConcurrentDictionary<string, FontFace> ByFamily = new();
    static readonly ConcurrentDictionary<(int, string), FontFace?> ByCharacter = new();
    static readonly ConcurrentDictionary<string, FontFace> LastFallback = new();
    static readonly Lazy<FontFace> MainFace = new(() => FaceOf(SKTypeface.FromFamilyName(Family, SKFontStyle.Bold)));

    internal static FontFace Main => MainFace.Value;

    /// <summary>The first of the game's scripts for which the system has no font, or null.</summary>
    public static string? Missing() => Needed.FirstOrDefault(need => For(need.Sample, need.Language) is null).Script;

    /// <summary>Null if no font has the character.</summary>
    internal static FontFace? For(int character, string language) =>
        ByCharacter.GetOrAdd((character, language), static key => Search(key.Item1, key.Item2));

    static FontFace? Search(int character, string language)
    {
        if (Main.Has(character))
            return Main;

        // Asking the system takes milliseconds, and a language's characters nearly all come from one face.
        var isAsian = LineBreaks.IsEastAsian(character);
        if (isAsian && LastFallback.TryGetValue(language, out var last) && last.Has(character))
            return last;
        if (SKFontManager.Default.MatchCharacter(Family, SKFontStyle.Bold, [SystemTag(language)], character) is not { } typeface)
            return null;
        var face = FaceOf(typeface);
        return isAsian ? LastFallback[language] = face : face;
    }

    // Fontconfig knows the two Chinese scripts only by their regions.
    static string SystemTag(string language) => language switch
    {
        "zh-Hans" => "zh-CN",
        "zh-Hant" => "zh-TW",
        _ => language,
    };

    static FontFace FaceOf(SKTypeface typeface) => ByFamily.GetOrAdd(typeface.FamilyName, _ => new FontFace(typeface));
}
