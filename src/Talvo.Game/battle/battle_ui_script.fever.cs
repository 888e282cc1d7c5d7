/*
 * Counts strikes in fever_num, and turns fever_bool on at the hundredth. fever_plus() fills the
 * gauge; fever_update(), called each frame from Update(), shows it and drains it during a fever.
 * fever_minus() also takes points away outside a fever, and fever_update() turns the negative
 * result of either into a reset.
 */
namespace Talvo.Game;

// The fever gauge: a hundred strikes fill it, and while it drains either side is right.
public sealed partial class battle_ui_script
{
    const float fever_full = 100;
    const float dark_alpha = 0.7f;
    const int taps_of_grace = 6;

    public static float fever_num;
    public static bool fever_bool;

    public Node fever_bar_obj = null!;

    /// <summary>Darkens the scenery behind the fighters.</summary>
    public SpriteNode bg_black_skill_renderer = null!;

    public void fever_plus()
    {
        // The count rises only when the first two tests pass. Exact equality works because steps
        // of 1 and losses of 15 from a reset to 0 keep it whole.
        if (!fever_bool && !game_manager.auto_play && ++fever_num == fever_full)
        {
            sound_script.fever_start_play();
            fever_bool = true;
            fever_start();
        }
        monster_attack_x_pos = monster_attack_x_pos < timer_start ? timer_start : monster_attack_x_pos - timer_won_per_strike;
        damage_bar_obj.LocalX = monster_attack_x_pos;
    }

    public void fever_start()
    {
        command_script.rows_show_either();
        Run(fever_start_effect());
        set_command_line_up();
    }

    public void set_command_line_up() => game_manager.command_re_set();

    public void summon_start_effect()
    {
        bg_black_skill_renderer.Color = Color.Grey(1, dark_alpha);
        effect_script.summon_effect_show();
    }

    IEnumerable<Wait> fever_start_effect()
    {
        Time.Scale = 0.02f;
        effect_script.fever_text_show();
        bg_black_skill_renderer.Color = Color.Grey(1, dark_alpha);
        yield return 0.03;
        effect_script.fever_sparkles_play();
        Time.Scale = 1;
        // This flag belongs to effect_script; the gauge's own fever_bool stays true until the
        // drain ends.
        effect_script.fever_bool = false;
    }

    void fever_update()
    {
        if (fever_num < 0)
            (fever_num, fever_bool) = (0, false);
        if (!fever_bool)
        {
            fever_bar_obj.ScaleX = game_math.ease(fever_bar_obj.ScaleX, fever_num, 5, Time.Delta);
            return;
        }
        command_script.rows_show_either();
        command_script.fever_end_delay = taps_of_grace;
        if (player_act.player_go_right_bool || !game_manager.command_start)
            return;
        // A full gauge lasts fever_time plus the bonus: with 10 seconds in all, it loses 10 points
        // a second.
        fever_num -= Time.Delta * fever_full / (game_manager.fever_time + game_manager.fever_time_bonus);
        fever_bar_obj.ScaleX = fever_num;
    }
}
