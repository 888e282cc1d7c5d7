namespace Talvo.Game;

// The load at the scene's start, and the full save.
public sealed partial class game_manager
{
    // The hero is shown at the height of his powers, before he loses them.
    const int prologue_level = 4159;

    // Far above what play can reach; much higher, and the experience formula overflows.
    const int highest_sound_level = 1_000_000;

    /// <summary>The fourteen summons that have a level, by their number.</summary>
    public static readonly stored_int[] summon_levels =
    [
        new("SUMMON_ENT_LV", () => ref summon_ent_lv),
        new("SUMMON_WOLF_LV", () => ref summon_wolf_lv),
        new("SUMMON_WHITE_WOLF_LV", () => ref summon_white_wolf_lv),
        new("SUMMON_LIZARD_LV", () => ref summon_lizard_lv),
        new("SUMMON_TURTLE_LV", () => ref summon_turtle_lv),
        new("SUMMON_CRAB_LV", () => ref summon_crab_lv),
        new("SUMMON_GOLEM_LV", () => ref summon_golem_lv),
        new("SUMMON_ICE_GOLEM_LV", () => ref summon_ice_golem_lv),
        new("SUMMON_FIRE_GOLEM_LV", () => ref summon_fire_golem_lv),
        new("SUMMON_SANDMAN_LV", () => ref summon_sandman_lv),
        new("SUMMON_IRON_GOLEM_LV", () => ref summon_iron_golem_lv),
        new("SUMMON_SKELETON_LV", () => ref summon_skeleton_lv),
        new("SUMMON_OGER_LV", () => ref summon_oger_lv),
        new("SUMMON_OGER_KING_LV", () => ref summon_oger_king_lv),
    ];

    static readonly stored_int[] loaded_and_saved =
    [
        new("KEY_TOTAL", () => ref key_total),
        new("GEM_TOTAL", () => ref gem_total),
        new("PLAYER_LEVEL", () => ref player_level),
        new("STAGE_NUM", () => ref stage_num),
        new("STAGE_SUB_NUM", () => ref stage_sub_num),
        new("STAT_TOTAL", () => ref stat_total),
        new("STAT_HP", () => ref stat_hp),
        new("STAT_ATK", () => ref stat_atk),
        new("STAT_CRI", () => ref stat_cri),
        new("STAT_LUCKY", () => ref stat_lucky),
        new("SWORD_NOW_NUM", () => ref sword_now_num),
        new("ARTIFACT_LILITH", () => ref artifact_lilith),
        new("ARTIFACT_MAMMON", () => ref artifact_mammon),
        .. numbered("SWORD_{0}_LEVEL", () => sword_level!, Enumerable.Range(0, sword_count)),
        .. numbered("ARTIFACT_{0}_LEVEL", () => artifact_level!, artifacts.ids),
        .. numbered("ARTIFACT_SHOP_{0}", () => artifact_shop!, Enumerable.Range(1, 8)),
        .. numbered("PET_{0}_LEVEL", () => pet_level!, [1, 2, 4]),
        .. numbered("FRIEND_{0}_UP_BOOL", () => friend_up_bool!, [1, 2]),
    ];

    static readonly stored_int[] companions = [.. numbered("FRIEND_{0}_GET_BOOL", () => friend_get_bool!, Enumerable.Range(1, 5))];

    /// <summary>Stored by their owners at the moment they change.</summary>
    static readonly stored_int[] only_loaded =
    [
        new("INTRO_CHK", () => ref intro_chk),
        new("EVENT_OK_COUNT", () => ref event_ok_count),
        new("REVIVAL_COUNT", () => ref revival_count),
        new("AUTO_STAT_INT", () => ref auto_stat_int),
        new("AUTO_STAT_GET", () => ref auto_stat_get),
        new("AUTO_SWORD_GET", () => ref auto_sword_get),
    ];

    public Image bg_all_black_obj = null!;

    /// <summary>A save before the load has ended would store half a game.</summary>
    bool loaded;

    public Image bg_all_black_Image => bg_all_black_obj;

    /// <summary>The full save. Nothing is saved before the prologue is over.</summary>
    public void game_save()
    {
        if (!loaded || intro_chk != prologue_done)
            return;
        countdowns_save();
        currencies_store();
        stored_text.write("PLAYER_NOW_EXP", player_now_exp);
        archive_script.counters_store();
        foreach (var entry in loaded_and_saved.Concat(summon_levels))
            entry.save();
        // The key dungeon borrows the sub-stage.
        if (player_act.remember_sub_stage_bool)
            store.SetInt("STAGE_SUB_NUM", player_act.remember_sub_stage);
        // A companion who leaves during an event must be back if the event has to be played again.
        if (!event_script.event_runs)
            Array.ForEach(companions, entry => entry.save());

        store.SetInt("ARMOR_NOW_NUM", armor_now_num);
        store.SetString("ARMOR_SAVE_STRING", armor_save_string);
        store.SetString("SUMMON_SAVE_STRING", summon_save_string);
        store.SetString("SUMMON_NOW_STRING", summon_now_string);
        store.SetString("TREASURE_SAVE_STRING", treasure_script.treasure_save_string);
        store.SetString("DARK_ITEM_GET_STRING", dark_shop_script.dark_item_get_string);
        store.SetString("LANGUAGE_STRING", text_script.language_string);
    }

    /// <summary>Stores a game that came from the cloud over the local one, whatever that was in the middle of.</summary>
    public void loaded_game_store()
    {
        state_repair();
        player_act.remember_sub_stage_bool = false;
        var dark_items = dark_shop_script.dark_item_get_string;
        if (!dark_items.Contains('b'))
            auto_sword_get = 0;
        if (!dark_items.Contains('c'))
            auto_stat_get = auto_stat_int = 0;
        game_save();
        archive_script.steps_store();
        store.SetInt("BLACKSMITH_MAKING_NOW", blacksmith_making_now = 0);
        foreach (var entry in companions.Concat(only_loaded))
            entry.save();
    }

    /// <summary>Brings values that come from outside, from the store or the cloud, into the ranges that formulas and tables expect.</summary>
    public static void state_repair()
    {
        (stage_num, stage_sub_num, player_level) = (Math.Max(stage_num, 1), Math.Clamp(stage_sub_num, 1, 5), Math.Clamp(player_level, 1, highest_sound_level));
        if (sword_now_num is < 0 or >= sword_count)
            sword_now_num = 0;
        sword_level[0] = Math.Max(sword_level[0], 1);
        // The prologue's phases live in memory only.
        intro_chk = intro_chk >= prologue_done ? prologue_done : 0;
    }

    protected override void Start()
    {
        Run(bg_all_black_hide());
        (auto_play_sec, fever_time, cri_damage, cri_rate) = (0.5f, 5, 200, 5);
        command_now_num = Rng.Range(0, 2);

        foreach (var entry in loaded_and_saved.Concat(companions).Concat(only_loaded))
            entry.load();
        gold_total = stored_text.read_big("GOLD_TOTAL");
        iron_total = stored_text.read_big("IRON_TOTAL");
        player_now_exp = stored_text.read_big("PLAYER_NOW_EXP");
        dark_shop_script.dark_item_get_string = store.GetString("DARK_ITEM_GET_STRING");
        state_repair();
        if (intro_chk == 0)
            player_level = prologue_level;

        countdowns_load();
        sword_limit_set();
        dark_item_set();
        // Last, as a countdown that ran out meanwhile ends at once and changes the game.
        countdowns_resume();
        Run(watch_time_away());
        loaded = true;
        currencies_store();
    }

    protected override void OnQuit() => game_save();

    static void currencies_store()
    {
        stored_text.write("GOLD_TOTAL", gold_total);
        stored_text.write("IRON_TOTAL", iron_total);
        store.SetInt("KEY_TOTAL", key_total);
        store.SetInt("GEM_TOTAL", gem_total);
    }

    static IEnumerable<stored_int> numbered(string key, Func<int[]> members, IEnumerable<int> numbers) =>
        numbers.Select(n => new stored_int(string.Format(key, n), () => ref members()[n]));

    /// <summary>In real time: it takes the pointer, so a pop-up that pauses the game must not hold it up.</summary>
    IEnumerable<Wait> bg_all_black_hide()
    {
        bg_all_black_obj.Active = true;
        // Opaque for the first five steps.
        for (var tenths = 14; tenths > 0; tenths--)
        {
            bg_all_black_obj.Alpha = Math.Min(1, tenths / 10f);
            yield return Wait.Real(0.033);
        }
        (bg_all_black_obj.Alpha, bg_all_black_obj.Active) = (0, false);
    }
}
