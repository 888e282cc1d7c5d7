using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class LanguageChangeTests : play_component
{
    static HashSet<Glyph> Letters(DrawList list) => [.. list.Quads.ToArray().Select(quad => quad.Picture).OfType<Glyph>()];

    static HashSet<Glyph> LettersOnScreen(HeadlessGame game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        return Letters(list);
    }

    static HashSet<Glyph> LettersOf(Label label)
    {
        var list = new DrawList();
        label.Draw(list, Matrix3x2.Identity, Color.White);
        return Letters(list);
    }

    static void ChooseKorean() => text_script.language_set(language.complete.Single(entry => entry.tag == "ko").button_id);

    [Fact]
    public void The_screen_keeps_its_letters_until_the_new_language_can_be_shown_whole()
    {
        using var game = new HeadlessGame().Boot();
        home_ui_script.option_click();
        game.Frame();
        var english = LettersOnScreen(game);

        var (isReady, readied) = (false, new List<HashSet<Glyph>>());
        game.IsReady = list =>
        {
            readied.Add(Letters(list));
            return isReady;
        };
        ChooseKorean();
        // The texts are laid out over a few frames, and what they show is asked for once all are.
        while (readied.Count == 0)
        {
            game.Frame();
            Assert.Equal(english, LettersOnScreen(game));
        }
        var korean = readied[0];
        Assert.Contains(korean, letter => !english.Contains(letter));

        isReady = true;
        game.Frame();
        var shown = LettersOnScreen(game);
        Assert.Contains(shown, letter => korean.Contains(letter) && !english.Contains(letter));
        // All that is shown was shown before or was found ready: nothing waits for its letters.
        Assert.Subset(new HashSet<Glyph>([.. korean, .. english]), shown);
    }

    [Fact]
    public void A_hold_shows_new_texts_at_once_nothing_for_emptied_ones_and_ends_even_if_the_letters_never_come()
    {
        using var game = new HeadlessGame().Boot();
        Label Shown(string text) => new(home_ui_script.home_obj, kit.heading) { Text = text, Size = new(400, 60) };
        var (counter, emptied) = (Shown("12"), Shown("34"));
        var keyed = new Label(home_ui_script.home_obj, kit.heading) { Key = "artifacts/1_name", Size = new(400, 60) };
        // Each frame as a window shows it: the screen is drawn after the game's frame.
        void Frame()
        {
            game.Frame();
            _ = LettersOnScreen(game);
        }
        Frame();
        var englishName = LettersOf(keyed);

        emptied.Text = "";
        game.IsReady = _ => false;
        ChooseKorean();
        Frame();
        counter.Text = "56";
        Frame();

        Assert.Equal(englishName, LettersOf(keyed));
        Assert.Empty(LettersOf(emptied));
        var newCount = new DrawList();
        newCount.AddText(counter.Layout, Matrix3x2.Identity, Color.White);
        Assert.Equal(Letters(newCount), LettersOf(counter));

        for (var frame = 0; frame < 30; frame++)
            Frame();
        Assert.NotEqual(englishName, LettersOf(keyed));
    }
}
