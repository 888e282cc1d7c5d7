namespace Talvo.Game;

// The experience bar, and levelling up.
public sealed partial class battle_ui_script
{
    public const int max_level = 99999;

    const float exp_bar_width = 117, exp_bar_empty_x = -185, exp_bar_max_level_x = -172, exp_bar_level_up_x = -376;

    public static float exp_percent;

    public decimal next_exp;
    public float exp_bar_x_pos;
    public string player_now_exp_string = "";
    public string next_exp_string = "";

    public Node exp_bar_obj = null!;
    public Label exp_text_Text = null!;
    public Label lv_text_Text = null!;

    /// <summary>How many kills short of the next level its banner is readied: a level takes dozens of them, past the first few.</summary>
    const int level_up_near_kills = 3;

    public static decimal exp_to_leave(decimal level) => level * level * level * 2 * (level * 0.8m) + 39;

    /// <summary>Whether a few more kills like the one in front of him bring the next level.</summary>
    public bool level_up_near => game_manager.player_level < max_level
        && next_exp - game_manager.player_now_exp <= game_math.multiply(player_act.kill_exp(), level_up_near_kills);

    public void next_exp_set()
    {
        next_exp = exp_to_leave(game_manager.player_level);
        exp_percent = (float)(game_math.add(game_manager.player_now_exp, 0.1m) / next_exp);
    }

    public void player_exp_set()
    {
        level_up(levels_climb());
        level_text_set();
        if (game_manager.player_level >= max_level)
        {
            exp_text_Text.Text = Texts.Get("bars/max_level");
            exp_bar_x_pos = exp_bar_max_level_x;
            return;
        }
        next_exp_string = number_text.of(next_exp);
        player_now_exp_string = number_text.of(game_manager.player_now_exp);
        exp_text_Text.Text = amount_text(player_now_exp_string, next_exp_string);
        exp_bar_x_pos = exp_percent * exp_bar_width + exp_bar_empty_x;
    }

    /// <summary>Spends the experience on as many levels as it buys, which can be thousands.</summary>
    int levels_climb()
    {
        var from = game_manager.player_level;
        game_manager.player_now_exp = Math.Abs(game_manager.player_now_exp);
        next_exp_set();
        while (game_manager.player_level < max_level && exp_percent * 100 >= 100)
        {
            // The bar counts as full just short of the mark.
            game_manager.player_now_exp = Math.Abs(next_exp - game_manager.player_now_exp);
            game_manager.player_level++;
            next_exp_set();
        }
        return game_manager.player_level - from;
    }

    void level_up(int levels)
    {
        if (levels == 0)
            return;
        for (var earlier = 1; earlier < levels; earlier++)
            stat_point_give();
        exp_bar_obj.LocalX = exp_bar_level_up_x;
        level_up_hp_full = true;
        sword_script.item_total_set();
        sword_script.player_hp_total_set();
        sword_script.damage_total_set();
        hp_player_set();
        effect_script.level_up_effect_show();
        sound_script.level_up_play();
        stat_point_give();

        static void stat_point_give()
        {
            game_manager.stat_total++;
            home_ui_script.auto_new_stat_chk();
        }
    }

    void level_text_set() => lv_text_Text.Text = Texts.Get("bars/hero_level", Math.Min(game_manager.player_level, max_level));
}
