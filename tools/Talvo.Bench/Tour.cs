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

    public static IEnumerable<bool> Village()
    {
        foreach (var name in PopUps)
        {
            home_ui_script.pop_open_name = name;
            home_ui_script.pop_open_2();
            foreach (var frame in Rest(30))
                yield return frame;
            home_ui_script.pop_close();
        }
        home_ui_script.state_pop_click();
        foreach (var frame in Rest(30))
            yield return frame;
        home_ui_script.pop_close();
    }

    public static IEnumerable<bool> SetOut()
    {
        player_act.battle_start();
        while (!game_manager.command_start)
            yield return false;
    }

    /// <summary>The last wave and the boss of a stage of every theme.</summary>
    public static IEnumerable<bool> Themes()
    {
        foreach (var stage in Enumerable.Range(1, 1000).Where(stage => !story_event.by_stage.ContainsKey(stage)).DistinctBy(stage_themes.of))
        {
            (game_manager.stage_num, game_manager.stage_sub_num) = (stage, 4);
            bg_repeat_script.bg_set();
            while (game_manager.stage_num == stage || !game_manager.command_start)
                yield return Strike(blowsToKill: 1);
        }
    }

    public static IEnumerable<bool> BusyFight(int seconds)
    {
        for (var frame = 0; frame < 60 * seconds; frame++)
        {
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
