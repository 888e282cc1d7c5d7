/*
 * Checks which wording of a story line each language ends up showing. The first test builds a
 * small text folder of its own to pin down the order of precedence, and the others read the
 * repository's real content, either as the game shows it for the chosen language or straight from
 * one language's texts. Content folder and current language are shared static state, so a test
 * that needs a language goes through Show, and Dispose puts both back.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>Story lines that one language, or a few, word otherwise than the rest.</summary>
public class StoryVariantTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this holds the language from just before
    /// that case.
    /// </summary>
    readonly string before = Texts.Language;

    public void Dispose()
    {
        // The folder goes back first, so that the language set next reads the repository's texts
        // and not the temporary folder, which is deleted by then.
        Content.UseFolder(Repository.ContentFolder);
        Texts.Language = "";
        Texts.Language = before;
    }

    static void Show(string tag)
    {
        // Changing the language forgets the story files read so far.
        Texts.Language = "";
        // Going through the empty tag makes this a change even when the tag is already the current
        // one, so files read from an earlier content folder are not kept.
        Texts.Language = tag;
    }

    [Fact]
    public void ALanguagesOwnStoryLineStandsOverTheSharedOneAndOnlyThere()
    {
        var folder = Directory.CreateTempSubdirectory("texts-");
        try
        {
            foreach (var (path, json) in new[]
            {
                ("all/story/stage_001.json", """{ "1": "......  ", "2": "!!!  " }"""),
                ("ko/story/stage_001.json", """{ "1": "또 만났네!  " }"""),
                ("en/story/stage_001.json", """{ "3": "Hello.  " }"""),
                ("all/labels.json", """{ "ok": "OK" }"""),
                ("ko/labels.json", """{ "ok": "확인" }"""),
            })
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder.FullName, "text", path))!);
                File.WriteAllText(Path.Combine(folder.FullName, "text", path), json);
            }
            Content.UseFolder(folder.FullName);
            var shown = new List<string>();
            foreach (var (tag, key) in new[]
            {
                ("ko", "story/stage_001/1"), ("de", "story/stage_001/1"), ("ko", "story/stage_001/2"),
                ("ko", "story/stage_001/3"), ("ko", "labels/ok"),
            })
            {
                Show(tag);
                shown.Add(Texts.Get(key));
            }
            Assert.Equal(["또 만났네!  ", "......  ", "!!!  ", "Hello.  ", "OK"], shown);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Steps where the languages named say words and every other language a row of dots.</summary>
    [Theory]
    [InlineData(70, "19", "ko")]
    [InlineData(130, "16", "ko en")]
    [InlineData(190, "12", "ko")]
    [InlineData(251, "17", "ko")]
    [InlineData(260, "1", "ko")]
    public void OnlyTheNamedLanguagesBreakTheSilence(int stage, string key, string speaking)
    {
        var shown = new List<string>();
        foreach (var tag in language.complete.Select(complete => complete.tag))
        {
            Show(tag);
            var line = story_event.by_stage[stage].line(key);
            // Hangul counts as letters and dots do not, so a line is listed when it speaks in a
            // language not named or is silent in one that is. The two spaces at the end are
            // required of both kinds.
            if (line.Any(char.IsLetter) != speaking.Split(' ').Contains(tag) || !line.EndsWith("  "))
                shown.Add($"{tag}: {line}");
        }
        // Collecting the faults first lets one failure show every wrong language with its line.
        Assert.Empty(shown);
    }

    [Fact]
    public void ArabicShowsTheSharedDotsButNoOtherLanguagesLine()
    {
        // Step 1 of stage 260 is the row of dots, shown in Arabic as it is. Step 2 of stage 110
        // has words, and there Arabic gets the text of dialogue/no_arabic_line.
        Show(language.arabic.tag);
        Assert.Equal(
            ["............  ", Texts.Get("dialogue/no_arabic_line")],
            [story_event.by_stage[260].line("1"), story_event.by_stage[110].line("2")]);
    }

    /// <summary>Where the story has a language, or a group of them, say something of its own: stage, step, languages.</summary>
    public static TheoryData<int, string, string> Variants => new()
    {
        { 38, "2", "ko" }, { 38, "12", "zh-Hant zh-Hans pl it fr de pt id es tr" }, { 38, "14", "ko" },
        { 39, "8", "ko ja" }, { 39, "11", "zh-Hant zh-Hans pl it fr de pt id es tr" },
        { 44, "7", "ko" }, { 55, "1", "it fr de pt id es tr" }, { 70, "7", "ko" },
        { 110, "2 3 5 7 10 13 14 15 20 23 24 27", "ko" }, { 110, "3", "de pt id es tr" },
        { 120, "2 4 7 8 9 10 11 12 13", "ko" }, { 130, "1 8b 12 14", "ko" }, { 130, "18", "tr" },
        { 140, "1 2 4 5 9 11 12", "ko" }, { 150, "2 3 4 13", "ko" }, { 150, "4", "it fr de pt id es tr" },
        { 150, "11", "de pt id tr" }, { 160, "2 6 8 12 14 16 17 18 19", "ko" }, { 160, "6", "ru" },
        { 160, "14", "fr de pt id es tr" }, { 169, "4 7 10", "ko" }, { 170, "14 16 17 20 21 22 26 27 32 35 40", "ko" },
        { 170, "17", "pl it fr de pt id es tr" }, { 170, "23", "ru" }, { 170, "35", "de pt id es tr" },
        { 171, "3 5 9 11", "ko" }, { 171, "6 7", "tr" }, { 190, "1 11", "ko" }, { 240, "1 12 21", "ko" },
    };

    /// <summary>The languages named have a line of their own there, which no shared line hides.</summary>
    [Theory]
    [MemberData(nameof(Variants))]
    public void EachVariantIsWrittenInTheLanguagesItNames(int stage, string steps, string tags)
    {
        // Every step is paired with every tag, and stages are padded to three digits: stage 38,
        // step 2 in Korean is looked up as story/stage_038/2 and reported as "ko 38/2". Steps stay
        // strings because some, such as 8b, are not numbers.
        var missing = from key in steps.Split(' ')
                      from tag in tags.Split(' ')
                      where Texts.In(tag, $"story/stage_{stage:000}/{key}") is null || !story_event.by_stage.ContainsKey(stage)
                      select $"{tag} {stage}/{key}";
        Assert.Empty(missing);
    }
}
