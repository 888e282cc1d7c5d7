namespace Talvo.Game;

// The global game state. Every component reads and writes it directly. Stored flags are ints, 0 or 1.
public sealed partial class game_manager
{
    public const int sword_count = 72;

    /// <summary>The value of <see cref="intro_chk"/> once the prologue is over.</summary>
    public const int prologue_done = 100;

    // Progress

    /// <summary>0 before the prologue, 1 to 6 in it, 100 after it.</summary>
    public static int intro_chk;

    public static bool after_prologue => intro_chk == prologue_done;

    /// <summary>The highest stage whose story event has been played.</summary>
    public static int event_ok_count;
    public static int stage_num;

    /// <summary>1 to 4 are waves, 5 is the boss.</summary>
    public static int stage_sub_num;
    public static int player_level;
    public static decimal player_now_exp;
    public static int revival_count;

    /// <summary>Unspent stat points.</summary>
    public static int stat_total;
    public static int stat_hp, stat_atk, stat_cri, stat_lucky;

    /// <summary>The stat that takes new points by itself; 0 for none.</summary>
    public static int auto_stat_int;

    // Currencies

    public static decimal gold_total, iron_total;
    public static int key_total, gem_total;

    // Equipment

    public static int sword_now_num;

    /// <summary>0 not owned, −1 blueprint found, else the upgrade level.</summary>
    public static int[] sword_level = new int[sword_count];

    /// <summary>The hero level that each sword asks for.</summary>
    public static int[] sword_limit = new int[sword_count];
    public static int armor_now_num;
    public static string armor_save_string = "";
    public static string summon_now_string = "";
    public static string summon_save_string = "";
    public static int summon_ent_lv, summon_wolf_lv, summon_white_wolf_lv, summon_lizard_lv, summon_turtle_lv, summon_crab_lv;
    public static int summon_golem_lv, summon_ice_golem_lv, summon_fire_golem_lv, summon_sandman_lv, summon_iron_golem_lv, summon_skeleton_lv;
    public static int summon_oger_lv, summon_oger_king_lv;

    // Artifacts 1 to 24 and 27 to 33, shop items 1 to 8, and the two story artifacts

    public static int[] artifact_level = new int[34];
    public static int[] artifact_shop = new int[9];
    public static int artifact_lilith, artifact_mammon;

    // Companions 1 to 5, of whom 1 and 2 can get better armour; pets 1 to 4, of which 1 and 2 can be improved

    public static int[] friend_get_bool = new int[6];
    public static int[] friend_up_bool = new int[3];
    public static int[] pet_level = new int[5];
    public static int[] pet_up = new int[3];

    // Totals and bonuses, recomputed from all of the above. Bonuses are percentages.

    public static decimal player_max_hp, damage_total;
    public static float fever_time, fever_time_bonus, auto_play_sec;
    public static int cri_damage, cri_rate;
    public static float damage_bonus, hp_bonus;
    public static int revival_gem_bonus, sword_make_bonus, defense_bonus, upgrade_bonus, gold_bonus, iron_bonus, exp_bonus;
    public static int cri_damage_bonus, cri_rate_bonus, pet_heal_bonus, pet_skill_bonus;

    // What the dark merchant's items do; the letter is the item's code.

    public static int auto_sword_get, auto_stat_get;
    public static int dark_d_int, dark_e_int, dark_f_1_int, dark_f_2_int, dark_g_1_int, dark_g_2_int, dark_h_int, dark_o_int;
    public static bool dark_defence_item_bool, dark_summon_atk_bool, dark_revival_bonus_bool;

    // The fight

    public static bool battle_start;

    /// <summary>The prompts are live.</summary>
    public static bool command_start;
    public static bool auto_play;

    /// <summary>Auto play lost to the boss, and stays at the fourth wave.</summary>
    public static bool auto_play_boss_die;
    public static bool summon_active_bool;
    public static int combo_count;

    /// <summary>The prompt that is due: 0 left, 1 right, 2 either.</summary>
    public static int command_now_num;
    public static int command_attack_step;
    public static int stage_monster_kill;
    public static decimal monster_power;

    // The results of the two number-text routines

    public static string number_string = "";
    public static string number_string_2 = "";
}
