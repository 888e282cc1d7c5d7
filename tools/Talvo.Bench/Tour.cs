using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Bench;

/// <summary>What the benchmark plays. Each sequence yields once before every frame, and says whether the fight is at its busiest.</summary>
abstract class Tour : play_component
{
    const int FramesPerTap = 6;

    /// <summary>A few frames are enough for a pop-up's pictures and glyphs to be made and shown.</summary>
    const int FramesPerPopUpInALanguage = 8;

    /// <summary>The longest that a pop-up which answers on a later frame is waited for.</summary>
    const int MostFramesToShow = 120;

    static readonly string[] Buildings = ["weapon", "blacksmith", "cloth", "artifact", "revival", "dungeon", "shop", "archive", "summon", "dark", "option"];

    /// <summary>A pop-up, opened and closed by the calls behind a player's clicks.</summary>
    /// <param name="Shown">For one that opens on a later frame: whether it is up yet.</param>
    sealed record PopUp(string Name, Action Open, Action Close, Func<bool>? Shown = null);

    /// <summary>
    /// Every pop-up that the village opens: the buildings' and the state sheet, which the tour has always opened first, then
    /// what opens inside them. The language question is left out: choosing a language asks nothing, so it never shows.
    /// </summary>
    static readonly PopUp[] VillagePopUps =
    [
        .. Buildings.Select(name => new PopUp($"{name} pop-up", () => Building(name), () => home_ui_script.pop_close())),
        new("state pop-up", () => home_ui_script.state_pop_click(), () => home_ui_script.pop_close()),
        Inside("weapon", "sword's upgrade pop-up", () => sword_script.sword_click(0), () => sword_script.sword_upgrade_pop_close()),
        // All artifacts are drawn in the bench's save, so the draw says why not; the upgrade is priced in gems.
        Inside("artifact", "artifact draw's message", () => treasure_script.treasure_get_btn_click(), () => treasure_script.treasure_get_pop_close()),
        Inside("artifact", "artifact's upgrade question", () => WithGems(AskToUpgradeAnArtifact), () => treasure_script.inner_pops_close()),
        Inside("dungeon", "dungeon's information", () => home_ui_script.dungeon_info_pop_open(), () => home_ui_script.dungeon_info_pop_close()),
        Inside("shop", "shop's lack of gems", () => WithoutGems(() => shop_script.shop_gem_click(1)), () => shop_script.shop_no_gem_pop_close()),
        Inside("shop", "shop's purchase question", () => WithGems(() => shop_script.shop_gem_click(1)), () => shop_script.shop_buy_pop_close()),
        Inside("shop", "gold exchange", () => shop_script.gold_change_click(1), () => shop_script.consumables_pop_close()),
        Inside("shop", "iron exchange", () => shop_script.gold_change_click(2), () => shop_script.consumables_pop_close()),
        new("supply box", () => game_manager.bonus_pop_open(1), () => game_manager.bonus_pop_close()),
        Inside("dark", "dark merchant's lack of gems", () => WithoutGems(() => dark_shop_script.dark_buy(OnOffer())), () => dark_shop_script.gem_no_pop_close()),
        Inside("dark", "dark merchant's purchase question", () => WithGems(() => dark_shop_script.dark_buy(OnOffer())), () => dark_shop_script.inner_pops_close()),
        // The merchant's notice that he is away. On a day when he is in the village there is none, and the click would
        // walk the hero to him, away from where the later stops stand.
        new("dark merchant's notice", () =>
        {
            if (!home_ui_script.dark_shop_cat.Active)
                home_ui_script.btn_dark_click();
        },
        () =>
        {
            home_ui_script.dark_no_pop_close();
            home_ui_script.pop_close();
        }),
        InOptions("cloud save question", () => option_script.cloud_save_pop_click(), () => option_script.cloud_pop_close()),
        InOptions("cloud load question", () => option_script.cloud_load_pop_click(), () => option_script.cloud_pop_close()),
        InOptions("cloud save's notice", () => option_script.cloud_save_click(), () => option_script.cloud_saved_close(), () => option_script.cloud_save_final_pop_obj.Active),
        InOptions("saved games", () => cloudsave_script.show_save_ui(), () => service_screens.close_click(), () => service_screens.saved_games_pop_obj.Active),
        InOptions("ranking", () => option_script.services_api_ranking_show(), () => service_screens.close_click()),
        InOptions("services' achievements", () => option_script.services_api_archive_show(), () => service_screens.close_click()),
        Inside("state", "stat information", () => home_ui_script.stat_info_pop_open(), () => home_ui_script.stat_info_pop_close()),
        Inside("state", "auto stat pop-up", () => home_ui_script.auto_stat_pop_open(), () => home_ui_script.auto_stat_pop_close()),
        new("leaving question", () => home_ui_script.end_pop_open(), () => home_ui_script.pop_close()),
    ];

    /// <summary>The questions that the fight's corner buttons ask, which open at once or not at all.</summary>
    static readonly PopUp[] FightQuestions =
    [
        new("auto play question", () => player_act.auto_play_pop_open(), () => player_act.auto_play_pop_close(), () => player_act.auto_play_pop.Active),
        new("question of leaving the fight", () => player_act.battle_out_pop_open(), () => player_act.battle_out_pop_close(), () => player_act.home_back_pop_obj.Active),
    ];

    public static void WriteSave(PreferenceStore store)
    {
        SavedGame.AtStage(store, 600);
        SavedGame.OwnEverything(store);
    }

    /// <summary>What the tour is doing, for the report of where a frame was slow.</summary>
    public static string Stop { get; private set; } = "the start";

    public static IEnumerable<bool> Village()
    {
        // The cloud's and the services' screens open for a signed-in player only.
        option_script.services_log_in_click();
        foreach (var popUp in VillagePopUps)
        {
            Stop = $"the first opening of the {popUp.Name}";
            foreach (var frame in Show(popUp, frames: 30))
                yield return frame;
        }
    }

    /// <summary>Every language in turn, with the options open, and back to English; in each, every pop-up once more.</summary>
    public static IEnumerable<bool> Languages() => InEveryLanguage("", VillagePopUpsIn);

    static IEnumerable<bool> VillagePopUpsIn(int id)
    {
        foreach (var popUp in VillagePopUps)
        {
            Stop = $"the {popUp.Name} in language {id}";
            foreach (var frame in Show(popUp, FramesPerPopUpInALanguage))
                yield return frame;
        }
    }

    /// <summary>The fight's own questions, and a revival with its video, where the hero stands at the start of a fight.</summary>
    public static IEnumerable<bool> FightPopUps()
    {
        Stop = "the first opening of the auto play question";
        player_act.auto_play_pop_open();
        foreach (var frame in HoldOn(30))
            yield return frame;
        player_act.auto_play_pop_close();

        Stop = "the first opening of the question of leaving the fight";
        player_act.battle_out_pop_open();
        foreach (var frame in HoldOn(30))
            yield return frame;
        player_act.battle_out_pop_close();

        Stop = "the first opening of the fight's revival pop-up";
        player_act.continue_pop_open();
        foreach (var frame in HoldOn(30))
            yield return frame;
        Stop = "the first showing of the video";
        player_act.game_continue();
        // Watched to its end, it takes the video's mark off the button, which then revives.
        foreach (var frame in HoldOn(60 * 6, until: () => !player_act.continue_ad_icon_obj.Active))
            yield return frame;
        Stop = "getting up again";
        player_act.game_continue();
        // He gets up in a second and a half.
        foreach (var frame in HoldOn(100))
            yield return frame;
    }

    /// <summary>
    /// The fight's own pop-ups once more in every other language, a few frames each, and back to English. The options open
    /// over a fight as well, and pause it while they are up.
    /// </summary>
    public static IEnumerable<bool> FightPopUpsInLanguages() => InEveryLanguage(" in the fight", FightPopUpsIn);

    static IEnumerable<bool> FightPopUpsIn(int id)
    {
        foreach (var popUp in FightQuestions)
        {
            Stop = $"the {popUp.Name} in language {id}";
            popUp.Open();
            MustBeUp(popUp.Shown!());
            foreach (var frame in HoldOn(FramesPerPopUpInALanguage))
                yield return frame;
            popUp.Close();
        }

        Stop = $"the fight's revival pop-up in language {id}";
        // Each opening spends one of the fight's revivals, which thirteen openings would use up: it is given back.
        var revivals = player_act.revival_ad_count_int;
        player_act.continue_pop_open();
        player_act.revival_ad_count_int = revivals;
        MustBeUp(player_act.continue_pop_obj.Active);
        foreach (var frame in HoldOn(FramesPerPopUpInALanguage))
            yield return frame;
        Stop = $"the video in language {id}";
        player_act.game_continue();
        MustBeUp(video_ad_script.video.IsShowing);
        foreach (var frame in HoldOn(FramesPerPopUpInALanguage))
            yield return frame;
        // Ended as though watched to its end: its whole length is shown once, in English. Its reward comes on a later frame.
        video_ad_script.video.End(ShowResult.Finished);
        foreach (var frame in HoldOn(MostFramesToShow, until: () => !player_act.continue_ad_icon_obj.Active))
            yield return frame;
        Stop = $"getting up again in language {id}";
        player_act.game_continue();
        foreach (var frame in HoldOn(100))
            yield return frame;
    }

    /// <summary>Standing in the village, once its pictures are made.</summary>
    public static IEnumerable<bool> Idle(int frames)
    {
        Stop = "the idle village";
        return Rest(frames);
    }

    public static IEnumerable<bool> SetOut()
    {
        Stop = "setting out";
        player_act.battle_start();
        while (!game_manager.command_start)
            yield return false;
    }

    /// <summary>The last wave and the boss of a stage of every theme.</summary>
    public static IEnumerable<bool> Themes()
    {
        foreach (var stage in Enumerable.Range(1, 1000).Where(stage => !story_event.by_stage.ContainsKey(stage)).DistinctBy(stage_themes.of))
        {
            Stop = $"the theme of stage {stage}, and its boss";
            (game_manager.stage_num, game_manager.stage_sub_num) = (stage, 4);
            bg_repeat_script.bg_set();
            while (game_manager.stage_num == stage || !game_manager.command_start)
                yield return Strike(blowsToKill: 1);
        }
    }

    /// <summary>The first lines of a story event, told after the boss of its stage.</summary>
    public static IEnumerable<bool> StoryEvent()
    {
        Stop = $"the first line of the event of stage {StoryStage}";
        TellTheStory();
        foreach (var frame in Rest(120))
            yield return frame;
    }

    /// <summary>
    /// The same event told from its start in every other language, chosen in the options over it, until its first line has
    /// been typed out whole. It is begun anew each time rather than played to its end.
    /// </summary>
    public static IEnumerable<bool> StoryEventInLanguages()
    {
        foreach (var id in Enumerable.Range(2, 13))
        {
            foreach (var frame in ChooseLanguage(id, $"the change to language {id} in a story event"))
                yield return frame;
            Stop = $"the first line of the event of stage {StoryStage} in language {id}";
            TellTheStory();
            for (var waited = 0; !IsWhole(event_script.event_text_left) && !IsWhole(event_script.event_text_right) && waited < MostFramesToShow; waited++)
                yield return false;
            foreach (var frame in Rest(FramesPerPopUpInALanguage))
                yield return frame;
        }

        static bool IsWhole(Label line) => line.Text.Length > 0 && line.Revealed >= line.Text.Length;
    }

    static int StoryStage => story_event.by_stage.Keys.Where(stage => stage >= 100).Min();

    /// <summary>As when the boss of the event's stage falls for the first time.</summary>
    static void TellTheStory()
    {
        (game_manager.stage_num, game_manager.event_ok_count) = (StoryStage, StoryStage - 1);
        event_script.event_chk();
    }

    /// <param name="themeSeconds">How often the scenery changes; never if 0.</param>
    public static IEnumerable<bool> BusyFight(int seconds, int themeSeconds = 0)
    {
        Stop = "the busy fight";
        var themes = Enumerable.Range(1, 1000).Where(stage => !story_event.by_stage.ContainsKey(stage)).DistinctBy(stage_themes.of).ToList();
        for (var frame = 0; frame < 60 * seconds; frame++)
        {
            if (themeSeconds > 0 && frame % (60 * themeSeconds) == 0)
            {
                game_manager.stage_num = themes[frame / (60 * themeSeconds) % themes.Count];
                bg_repeat_script.bg_set();
            }
            // One endless wave, with the summon out and the fever never far.
            (game_manager.stage_sub_num, game_manager.stage_monster_kill) = (1, 0);
            if (!game_manager.summon_active_bool)
                player_act.summon_show();
            battle_ui_script.fever_num = 99;
            yield return Strike(blowsToKill: 4) && battle_ui_script.fever_bool && Time.Scale == 1;
        }
    }

    public static IEnumerable<bool> Rest(int frames) => Enumerable.Repeat(false, frames);

    /// <summary>Each language but English in turn, chosen in the options, and what is shown in it; then English again.</summary>
    /// <param name="where">Ends the name of each change's stop.</param>
    static IEnumerable<bool> InEveryLanguage(string where, Func<int, IEnumerable<bool>> inEach)
    {
        foreach (var id in Enumerable.Range(2, 13).Append(1))
        {
            foreach (var frame in ChooseLanguage(id, $"the change to language {id}{where}"))
                yield return frame;
            if (id != 1)
                foreach (var frame in inEach(id))
                    yield return frame;
        }
    }

    /// <summary>Chosen in the options, which stay up a moment longer.</summary>
    static IEnumerable<bool> ChooseLanguage(int id, string stop)
    {
        home_ui_script.option_click();
        Stop = stop;
        MustBeUp(home_ui_script.option_pop_obj.Active);
        text_script.language_set(id);
        foreach (var frame in Rest(30))
            yield return frame;
        home_ui_script.option_pop_close();
    }

    /// <summary>A stop whose pop-up did not open would measure nothing, and say nothing of it.</summary>
    static void MustBeUp(bool isUp)
    {
        if (!isUp)
            throw new InvalidOperationException($"Nothing opened at {Stop}.");
    }

    static IEnumerable<bool> Show(PopUp popUp, int frames)
    {
        popUp.Open();
        for (var waited = 0; popUp.Shown is { } shown && !shown() && waited < MostFramesToShow; waited++)
            yield return false;
        foreach (var frame in Rest(frames))
            yield return frame;
        popUp.Close();
    }

    /// <summary>Waits without striking, and the hero is never brought down meanwhile.</summary>
    static IEnumerable<bool> HoldOn(int frames, Func<bool>? until = null)
    {
        for (var frame = 0; frame < frames && until?.Invoke() != true; frame++)
        {
            battle_ui_script.hp_player_now = game_manager.player_max_hp;
            yield return false;
        }
    }

    static void Building(string name)
    {
        home_ui_script.pop_open_name = name;
        home_ui_script.pop_open_2();
    }

    /// <summary>Opened in its building, and closed with it.</summary>
    static PopUp Inside(string building, string name, Action open, Action close) => new(name,
        () =>
        {
            if (building == "state")
                home_ui_script.state_pop_click();
            else
                Building(building);
            open();
        },
        () =>
        {
            close();
            home_ui_script.pop_close();
        });

    static PopUp InOptions(string name, Action open, Action close, Func<bool>? shown = null) => new(name,
        () =>
        {
            home_ui_script.option_click();
            open();
        },
        () =>
        {
            close();
            home_ui_script.option_pop_close();
        },
        shown);

    /// <summary>The save's artifacts have no levels, which only upgrades give: the first is asked about as if it had one.</summary>
    static void AskToUpgradeAnArtifact()
    {
        var id = artifacts.ids.First();
        var own = game_manager.artifact_level[id];
        game_manager.artifact_level[id] = Math.Max(own, 1);
        treasure_script.treasure_upgrade_click(id);
        game_manager.artifact_level[id] = own;
    }

    /// <summary>The merchant's first item on offer, which is the one a player can tap; the first of all on a day without an offer.</summary>
    static int OnOffer() => dark_shop_script.dark_sell_1_string is [var code] ? code - 'a' + 1 : 1;

    // Gems decide between a purchase's question and the message that they are lacking; the player's own are given back.
    static void WithGems(Action click) => WithGemTotal(1_000_000, click);

    static void WithoutGems(Action click) => WithGemTotal(0, click);

    static void WithGemTotal(int gems, Action click)
    {
        var own = game_manager.gem_total;
        game_manager.gem_total = gems;
        click();
        game_manager.gem_total = own;
    }

    static bool Strike(int blowsToKill)
    {
        battle_ui_script.hp_player_now = game_manager.player_max_hp;
        game_manager.damage_total = monster_script.monster_hp / blowsToKill;
        if (Time.Frame % FramesPerTap == 0 && Bot.DueKey is { } key)
        {
            Runtime.Current.Input.KeyDown(key);
            Runtime.Current.Input.KeyUp(key);
        }
        return game_manager.command_start;
    }
}
