namespace Talvo.Game;

// The drop tables of kills and bosses. A handful of pickups is written as letters, launched from left to right:
// g gold, i iron, k key, d gem. A burst is one handful a step.
public sealed partial class gold_get_script
{
    const double burst_step_time = 0.05;
    const double boss_burst_step_time = 0.03;
    const int mimic_face = 13;

    // By hundreds of stages: up to 100, up to 200, … above 400.
    static readonly string[] late_gold = ["", "g", "gg", "gg", "gg"];
    static readonly string[][] gold_bursts = [["g", "", "g"], ["g", "g", "g"], ["g", "gg", "g"], ["g", "gg", "g", "g"], ["g", "gg", "g", "g", "g"]];
    static readonly string[][] mimic_burst_ends = [["g"], ["gig"], ["gigig"], ["gigi", "gig"], ["gigi", "gi", "gig"]];
    static readonly string[] boss_burst_ends = ["iggg", "kiggg", "kiiggg", "kiigggg", "kiiigggg"];

    static readonly string[][] boss_burst_variants = [["kg", "ig", "ig"], ["kk", "ig", "iig"], ["dk", "igg", "igg"]];

    // The last rolls: of a kill, of a boss's burst, and for the two chests, each of which comes at 0.
    public int ran_drop;
    public int ran_get_basic;
    public int ran_treasure_chest_show;
    public int gold_ran_lucky;
    public int gold_box_random;

    /// <summary>Which armour the coming gold chest holds: 1 Robin's, 2 Elisha's, 3 the last costume; 0 none.</summary>
    public int friend_armor_num;

    static int stage_hundreds => Math.Clamp((game_manager.stage_num - 1) / 100, 0, 4);

    /// <summary>The loot of a kill on a stage.</summary>
    public void item_drop()
    {
        gold_delay_time = 1;
        if (monster_script.now_monster_num != 1)
        {
            Run(boss_loot());
            return;
        }
        ran_drop = Rng.Range(0, 100);
        drop(ran_drop switch { 0 => "gg", 1 => "g", <= 20 => "ig", _ => "" });
        if (ran_drop is <= 1 or (>= 10 and <= 40))
            Run(iron_drop_delay());
        drop_common_gold();
        drop(game_manager.stage_num switch { > 800 => "ggg", > 600 => "gg", > 500 => "g", _ => "" });
        if (monster_script.monster_face_num == mimic_face)
            Run(mimic_drop_delay());
    }

    /// <summary>The loot of a kill in the key dungeon.</summary>
    public void dungeon_drop()
    {
        gold_delay_time = 1;
        ran_drop = Rng.Range(0, 100);
        drop(ran_drop switch { 0 => "d", 1 => "gg", <= 20 => "g", _ => "" });
        if (ran_drop is >= 2 and <= 20)
            Run(iron_drop_delay());
        if (ran_drop is >= 10 and <= 40)
            drop("ig");
        drop_common_gold();
    }

    public IEnumerable<Wait> iron_drop_delay() => burst(burst_step_time, "", "i");
    public IEnumerable<Wait> gold_drop_delay() => burst(burst_step_time, "", late_gold[stage_hundreds]);
    public IEnumerable<Wait> gold_drop_delay_2() => burst(burst_step_time, gold_bursts[stage_hundreds]);
    public IEnumerable<Wait> mimic_drop_delay() => burst(burst_step_time, ["ggi", "ggi", .. mimic_burst_ends[stage_hundreds]]);
    public IEnumerable<Wait> chest_drop_1_corou() => burst(burst_step_time, "", "", "gigg", "gigg", "gigg");
    public IEnumerable<Wait> chest_drop_2_corou() => gem_burst("dggig", "dggig", "dggig");

    public void boss_drop_test() => Run(boss_drop());

    public IEnumerable<Wait> boss_drop()
    {
        ran_get_basic = Rng.Range(0, boss_burst_variants.Length);
        var variant = boss_burst_variants[ran_get_basic];
        foreach (var wait in burst(boss_burst_step_time, ["", "dki", "ig", "ig", "ig", .. variant, "ggg", boss_burst_ends[stage_hundreds]]))
            yield return wait;

        sword_script.get_sword_total_count();
        ran_treasure_chest_show = is_first_boss ? 0 : Rng.Range(0, loot_formulas.sword_chest_odds(sword_script.sword_get_total_int));
        var sword_chest = ran_treasure_chest_show == 0;
        if (!sword_chest)
        {
            gold_ran_lucky = loot_formulas.luck_level(game_manager.stat_lucky);
            gold_box_random = Rng.Range(0, loot_formulas.gold_chest_odds(gold_ran_lucky));
        }
        var any_chest = sword_chest || gold_box_random == 0;
        player_act.drop_wait_time = any_chest ? 4 : 2;
        if (any_chest)
            after(0.3, sword_chest ? treasure_chest_show : treasure_chest_gold_show);
    }

    /// <summary>The long burst of a story boss, which always ends in a gold chest.</summary>
    public IEnumerable<Wait> boss_king_drop()
    {
        foreach (var wait in burst(boss_burst_step_time, "", "dki", "gg", "gg", "ig", "ddd", "ggg", "iii", "ggg", "dkiggg"))
            yield return wait;
        player_act.drop_wait_time = 4;
        yield return 0.3;
        treasure_chest_gold_show();
    }

    public IEnumerable<Wait> friend_armor_drop(int num)
    {
        player_act.drop_wait_time = 5;
        friend_armor_num = num;
        yield return 1;
        treasure_chest_gold_show();
    }

    /// <summary>The first boss of a new game always leaves the first blueprint.</summary>
    static bool is_first_boss => game_manager.stage_num == 1 && game_manager.event_ok_count == 0;

    IEnumerable<Wait> boss_loot()
    {
        if (game_manager.stage_num == 800)
            game_manager.armor_save_string = store.GetString("ARMOR_SAVE_STRING");
        return game_manager.stage_num switch
        {
            250 or 350 or 400 or 500 when game_manager.event_ok_count < game_manager.stage_num => boss_king_drop(),
            600 when game_manager.friend_up_bool[1] == 0 => friend_armor_drop(1),
            700 when game_manager.friend_up_bool[2] == 0 => friend_armor_drop(2),
            800 when !game_manager.armor_save_string.Contains('t') => friend_armor_drop(3),
            1000 when game_manager.pet_level[4] == 0 => boss_king_drop(),
            _ => boss_drop(),
        };
    }

    /// <summary>The rows that both tables end in.</summary>
    void drop_common_gold()
    {
        if (ran_drop is >= 50 and <= 70)
            Run(gold_drop_delay());
        if (ran_drop >= 90)
            Run(gold_drop_delay_2());
        gold_drop();
    }

    /// <summary>A burst whose gems sound only once, at its start.</summary>
    IEnumerable<Wait> gem_burst(params string[] handfuls)
    {
        sound_script.gem_drop_play();
        gem_drop_sound = false;
        foreach (var wait in burst(burst_step_time, handfuls))
            yield return wait;
        gem_drop_sound = true;
    }

    IEnumerable<Wait> burst(double step_time, params string[] handfuls)
    {
        for (var step = 0; step < handfuls.Length; step++)
        {
            if (step > 0)
                yield return step_time;
            drop(handfuls[step]);
        }
    }

    void drop(string handful)
    {
        foreach (var letter in handful)
        {
            switch (letter)
            {
                case 'g': gold_drop(); break;
                case 'i': iron_drop(); break;
                case 'k': key_drop(); break;
                case 'd': gem_drop(); break;
            }
        }
    }
}
