/*
 * Counts down to the opponent's next blow by moving monster_attack_x_pos to the right and placing
 * the bar there. attack_timer_step advances it in a fight and calls monster_attack at the end of
 * the run, while tutorial_step advances it for the prologue without striking. The warning
 * coroutine only reads the same static value, so resetting the timer also ends the warning.
 */
namespace Talvo.Game;

// The opponent's attack timer and its warning. The timer's value is the x of its bar.
public sealed partial class battle_ui_script
{
    public const float timer_start = 68, timer_between_waves = 60;

    /// <summary>
    /// At 25 a second, a run from 68 to 185 takes about 4.7 seconds and one from 60 takes 5; the
    /// danger zone from 150 is the last 1.4.
    /// </summary>
    const float timer_danger = 150, timer_end = 185, timer_speed = 25;
    const float timer_won_per_strike = 3, timer_won_per_hit = 30;
    const float warning_step = 0.08f;

    public static float monster_attack_x_pos;

    /// <summary>The prologue demonstrates the timer.</summary>
    public static bool intro_monster_damage_bar_minus;

    /// <summary>The prologue demonstrates the fever gauge.</summary>
    public static bool intro_fever_bar_plus;

    public Node damage_bar_obj = null!;
    public Image damage_bar_warning_Image = null!;
    public Image bg_alert_Image = null!;

    float warning_alpha
    {
        get => damage_bar_warning_Image.Alpha;
        set => damage_bar_warning_Image.Alpha = bg_alert_Image.Alpha = value;
    }

    public void monster_attack()
    {
        // The hero's reaction to the hit takes the summon's life; here the opponent only moves.
        game_manager.miss_func();
        monster_script.monster_lunge();
        damage_bar_obj.LocalX = monster_attack_x_pos;
    }

    void attack_timer_step()
    {
        var walking = player_act.player_go_right_bool;
        var fighting_by_hand = game_manager.command_start && !game_manager.auto_play && player_hp_percent > 0 && monster_hp_percent > 0
            && !monster_script.boss_big_attack && player_act.battle_ready != 5;
        var boss_on_auto = game_manager.auto_play && game_manager.stage_sub_num == monster_script.boss_sub_stage && !walking;
        // When neither case holds, the value stands still and the bar is only redrawn at it.
        if (fighting_by_hand || boss_on_auto)
        {
            if (monster_attack_x_pos >= timer_end)
            {
                // The value goes back first, because monster_attack places the bar from it.
                monster_attack_x_pos = timer_start;
                monster_attack();
                return;
            }
            if (walking || !game_manager.command_start)
                return;
            monster_attack_x_pos += Time.FixedDelta * timer_speed;
        }
        damage_bar_obj.LocalX = monster_attack_x_pos;
    }

    void tutorial_step()
    {
        if (intro_monster_damage_bar_minus)
        {
            damage_bar_obj.LocalX = monster_attack_x_pos += Time.FixedDelta * timer_speed;
            // The demonstration runs on past timer_end and clears its own flag just above 300.
            intro_monster_damage_bar_minus = monster_attack_x_pos <= 300;
        }
        if (intro_fever_bar_plus)
            fever_num += 0.3f;
        else
            fever_num = fever_bar_obj.ScaleX = 0;
    }

    /// <summary>Pulses for as long as an attack is near; it lives as long as the scene.</summary>
    IEnumerable<Wait> damage_bar_warning_corou_show()
    {
        while (true)
        {
            if (monster_attack_x_pos < timer_danger || hp_monster_now <= 0)
                warning_alpha = 0;
            else if (warning_alpha < 0.5f)
                warning_alpha += warning_step;
            else
            {
                // Seven steps of 0.08 bring alpha to 0.56, and this loop takes it down again even
                // if the danger has passed meanwhile. It ends near 0, so after the continue one of
                // the first two branches runs and reaches the wait below; the outer loop cannot
                // spin without waiting.
                while (warning_alpha > 0.01f)
                {
                    warning_alpha -= warning_step;
                    yield return 0.03;
                }
                continue;
            }
            yield return 0.03;
        }
    }
}
