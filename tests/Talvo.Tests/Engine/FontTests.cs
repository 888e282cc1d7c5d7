/*
 * Checks that the embedded fonts can draw the game's texts and that the font code agrees with
 * Skia. Undrawable walks a folder of texts and lists the characters for which Fonts.For finds no
 * face; it is run on the real content and on a small made-up folder that shows the form of its
 * findings. The last test loads each face, compares its character coverage with Skia's, shapes a
 * text and compares the outline of each glyph through OutlineFault, which breaks both paths into
 * segments.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Talvo.Dev;

namespace Talvo.Tests;

public class FontTests
{
    /// <summary>"language key U+code 'c'" for each character that no embedded face draws where the game shows it.</summary>
    static List<string> Undrawable(string textFolder)
    {
        // Each folder of texts is a language, except the one for what all languages share.
        var languages = Directory.GetDirectories(textFolder).Select(Path.GetFileName).OfType<string>().Where(name => name != Texts.EveryLanguage).Order().ToList();
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(textFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(textFolder, file).Replace('\\', '/');
            // For "ja/story/stage_001.json" the folder is "ja" and the area "story/stage_001";
            // backslashes were replaced above so that this holds on Windows too.
            var folder = path[..path.IndexOf('/')];
            var area = Path.ChangeExtension(path[(folder.Length + 1)..], null);
            // What is the same in every language is shown in each of them.
            var shownIn = folder == Texts.EveryLanguage ? languages : [folder];
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            {
                // Runes, not chars, so that a character written as a surrogate pair is looked up
                // whole. Control characters such as line breaks need no face, and a character
                // repeated in one text is reported once.
                foreach (var rune in text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Distinct())
                {
                    faults.AddRange(from language in shownIn
                                    where Fonts.For(rune.Value, language) is null
                                    select $"{language} {area}/{key} U+{rune.Value:X4} '{rune}'");
                }
            }
        }
        return faults;
    }

    [Fact]
    public void EveryCharacterOfEveryTextHasAFace()
    {
        var faults = Undrawable(Path.Combine(Repository.ContentFolder, "text"));
        Assert.True(faults.Count == 0, $"Run ./dev fonts. No embedded face draws:\n{string.Join('\n', faults.Take(40))}");
    }

    [Fact]
    public void ARareCharacterIsNamedWithItsLanguageAndKey()
    {
        var folder = Directory.CreateTempSubdirectory("texts-");
        try
        {
            foreach (var (path, json) in new[]
            {
                ("ja/story/stage_001.json", """{ "3": "勇者ᚠ" }"""),
                ("en/labels.json", """{ "ok": "Talvo’s sword…" }"""),
                ("all/labels.json", """{ "rune": "ᚢ" }"""),
            })
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder.FullName, path))!);
                File.WriteAllText(Path.Combine(folder.FullName, path), json);
            }
            // The shared rune is reported for both languages, and first, because files are read in
            // ordinal order and "all" comes before "ja". The curly apostrophe and the ellipsis in
            // the English text have faces and are not listed.
            Assert.Equal(
                ["en labels/rune U+16A2 'ᚢ'", "ja labels/rune U+16A2 'ᚢ'", "ja story/stage_001/3 U+16A0 'ᚠ'"],
                Undrawable(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The language decides between faces that share a character: 中 comes from the simplified face
    /// for zh-Hans and the traditional one for zh-Hant, while 日 in an English text falls to the
    /// Japanese face.
    /// </summary>
    [Theory]
    [InlineData('A', "ja", "NotoSans-Bold.ttf")]
    [InlineData('Ж', "ru", "NotoSans-Bold.ttf")]
    [InlineData('ğ', "tr", "NotoSans-Bold.ttf")]
    [InlineData('語', "ja", "NotoSansCJKjp-Bold.otf")]
    [InlineData('한', "ko", "NotoSansCJKkr-Bold.otf")]
    [InlineData('简', "zh-Hans", "NotoSansCJKsc-Bold.otf")]
    [InlineData('體', "zh-Hant", "NotoSansCJKtc-Bold.otf")]
    [InlineData('中', "zh-Hans", "NotoSansCJKsc-Bold.otf")]
    [InlineData('中', "zh-Hant", "NotoSansCJKtc-Bold.otf")]
    [InlineData('日', "en", "NotoSansCJKjp-Bold.otf")]
    [InlineData('ب', "ar", "NotoSansArabic-Bold.ttf")]
    public void EachLanguageDrawsWithItsOwnRegionsFace(char character, string language, string face) =>
        Assert.Equal(face, Fonts.For(character, language)?.Name);

    /// <summary>
    /// The shaper reads the outlines and the coverage that Skia read before it, in the same units and the same way up: its
    /// letters shaped from each face, each character's coverage, and a character that the face lacks, whose glyph is the box.
    /// </summary>
    [Theory]
    [InlineData("NotoSans-Bold.ttf", "en", "Talvo's Adventure: 0123456789 +-%.,!?…’ Приключение Ж ğ ß 語")]
    [InlineData("NotoSansCJKjp-Bold.otf", "ja", "勇者の冒険、ロングソード。戦の太鼓…—（）Ж")]
    [InlineData("NotoSansCJKkr-Bold.otf", "ko", "탈보의 모험, 여행자의 검!")]
    [InlineData("NotoSansCJKsc-Bold.otf", "zh-Hans", "旅人之剑，骑士剑。简体ب")]
    [InlineData("NotoSansCJKtc-Bold.otf", "zh-Hant", "旅人之劍，騎士劍。體ب")]
    [InlineData("NotoSansArabic-Bold.ttf", "ar", "سيف الأبعاد، فارس السيف! Ж")]
    public void EachFaceGivesSkiasOutlinesAndCoverage(string file, string language, string text)
    {
        var face = FontFace.Load($"fonts/{file}");
        // At a size of one em in font units Skia's outlines come out in the same units as ours,
        // and without hinting their points are not moved to fit a pixel grid.
        using var skia = new SKFont(face.Typeface, Glyph.UnitsPerEm) { Hinting = SKFontHinting.None };
        // Every character of the basic plane, so that a face's whole character map is asked.
        Assert.Empty(Enumerable.Range(0, 0x10000).Where(character => face.Has(character) != skia.ContainsGlyph(character)).Select(character => $"U+{character:X4}"));
        // The text must hold a character that the face lacks, or glyph 0, looked for after
        // shaping, would never be compared.
        Assert.Contains(text.EnumerateRunes(), rune => !face.Has(rune.Value));

        var glyphs = new List<ShapedGlyph>();
        face.Shape(text, 0, text.Length, rightToLeft: language == "ar", language, glyphs);
        Assert.Contains(glyphs, glyph => glyph.Id == 0);
        var faults = (from id in glyphs.Select(glyph => glyph.Id).Distinct()
                      let fault = OutlineFault(face, skia, id)
                      where fault is not null
                      select $"glyph {id}: {fault}").ToList();
        Assert.True(faults.Count == 0, $"{file}, unlike Skia:\n{string.Join('\n', faults)}");
    }

    /// <summary>Null when the two agree: the same segments, each point within the 64th of a pixel to which Skia rounds them.</summary>
    static string? OutlineFault(FontFace face, SKFont skia, ushort id)
    {
        using var ours = face.OutlineOf(id);
        using var skias = skia.GetGlyphPath(id);
        var (segments, expected) = (Segments(ours), Segments(skias));
        // Equal counts are settled first, so that one index serves both lists below; -1 then means
        // that no segment differs.
        if (segments.Count != expected.Count)
            return $"{segments.Count} segments, Skia's {expected.Count}";
        var index = Enumerable.Range(0, segments.Count).FirstOrDefault(at => !Same(segments[at], expected[at]), -1);
        return index < 0 ? null : $"segment {index} is {Written(segments[index])}, Skia's {Written(expected[index])}";
    }

    /// <summary>
    /// Equal verbs bring equal numbers of points from Segments, so Zip leaves none out.
    /// </summary>
    static bool Same((SKPathVerb Verb, SKPoint[] Points) segment, (SKPathVerb Verb, SKPoint[] Points) expected) =>
        segment.Verb == expected.Verb && segment.Points.Zip(expected.Points).All(pair => SKPoint.Distance(pair.First, pair.Second) <= 1f / 64);

    static string Written((SKPathVerb Verb, SKPoint[] Points) segment) => $"{segment.Verb} {string.Join(' ', segment.Points)}";

    static List<(SKPathVerb Verb, SKPoint[] Points)> Segments(SKPath path)
    {
        var segments = new List<(SKPathVerb, SKPoint[])>();
        using var iterator = path.CreateRawIterator();
        // One buffer is refilled for each segment, and taking a range of the array copies it, so
        // stored segments keep their own points.
        var points = new SKPoint[4];
        // A line counts 2 points, a quad 3 and a cubic 4, because the iterator puts the segment's
        // starting point first. A verb not listed, such as a close, keeps no points and is
        // compared by its verb alone.
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
            segments.Add((verb, points[..(verb switch { SKPathVerb.Move => 1, SKPathVerb.Line => 2, SKPathVerb.Quad => 3, SKPathVerb.Cubic => 4, _ => 0 })]));
        return segments;
    }
}
