namespace Talvo.Game;

/// <summary>Keeps the global game state: loads and saves it, runs the long countdowns, and recomputes what follows from it.</summary>
public sealed partial class game_manager : play_component
{
    static readonly int[] sword_limits =
    [
        1, 3, 5, 7, 9, 11, 14, 17, 20, 24, 28, 32, 36, 40, 45, 50, 55, 60, 65, 70, 75, 80, 86, 92,
        100, 110, 120, 130, 145, 160, 175, 190, 210, 230, 250, 270, 290, 320, 350, 380, 420, 460, 500, 550, 600, 650, 700, 750,
        800, 850, 900, 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800, 1900, 2000, 2200, 2500, 2800, 3200, 3600, 4000, 4500, 5000, 6000, 7000,
    ];

    /// <summary>With the Stone of dimension: about 30 % less, but not by a formula.</summary>
    static readonly int[] reduced_sword_limits =
    [
        1, 2, 4, 5, 6, 8, 10, 12, 14, 16, 19, 22, 25, 28, 32, 35, 38, 42, 45, 49, 53, 56, 60, 64,
        70, 77, 84, 91, 101, 112, 122, 133, 147, 161, 175, 189, 203, 224, 245, 266, 294, 322, 350, 385, 420, 455, 490, 525,
        560, 595, 630, 700, 770, 840, 910, 980, 1050, 1120, 1190, 1260, 1330, 1400, 1540, 1750, 1960, 2240, 2520, 2800, 3150, 3500, 4200, 4900,
    ];

    /// <summary>Recomputes and shows everything that depends on levels, equipment and progress. It heals the hero, and resets the village.</summary>
    public void player_state_set()
    {
        sword_script.item_total_set();
        shop_script.shop_set();
        text_script.stage_num_set();
        sword_script.sword_now_set();
        sword_script.damage_total_set();
        sword_script.player_hp_total_set();
        battle_ui_script.hp_player_now = player_max_hp;
        battle_ui_script.hp_player_set();
        battle_ui_script.player_exp_set();
        get_total_set();
        player_act.friend_show_chk();
        home_ui_script.home_set();
    }

    /// <summary>Follows every change of a currency: keeps all four at 0 or more, shows them and stores them.</summary>
    public void get_total_set()
    {
        (gold_total, iron_total) = (Math.Max(gold_total, 0), Math.Max(iron_total, 0));
        (key_total, gem_total) = (Math.Max(key_total, 0), Math.Max(gem_total, 0));
        gold_get_script.gold_total_set();
        gold_get_script.iron_total_set();
        gold_get_script.key_total_set();
        gold_get_script.gem_total_set();
        // Before the load they are still 0.
        if (loaded)
            currencies_store();
    }

    /// <summary>Applies every dark item that is owned.</summary>
    public void dark_item_set()
    {
        foreach (var code in dark_shop_script.dark_item_get_string)
        {
            switch (code)
            {
                case 'a': pet_level[3] = 1; break;
                case 'b': auto_sword_get = 1; break;
                case 'c': auto_stat_get = 1; break;
                case 'd': dark_d_int = 2000; break;
                case 'e': dark_e_int = 2000; break;
                case 'f': (dark_f_1_int, dark_f_2_int) = (1500, 20); break;
                case 'g': (dark_g_1_int, dark_g_2_int) = (1500, 300); break;
                case 'h': dark_h_int = 2000; break;
                case 'i': sword_limit_set(); break;
                case 'j': pet_up[2] = 1; break;
                case 'k': pet_up[1] = 1; break;
                case 'l': dark_defence_item_bool = true; break;
                case 'm': dark_summon_atk_bool = true; break;
                case 'n': dark_revival_bonus_bool = true; break;
                case 'o': dark_o_int = 1000; break;
            }
        }
        player_state_set();
    }

    public void sword_limit_set() => sword_limit = [.. dark_shop_script.dark_item_get_string.Contains('i') ? reduced_sword_limits : sword_limits];

    public void number_string_convert(decimal number) => number_string = number_text.of(number);

    public void number_string_convert_2(decimal number) => number_string_2 = number_text.of(number);

    public void game_quit() => Runtime.Current.Host.RequestQuit();
}
