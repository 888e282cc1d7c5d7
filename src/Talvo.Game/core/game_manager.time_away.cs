namespace Talvo.Game;

// Time away: the real seconds that passed while the game was closed, unfocused, minimised or asleep, less the game
// seconds that ran in them. Each is credited to the countdowns once.
public sealed partial class game_manager
{
    // Two frames further apart than this had the machine asleep, or its clock set, between them.
    const double longest_frame_gap = 2;

    DateTime credited_until;
    double credited_game_time;
    bool is_away;
    bool leave_pop_pending;

    protected override void OnPause(bool paused) => presence_changed(leaving: paused);

    protected override void OnFocus(bool focused)
    {
        presence_changed(leaving: !focused);
        if (focused)
            return;
        leave_pop_pending = true;
        leave_pop_try();
    }

    /// <summary>Credits the time since the game was last closed.</summary>
    void game_comeback_chk()
    {
        credited_until = stored_text.read_time("SAVE_GAME_CLOSE_TIME") ?? Time.UtcNow;
        (credited_game_time, is_away) = (Time.Now, true);
        time_away_credit();
    }

    void presence_changed(bool leaving)
    {
        time_away_credit();
        if (leaving)
            game_save();
    }

    IEnumerable<Wait> watch_time_away()
    {
        while (true)
        {
            yield return Wait.Frame;
            time_away_credit();
            leave_pop_try();
        }
    }

    void time_away_credit()
    {
        var now = Time.UtcNow;
        var passed = (now - credited_until).TotalSeconds;
        if (is_away || Math.Abs(passed) > longest_frame_gap)
        {
            foreach (var clock in countdowns)
                clock.add_away(passed - (Time.Now - credited_game_time));
        }
        (credited_until, credited_game_time) = (now, Time.Now);
        is_away = Runtime.Current.Paused || !Runtime.Current.Focused;
    }

    /// <summary>Stores the moment that the countdowns have counted up to, so that no restart gains or loses part of a second.</summary>
    /// <returns>The seconds by which that moment lies ahead.</returns>
    double close_time_store()
    {
        time_away_credit();
        // All resume in step, so the one that has run longest speaks for them; else each newcomer would shift it again.
        var ahead = countdowns.Where(clock => clock.is_running).MinBy(clock => clock.started_at)?.counted_ahead ?? 0;
        stored_text.write("SAVE_GAME_CLOSE_TIME", credited_until.AddSeconds(ahead));
        return ahead;
    }

    /// <summary>A fight by hand runs on without the player, so the leave-battle box pauses it as soon as it can open.</summary>
    void leave_pop_try()
    {
        if (!leave_pop_pending)
            return;
        var setting_out = player_act.battle_ready is player_act.mode_running_in or player_act.mode_entering_dungeon;
        var needs_player = (battle_start || setting_out) && monster_script.played_by_hand;
        if (needs_player && (command_start || player_act.battle_ready == player_act.mode_adventure))
            player_act.battle_out_pop_open();
        leave_pop_pending = needs_player && !player_act.home_back_pop_obj.Active;
    }
}
