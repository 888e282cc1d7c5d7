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
        text_script.language_set(language.complete.Single(entry => entry.tag == "ko").button_id);
        game.Frame();
        Assert.Equal(english, LettersOnScreen(game));
        // The texts are laid out over a few frames, until all are asked for.
        while (readied.Count < 2 || !readied[^1].SetEquals(readied[^2]))
        {
            game.Frame();
            Assert.Equal(english, LettersOnScreen(game));
        }
        var korean = readied[^1];
        Assert.Contains(korean, letter => !english.Contains(letter));

        isReady = true;
        game.Frame();
        var shown = LettersOnScreen(game);
        Assert.Contains(shown, letter => korean.Contains(letter) && !english.Contains(letter));
        // All that is shown was shown before or was found ready: nothing waits for its letters.
        Assert.Subset(new HashSet<Glyph>([.. korean, .. english]), shown);
    }
}
