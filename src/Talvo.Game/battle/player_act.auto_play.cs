/*
 * Runs the hero's strikes as a coroutine loop, with the pop-ups and the status display that go
 * with it. auto_play_btn sets game_manager.auto_play and runs auto_play_overlap_chk, which waits
 * one interval and then starts the loop in auto_play_start. A suspension clears auto_play but sets
 * monster_script.auto_play_true_chk, and auto_play_resume starts a new loop only while that second
 * flag stands. auto_play_end clears both, so that a resume still pending finds nothing to take up.
 */
namespace Talvo.Game;

// Auto play strikes for the player. Hits, deaths and story events suspend it (monster_script.auto_play_true_chk).
public sealed partial class player_act
{
    /// <summary>Set for one strike's interval after the confirmation, which ends any older strike loop.</summary>
    public bool auto_play_overlap_bool;

    public Node auto_play_pop = null!;
    public Node auto_play_no_pop = null!;
    public Node auto_play_bottom_obj = null!;
    public Node auto_play_text_1 = null!;
    public Node auto_play_text_2 = null!;
    public Node auto_play_boss_icon = null!;

    /// <summary>
    /// Number of the newest loop; an older one that wakes to find a higher number here ends.
    /// </summary>
    int latest_strike_loop;

    public void auto_play_pop_open()
    {
        if (!game_manager.after_prologue)
            return;
        if (adven_bool || dungeon_start_normal_bool)
            pausing_pop_open(auto_play_no_pop, "auto_no");
        else if (Time.Scale == 1 && !game_manager.auto_play && game_manager.command_start)
            pausing_pop_open(auto_play_pop, "auto");
    }

    public void auto_play_pop_close() => pausing_pop_close(auto_play_pop);

    public void auto_play_no_pop_close() => pausing_pop_close(auto_play_no_pop);

    public void auto_play_btn()
    {
        game_manager.auto_play_boss_die = false;
        game_manager.auto_play = true;
        auto_play_status_show(boss_lost: false);
        auto_play_pop_close();
        run_in_fight(auto_play_overlap_chk());
    }

    public void auto_play_end()
    {
        // While the hero plays his death, nothing changes, a pending resume included.
        if (hero.AnimationName == "die")
            return;
        monster_script.auto_play_true_chk = false;
        auto_play_end_event();
        recharge(heal_pet, pet_heal_count_start);
        recharge(magic_pet, pet_magic_count_start);

        void recharge(int pet, Action count_start)
        {
            if (game_manager.pet_level[pet] < 1)
                return;
            if (pet_count[pet] != 0)
                pet_count[pet] = 10;
            else
                count_start();
        }
    }

    /// <summary>
    /// Leaves auto_play_true_chk alone, so after this call by itself a suspended run can still
    /// resume.
    /// </summary>
    public void auto_play_end_event()
    {
        auto_play_bottom_obj.Active = game_manager.auto_play = false;
        banner_ad_script.banner_hide();
    }

    public void auto_play_event_end_re_show()
    {
        auto_play_bottom_obj.Active = true;
        banner_ad_script.banner_show();
    }

    public IEnumerable<Wait> auto_play_start()
    {
        // With an interval of 1.5 seconds, a loop asleep when a hit suspends auto play may wake
        // after the resume at 1.01, when auto_play is true again. Its number, say 4, then differs
        // from the new loop's 5, and it ends instead of doubling the strikes.
        var loop = ++latest_strike_loop;
        auto_play_event_end_re_show();
        monster_script.auto_play_true_chk = false;
        game_manager.combo_count = 0;
        combo_text_text.Text = "";
        zoom_towards(zoom_rest, 3, Time.Delta);

        while (game_manager.auto_play && !auto_play_overlap_bool && loop == latest_strike_loop)
        {
            // A beat that falls while the party walks on, or while command_start is off, passes
            // without a strike, but the loop lives on.
            if (!player_go_right_bool && game_manager.command_start)
                player_act_ani();
            yield return game_manager.auto_play_sec;
        }
    }

    IEnumerable<Wait> auto_play_overlap_chk()
    {
        auto_play_overlap_bool = true;
        yield return game_manager.auto_play_sec;
        auto_play_overlap_bool = false;
        // The boss or the hero may have fallen meanwhile: auto play then stays suspended.
        if (game_manager.auto_play)
            Run(auto_play_start());
    }

    IEnumerable<Wait> auto_play_damage_delay()
    {
        game_manager.auto_play = false;
        monster_script.auto_play_true_chk = true;
        yield return 1.01;
        // A death or a stage clear has its own moment to resume.
        if (battle_ui_script.hp_player_now > 0 && !event_chk_bool)
            auto_play_resume();
    }

    void auto_play_resume()
    {
        if (!monster_script.auto_play_true_chk)
            return;
        game_manager.auto_play = true;
        Run(auto_play_start());
    }

    void auto_play_status_show(bool boss_lost)
    {
        auto_play_text_1.Active = !boss_lost;
        auto_play_text_2.Active = auto_play_boss_icon.Active = boss_lost;
    }
}
