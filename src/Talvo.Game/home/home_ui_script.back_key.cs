namespace Talvo.Game;

// The back key. It is read as held, and a short guard after each act turns holding it into a slow toggle.
public sealed partial class home_ui_script
{
    const float question_time_scale = 0.000001f;

    // Half a second of real time at that scale.
    const double guard_after_opening = 0.0000005;
    const double guard_after_closing = 0.2;

    public Node end_pop_obj = null!;
    public bool pop_delay_bool;

    public void end_pop_open()
    {
        sound_script.score_up_play();
        pop_open_name = "end_pop";
        end_pop_obj.Active = true;
        backdrop_show();
    }

    void back_key_chk()
    {
        if (!Input.IsHeld(Key.Back) || pop_delay_bool || revival_running || event_script.intro_all_black_obj.Active
            || monster_script.boss_big_attack || player_act.adven_bool || battle_ui_script.hp_player_now <= 0)
            return;
        if (pop_open_name == "")
            ask_to_leave();
        else
            close_by_name();
    }

    void ask_to_leave()
    {
        if (game_manager.command_start && game_manager.after_prologue)
        {
            player_act.battle_out_pop_open();
            // It refuses during slow motion, and then there is nothing to pause for.
            if (pop_open_name == "")
                return;
        }
        else if (game_manager.command_start || in_village)
            end_pop_open();
        else
            return;
        Time.Scale = question_time_scale;
        guard_back_key(guard_after_opening);
    }

    void close_by_name()
    {
        switch (pop_open_name)
        {
            case "auto": player_act.auto_play_pop_close(); break;
            case "auto_no": player_act.auto_play_no_pop_close(); break;
            case "home_back": player_act.battle_out_pop_close(); break;
            case "option": option_pop_close(); break;
            default: pop_close(); break;
        }
        Time.Scale = 1;
        guard_back_key(guard_after_closing);
        pop_open_name = "";
    }

    void guard_back_key(double seconds)
    {
        pop_delay_bool = true;
        after(seconds, () => pop_delay_bool = false);
    }
}
