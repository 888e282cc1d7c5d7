using System.Text;
using System.Text.Json;
using Talvo.Dev;

namespace Talvo.Tests;

public class FontTests
{
    /// <summary>"language key U+code 'c'" for each character that no embedded face draws where the game shows it.</summary>
    static List<string> Undrawable(string textFolder)
    {
        var languages = Directory.GetDirectories(textFolder).Select(Path.GetFileName).OfType<string>().Where(name => name != Texts.EveryLanguage).Order().ToList();
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(textFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(textFolder, file).Replace('\\', '/');
            var folder = path[..path.IndexOf('/')];
            var area = Path.ChangeExtension(path[(folder.Length + 1)..], null);
            // What is the same in every language is shown in each of them.
            var shownIn = folder == Texts.EveryLanguage ? languages : [folder];
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            {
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
            Assert.Equal(
                ["en labels/rune U+16A2 'ᚢ'", "ja labels/rune U+16A2 'ᚢ'", "ja story/stage_001/3 U+16A0 'ᚠ'"],
                Undrawable(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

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
}
