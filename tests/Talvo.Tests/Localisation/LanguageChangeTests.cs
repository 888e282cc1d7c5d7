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

    /// <summary>The letters that a part shows as it stands, drawn as the host readies it ahead.</summary>
    static HashSet<Glyph> LettersShownBy(Node part)
    {
        var list = new DrawList();
        ScenePainter.PaintAhead(part, list);
        return Letters(list);
    }

    static void ChooseKorean() => text_script.language_set(language.complete.Single(entry => entry.tag == "ko").button_id);

    [Fact]
    public void The_screen_keeps_its_letters_until_the_new_language_can_be_shown_whole()
    {
        // A game that ended in the middle of its own hold, its screen never drawn, leaves nothing behind for the next.
        using (var before = new HeadlessGame().Boot())
        {
            ChooseKorean();
            before.Frame();
            before.Frame();
        }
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

    [Fact]
    public void After_a_change_of_language_over_a_fight_its_questions_are_readied_in_the_new_one_before_they_open()
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        game.Boot();
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 15);
        HashSet<Glyph> readied = [];
        home_ui_script.option_click();
        game.Frame();
        game.ReadiedAhead = (_, list) => readied.UnionWith(Letters(list));
        ChooseKorean();
        game.Wait(0.5);
        home_ui_script.option_pop_close();

        (Action Open, Action Close, Node Part)[] questions =
        [
            (player_act.auto_play_pop_open, player_act.auto_play_pop_close, player_act.auto_play_pop),
            (player_act.battle_out_pop_open, player_act.battle_out_pop_close, player_act.home_back_pop_obj),
            (player_act.continue_pop_open, () => { }, player_act.continue_pop_obj),
        ];
        foreach (var (open, close, part) in questions)
        {
            open();
            game.Frame();
            Assert.True(part.Shown);
            var letters = LettersShownBy(part);
            Assert.NotEmpty(letters);
            Assert.Subset(readied, letters);
            close();
            game.Frame();
        }
    }

    /// <summary>
    /// The game services' screens open from the options, each with a page of new letters in a new language: for a player who
    /// is signed in they are readied with the village's pop-ups, with what they fill as they open, and for one who signs in
    /// afterwards, soon after; for one who is not, never.
    /// </summary>
    [Theory]
    [InlineData("signed in")]
    [InlineData("signed out")]
    [InlineData("signed in afterwards")]
    public void The_services_screens_are_readied_in_a_new_language_for_a_player_who_is_signed_in(string player)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        game.Boot();
        if (player != "signed in")
            option_script.services_log_out_click();
        game.Wait(0.5);
        Assert.Equal(player == "signed in", game.Runtime.Services.SignedIn);
        var (readied, sets) = (new HashSet<Glyph>(), new HashSet<string>());
        game.ReadiedAhead = (set, list) =>
        {
            readied.UnionWith(Letters(list));
            sets.Add(set);
        };
        ChooseKorean();
        game.Wait(5);
        // Signed in now, to see what a screen would show; what this readies comes after what is looked at, but for the player who
        // signs in afterwards.
        var (before, setsBefore) = (readied.ToHashSet(), sets.ToHashSet());
        sets.Clear();
        option_script.services_log_in_click();
        game.Wait(0.5);
        var seen = player == "signed in afterwards" ? readied : before;
        game.ReadiedAhead = null;
        // Each letter of a screen may be readied for some other pop-up too: what tells that the screens were not readied before is
        // that signing in readies them, under names that nothing had been readied under.
        if (player != "signed in")
        {
            Assert.NotEmpty(sets);
            Assert.Empty(sets.Intersect(setsBefore));
        }

        foreach (var (open, part) in ServiceScreens)
        {
            home_ui_script.option_click();
            open();
            game.Frame();
            Assert.True(part.Shown);
            var letters = LettersShownBy(part);
            Assert.NotEmpty(letters);
            if (player != "signed out")
                Assert.Subset(seen, letters);
            service_screens.close_click();
            home_ui_script.option_pop_close();
            game.Frame();
        }
    }

    /// <summary>
    /// The language is changed in the options, and the services' screens open from them: opened straight after the change, the
    /// options still up, each finds every letter that it shows readied ahead, at about its size, or on the screen already.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans")]
    [InlineData("ja")]
    [InlineData("ko")]
    public void The_services_screens_opened_from_the_options_after_a_change_of_language_find_their_letters_ready(string tag)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        game.Boot();
        game.Wait(0.5);
        var ready = new List<Quad>();
        game.ReadiedAhead = (_, list) => ready.AddRange(list.Quads.ToArray());
        home_ui_script.option_click();
        game.Frame();
        text_script.language_set(language.complete.Single(entry => entry.tag == tag).button_id);
        game.Wait(5);
        var screen = new DrawList();
        game.Runtime.Draw(screen);
        ready.AddRange(screen.Quads.ToArray());

        foreach (var (open, part) in ServiceScreens)
        {
            open();
            game.Frame();
            Assert.True(part.Shown);
            var shown = new DrawList();
            ScenePainter.PaintAhead(part, shown);
            var letters = shown.Quads.ToArray().Where(quad => quad.Picture is Glyph).ToList();
            Assert.NotEmpty(letters);
            Assert.All(letters, quad => Assert.Contains(ready, ahead => ahead.Picture == quad.Picture && ahead.Detail / quad.Detail is > 0.78f and < 1.44f));
            service_screens.close_click();
            game.Frame();
        }
    }

    /// <summary>The services' screens that open from the options, and how each is opened.</summary>
    static (Action Open, Node Part)[] ServiceScreens => [(option_script.services_api_archive_show, service_screens.achievements_pop_obj), (option_script.services_api_ranking_show, service_screens.ranking_pop_obj)];

    /// <summary>Each opens as a player opens it, and is closed again; its part is what it shows.</summary>
    static (Action Open, Action Close, Func<Node> Part) PopUp(string name) => name switch
    {
        "gold exchange" or "iron exchange" => (() =>
        {
            Building("shop");
            shop_script.gold_change_click(name == "gold exchange" ? 1 : 2);
        }, () =>
        {
            shop_script.consumables_pop_close();
            home_ui_script.pop_close();
        }, () => name == "gold exchange" ? shop_script.consumables_pop_gold : shop_script.consumables_pop_iron),
        "state" => (() => home_ui_script.state_pop_click(), () => home_ui_script.pop_close(), () => home_ui_script.state_pop_obj),
        _ => (() => Building(name), () => home_ui_script.pop_close(), () => name switch
        {
            "cloth" => home_ui_script.cloth_pop_obj,
            "archive" => home_ui_script.archive_pop_obj,
            _ => home_ui_script.summon_pop_obj,
        }),
    };

    static void Building(string name)
    {
        home_ui_script.pop_open_name = name;
        home_ui_script.pop_open_2();
    }

    [Theory]
    [InlineData("cloth")]
    [InlineData("archive")]
    [InlineData("state")]
    [InlineData("summon")]
    [InlineData("gold exchange")]
    [InlineData("iron exchange")]
    public void A_pop_up_that_fills_its_texts_as_it_opens_is_readied_ahead_with_the_letters_that_it_opens_with_in_a_new_language(string name)
    {
        using var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, 600);
        SavedGame.OwnEverything(game.Store);
        game.Boot();
        var (open, close, part) = PopUp(name);
        HashSet<Glyph> Opened()
        {
            open();
            game.Frame();
            return LettersShownBy(part());
        }
        // Its texts were last filled in English.
        var english = Opened();
        close();
        game.Frame();

        // By pop-up, its rows with it: the letters that it shows could also be readied ahead for another.
        Dictionary<string, HashSet<Glyph>> readied = [];
        game.ReadiedAhead = (set, list) =>
        {
            var popUp = set.Split(", ")[0];
            readied[popUp] = [.. readied.GetValueOrDefault(popUp, []), .. Letters(list)];
        };
        ChooseKorean();
        game.Wait(5);
        var korean = Opened();
        Assert.Contains(korean, letter => !english.Contains(letter));
        Assert.Contains(readied.Values, letters => korean.IsSubsetOf(letters));
    }
}
