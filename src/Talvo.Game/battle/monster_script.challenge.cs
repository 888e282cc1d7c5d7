/*
 * Opens a boss's prompt challenge and closes it on success or failure. monster_lunge starts
 * command_attack_start, which waits half a second and calls challenge_open. From then on
 * game_manager judges the taps and calls command_success or command_failed, and FixedUpdate calls
 * the latter when the time runs out. Both go through challenge_close, which brings the game back
 * to normal speed.
 */
namespace Talvo.Game;

// How a boss's challenge opens and ends.
public sealed partial class monster_script
{
    const float fastest_time_bar = 6.5f;

    public SpriteNode bg_black_skill_renderer => battle_ui_script.bg_black_skill_renderer;

    public IEnumerable<Wait> command_attack_start()
    {
        // A new boss's first attack raises 2.5 to 3, so the full bar lasts a third of a second of
        // game time, about 3.3 real seconds at a tenth of the speed.
        command_attack_time_bar_speed = Math.Min(command_attack_time_bar_speed + 0.5f, fastest_time_bar);
        // In the prologue's lesson it is the hint's Next that slows the game.
        if (game_manager.intro_chk == 2)
        {
            yield return 0.5;
            event_script.big_attack_info();
            challenge_open();
        }
        else if (command_attack_y_pos != 0)
        {
            // Ordinary taps are not judged during the half second of warning, and stay off if the
            // hero falls in it.
            game_manager.command_start = false;
            yield return 0.5;
            if (battle_ui_script.player_hp_percent <= 0)
                yield break;
            game_manager.command_start = true;
            challenge_open();
            Time.Scale = 0.1f;
        }
    }

    public void command_success()
    {
        effect_script.FX_item_get_play(this);
        challenge_close("fight/perfect", kit.gold);
        game_manager.command_start = true;
    }

    public void command_failed()
    {
        effect_script.FX_command_failed_play();
        challenge_close("fight/failed", kit.rose);
        player_act.camera_miss();
        player_act.combo_text_text.Text = Texts.Get("fight/hit");
    }

    void challenge_open()
    {
        game_manager.command_attack_command_set();
        boss_big_attack = command_attack_active_bool = true;
        bg_black_skill_renderer.Color = Color.White;
        command_attack_y_pos = 0;
        effect_script.sparkles_ready(this, () => command_attack_active_bool);
    }

    void challenge_close(string result_key, Color color)
    {
        player_act.combo_text_3_text.Text = Texts.Get(result_key);
        player_act.combo_text_3_text.Color = color;
        player_act.combo_text_3_ani_start();
        command_attack_active_bool = false;
        command_attack_y_pos = challenge_away_y;
        // boss_big_attack is not cleared here, so taps may still reach challenge_answer, which
        // ignores them at step 0.
        game_manager.command_attack_step = 0;
        Time.Scale = 1;
    }
}
