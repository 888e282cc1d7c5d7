using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Bench;

/// <summary>What the benchmark plays. Each sequence yields once before every frame, and says whether the fight is at its busiest.</summary>
abstract class Tour : play_component
{
    const int FramesPerTap = 6;

    static readonly string[] PopUps = ["weapon", "blacksmith", "cloth", "artifact", "revival", "dungeon", "shop", "archive", "summon", "dark", "option"];

    public static void WriteSave(PreferenceStore store)
    {
        SavedGame.AtStage(store, 600);
        SavedGame.OwnEverything(store);
    }

    /// <summary>What the tour is doing, for the report of where a frame was slow.</summary>
    public static string Stop { get; private set; } = "the start";

    public static IEnumerable<bool> Village()
    {
        foreach (var name in PopUps)
        {
            Stop = $"the first opening of the {name} pop-up";
            home_ui_script.pop_open_name = name;
            home_ui_script.pop_open_2();
            foreach (var frame in Rest(30))
                yield return frame;
            home_ui_script.pop_close();
        }
        Stop = "the first opening of the state pop-up";
        home_ui_script.state_pop_click();
        foreach (var frame in Rest(30))
            yield return frame;
        home_ui_script.pop_close();
    }

    /// <summary>Every language in turn, with the options open, and back to English.</summary>
    public static IEnumerable<bool> Languages()
    {
        home_ui_script.pop_open_name = "option";
        home_ui_script.pop_open_2();
        foreach (var id in Enumerable.Range(2, 13).Append(1))
        {
            Stop = $"the change to language {id}";
            text_script.language_set(id);
            foreach (var frame in Rest(30))
                yield return frame;
        }
        home_ui_script.pop_close();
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
        var stage = story_event.by_stage.Keys.Where(stage => stage >= 100).Min();
        Stop = $"the first line of the event of stage {stage}";
        (game_manager.stage_num, game_manager.event_ok_count) = (stage, stage - 1);
        event_script.event_chk();
        foreach (var frame in Rest(120))
            yield return frame;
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
