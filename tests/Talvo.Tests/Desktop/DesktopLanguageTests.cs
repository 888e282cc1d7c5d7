/*
 * Checks how a desktop's locale is turned into one of the game's language names. NameOf maps a tag
 * to a name, and LinuxTag picks the tag from environment variables, which the test supplies from a
 * dictionary so that the machine's own do not count.
 */
using Talvo.Desktop;

namespace Talvo.Tests;

public class DesktopLanguageTests
{
    /// <summary>
    /// Case, separator, encoding and modifier make no difference. Chinese is told apart by script
    /// or region, and unknown or missing tags give English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("tr_TR@euro", "Turkish")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh-Hans-SG", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("ID", "Indonesian")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("nl_NL", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    public void A_locale_tag_names_the_game_s_language(string? tag, string language) => Assert.Equal(language, DesktopLanguage.NameOf(tag));

    [Fact]
    public void Every_language_that_a_desktop_can_choose_is_one_of_the_game_s()
    {
        // Tags are cut to their language, except that zh-Hant becomes zh-TW, as a bare zh could
        // not stand for both Chinese scripts.
        var chosen = Talvo.Game.language.complete.Select(entry => entry.tag.Split('-')[0] + (entry.tag == "zh-Hant" ? "-TW" : ""));
        Assert.Equal(
            Talvo.Game.language.complete.Select(entry => entry.device_name).Order(),
            chosen.Select(DesktopLanguage.NameOf).Order());
    }

    /// <summary>
    /// The first entry of LANGUAGE wins, so ko:en gives ko; empty, it counts as not set and LANG is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("ko:en", "ja_JP.UTF-8", "ko")]
    [InlineData("", "ja_JP.UTF-8", "ja_JP.UTF-8")]
    [InlineData(null, null, null)]
    public void Linux_reads_the_list_of_languages_before_the_locale(string? languages, string? lang, string? tag)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = languages, ["LANG"] = lang };
        Assert.Equal(tag, DesktopLanguage.LinuxTag(name => variables.GetValueOrDefault(name)));
    }
}
