/*
 * Runs once for each language on a headless game that owns everything, and gathers the faults so
 * that one failure lists them together. It opens the pop-ups to fill their labels and checks what
 * the scene holds, then puts the translated texts one by one into the labels that LabelsFor picks.
 * Check judges a single label and adds to the shared set.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>Lays every text out in the label that shows it.</summary>
public class LabelFitTests : play_component
{
    /// <summary>In pixels of the 720 × 1280 window.</summary>
    const float SmallestEasyToRead = 14;

    /// <summary>
    /// A set, so a fault met twice is reported once; xUnit makes a new instance for each case, so
    /// it starts empty.
    /// </summary>
    readonly SortedSet<string> faults = [];

    public static TheoryData<int> LanguageButtons => [.. Enumerable.Range(1, language.complete.last)];

    [Theory]
    [MemberData(nameof(LanguageButtons))]
    public void EveryTextFitsAndHasItsGlyphs(int button)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        SavedGame.OwnEverything(game.Store);
        // Stored before the boot, so that the game starts in this language.
        game.Store.SetString("LANGUAGE_STRING", language.complete[button].code);
        game.Boot();

        // Opening fills a pop-up's labels, and their texts can still be checked after it closes.
        foreach (var screen in new[] { "weapon", "blacksmith", "cloth", "artifact", "revival", "dungeon", "shop", "archive", "summon", "dark", "option" })
        {
            home_ui_script.pop_open_name = screen;
            home_ui_script.pop_open_2();
            home_ui_script.pop_close();
        }
        home_ui_script.state_pop_click();
        foreach (var label in scene.Nodes.OfType<Label>())
            Check(label);

        // This overwrites the labels' texts, so it must follow the check above. A key that
        // LabelsFor does not match is not laid out here.
        foreach (var key in TranslationTests.KeysIn(Texts.English).Concat(TranslationTests.KeysIn(Texts.EveryLanguage)))
            foreach (var label in LabelsFor(key))
            {
                label.Text = Texts.Get(key);
                Check(label);
            }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The labels that show many texts in turn.</summary>
    static Label[] LabelsFor(string key) => key.Split('/') switch
    {
        ["story", "prologue", _] => [event_script.intro_all_black_text_Text],
        ["story", ..] => [event_script.event_text_left],
        ["speakers", not "pet_3"] => [event_script.event_text_left_name_text],
        ["stage_titles", _] => [text_script.stage_name],
        ["banners", var line] => [line.EndsWith('1') ? event_script.info_text_1 : event_script.info_text_2],
        ["swords", _] => [sword_script.weapon_now_name_text, sword_script.weapon_select_name_text, blacksmith_script.blacksmith_make_end_name_text],
        ["blueprints", _] => [blacksmith_script.blacksmith_make_select_name_text, gold_get_script.weapon_box_fly_Text],
        ["smithy", _] => [text_script.blacksmith_no_cost],
        _ => [],
    };

    void Check(Label label)
    {
        if (label.Text.Trim() == "")
            return;
        var layout = label.Layout;
        var size = label.FontSize * layout.Scale;
        // Only the first fault that applies is named. Small type counts only if it was shrunk:
        // size 20 at scale 0.6 gives 12 and fails, while a label set at 12 and unscaled passes.
        var fault = layout.HasMissingGlyph ? "lacks a glyph"
            : layout.Overflows ? "is cut off"
            : size < SmallestEasyToRead && layout.Scale < 1 ? $"shrinks to {size:0.0}"
            : layout.SplitsAWord ? "breaks inside a word"
            : null;
        // Line breaks are written as \n, which keeps each fault on one line of the report.
        if (fault is not null)
            faults.Add($"{Texts.Language} {label.Key ?? label.ToString()} {label.Size}: \"{label.Text.ReplaceLineEndings("\\n")}\" {fault}");
    }
}
