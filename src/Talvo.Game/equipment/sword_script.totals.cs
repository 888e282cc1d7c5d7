/*
 * Sums the sources of the hero's bonuses into game_manager, then turns two of the sums, with his
 * stats, into hit points and attack. item_total_set recomputes the bonuses and the strike rate;
 * player_hp_total_set reads the hp_bonus it leaves, damage_total_set the damage_bonus. Neither
 * calls it, so after a change of costume, artifact or rebirths it has to run before them. Bonuses
 * are assigned, not added to, so running it twice does not pile them up.
 */
using static Talvo.Game.game_math;

namespace Talvo.Game;

// Every bonus, the hero's hit points and his attack: thrown away and summed anew whenever a source may have changed.
public sealed partial class sword_script
{
    const int most_rebirths = 10000;
    const float fastest_auto_play = 5;

    /// <summary>Strikes a second.</summary>
    public static float auto_play_hit;

    public int rebirth_bonus;

    public void item_total_set()
    {
        auto_play_rate_set();
        // The cap comes before the doubling: 12000 rebirths with the dark bonus give 10000 * 2 =
        // 20000, and so 200000 in each sum that takes reborn.
        rebirth_bonus = Math.Min(game_manager.revival_count, most_rebirths) * (game_manager.dark_revival_bonus_bool ? 2 : 1);
        var (worn, reborn, lucky) = (costume.worn, 10 * rebirth_bonus, game_manager.stat_lucky);
        var (by_stage, by_level) = (2 * Math.Min(game_manager.stage_num, 1000), Math.Min(game_manager.player_level, 4000));

        game_manager.gold_bonus = add(reborn + worn.gold + game_manager.dark_h_int + 50 * levels(15, 17, 20, 27) + 100 * levels(29), lucky);
        game_manager.iron_bonus = add(reborn + worn.iron + 50 * levels(15, 16, 20, 28), lucky);
        game_manager.exp_bonus = worn.exp + 5 * levels(18);
        game_manager.cri_damage_bonus = worn.cri_damage + game_manager.dark_g_2_int + 30 * levels(5);
        game_manager.cri_rate_bonus = worn.cri_rate + levels(7);
        game_manager.pet_heal_bonus = worn.heal + 2 * levels(8);
        game_manager.pet_skill_bonus = worn.thunder + 30 * levels(9);
        game_manager.sword_make_bonus = 3 * levels(10);
        game_manager.upgrade_bonus = 3 * levels(11);
        game_manager.fever_time_bonus = worn.fever + levels(13) * 0.2f;
        game_manager.defense_bonus = worn.defense + game_manager.dark_f_2_int + 2 * levels(14);
        game_manager.revival_gem_bonus = 3 * levels(19);
        // A percentage, of which damage_total_set takes 0.01. One artifact may count in several
        // sums: each level of number 5 gives 70 here and 30 to critical damage.
        game_manager.damage_bonus = 100 * levels(1, 2, 32, 33) + 20 * levels(21, 23) + 30 * levels(10, 11, 12, 17) + 50 * levels(9, 13) + 70 * levels(5, 6, 7) + 200 * levels(30)
            + (owns(5) ? by_stage : 0) + (owns(7) ? by_level : 0) + reborn + worn.attack + game_manager.dark_d_int + game_manager.dark_g_1_int + game_manager.dark_o_int;
        game_manager.hp_bonus = 100 * levels(3, 4, 27, 28, 32, 33) + 50 * levels(8, 14, 29) + 20 * levels(22, 24) + 30 * levels(6, 16, 18, 19) + 70 * levels(12) + 200 * levels(31)
            + (owns(6) ? by_stage : 0) + (owns(8) ? by_level : 0) + reborn + worn.hp + game_manager.dark_e_int + game_manager.dark_f_1_int;
    }

    /// <summary>It does not heal. Vitality counts squared.</summary>
    public void player_hp_total_set()
    {
        var (level, vitality) = ((decimal)game_manager.player_level, game_manager.stat_hp);
        // At level 10 the base is 70 + 39 = 109.
        var hp = level * level * 0.7m + (level + 29);
        hp = add(hp, multiply(hp, big(game_manager.hp_bonus * 0.01f)));
        // Both uses of hp are the value before vitality: 10 points add 10 flat and 10 * 0.2 = 2
        // times hp.
        hp = add(add(hp, vitality), multiply(multiply(hp, vitality), big(vitality * 0.02f)));
        game_manager.player_max_hp = multiply(hp, game_manager.x2_int);
    }

    public void damage_total_set()
    {
        sword_atk_set(game_manager.sword_now_num);
        var strength = game_manager.stat_atk;
        var damage = add(damage_sword, multiply(damage_sword, big(game_manager.damage_bonus * 0.01f)));
        // Strength works on damage already raised by the percentage: 20 points add 20 flat and 20
        // * 0.05 = 1 times that damage.
        damage = add(damage, add(strength, multiply(damage, big(strength * 0.05f))));
        game_manager.damage_total = multiply(damage, game_manager.x2_int);
        if (game_manager.intro_chk == intro.setting_out)
            main_icons_set(champions_sword, costume.champion);
        summon_script.summon_now_set();
    }

    /// <summary>The wind boots add two strikes a second, Lilith's wing one, and each point of agility a hundredth.</summary>
    static void auto_play_rate_set()
    {
        var rate = 2 + (owns(3) ? 2 : 0) + (game_manager.artifact_lilith == 1 ? 1 : 0) + game_manager.stat_cri * 0.01f;
        // Both items together reach the cap, 2 + 2 + 1 = 5, so agility then adds nothing. With
        // neither, 50 agility gives 2.5 strikes, 0.4 seconds apart.
        auto_play_hit = Math.Min(rate, fastest_auto_play);
        game_manager.auto_play_sec = 1 / auto_play_hit;
    }

    /// <summary>
    /// Numbered apart from the levelled artifacts: owns(5) reads artifact_shop, levels(5)
    /// artifact_level.
    /// </summary>
    static bool owns(int shop_item) => game_manager.artifact_shop[shop_item] == 1;

    static int levels(params ReadOnlySpan<int> artifact_numbers)
    {
        var sum = 0;
        foreach (var number in artifact_numbers)
            sum += game_manager.artifact_level[number];
        return sum;
    }
}
