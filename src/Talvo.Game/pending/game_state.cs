/*
 * Holds the game's progress as static fields that scripts read and write directly, without an
 * instance. Nothing here checks a range or saves a value, so that falls to whoever writes: the
 * dark shop compares gem_total with the price before it subtracts.
 */
namespace Talvo.Game;

public sealed partial class game_manager
{
    /// <summary>
    /// Below 500, event_ok_count limits the dark merchant to seven of his fifteen codes.
    /// </summary>
    public static int intro_chk, event_ok_count, stage_num, stage_sub_num, player_level, stat_total, stat_hp, stat_atk, stat_cri, stat_lucky, auto_stat_int, revival_count;
    /// <summary>
    /// The attack achievement compares damage_total with 1e16, far beyond an int and still exact in
    /// a decimal.
    /// </summary>
    public static decimal player_now_exp, gold_total, iron_total, player_max_hp, damage_total, monster_power;
    public static int key_total, gem_total, sword_now_num, armor_now_num, artifact_lilith, artifact_mammon;
    /// <summary>
    /// The 34 places of artifact_level run from 0 to 33, and 33 is also the last id in
    /// artifacts.ids.
    /// </summary>
    public static int[] sword_level = new int[72], sword_limit = new int[72], artifact_level = new int[34], artifact_shop = new int[9];
    public static int[] friend_get_bool = new int[6], friend_up_bool = new int[3], pet_level = new int[5], pet_up = new int[3];
    public static string armor_save_string = "", summon_now_string = "", summon_save_string = "", number_string = "", number_string_2 = "";
    public static int summon_ent_lv, summon_wolf_lv, summon_white_wolf_lv, summon_lizard_lv, summon_turtle_lv, summon_crab_lv, summon_golem_lv, summon_ice_golem_lv, summon_fire_golem_lv, summon_sandman_lv, summon_iron_golem_lv, summon_skeleton_lv, summon_oger_lv, summon_oger_king_lv;
    public static float fever_time, damage_bonus, hp_bonus, fever_time_bonus, auto_play_sec;
    public static int cri_damage, cri_rate, revival_gem_bonus, sword_make_bonus, defense_bonus, upgrade_bonus, gold_bonus, iron_bonus, exp_bonus, cri_damage_bonus, cri_rate_bonus, pet_heal_bonus, pet_skill_bonus;
    public static int auto_sword_get, auto_stat_get, dark_d_int, dark_e_int, dark_f_1_int, dark_f_2_int, dark_g_1_int, dark_g_2_int, dark_h_int, dark_o_int;
    public static bool dark_defence_item_bool, dark_summon_atk_bool, dark_revival_bonus_bool;
    public static int blacksmith_making_now, blacksmith_time_total, blacksmith_time_progress, x2_int;
    public static bool battle_start, command_start, auto_play, auto_play_boss_die, summon_active_bool;
    public static int combo_count, command_now_num, command_attack_step, stage_monster_kill;
}
