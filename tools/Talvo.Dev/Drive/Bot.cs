using Talvo.Game;

namespace Talvo.Dev;

/// <summary>Plays as a faultless player would, through real keys and clicks only.</summary>
public sealed class Bot(HeadlessGame game) : play_component
{
    long nextTap;

    /// <summary>Six makes ten taps a second.</summary>
    public int FramesPerTap { get; init; } = 6;

    /// <summary>The side that the game is waiting for, if it is waiting for one.</summary>
    public static Key? DueKey
    {
        get
        {
            if (!game_manager.battle_start || game_manager.auto_play || event_script.event_pop_obj.Active)
                return null;
            if (monster_script.boss_big_attack)
                return game_manager.command_attack_step >= 1 ? KeyFor(game_manager.command_attack_what[game_manager.command_attack_step]) : null;
            return game_manager.command_start && Time.Scale == 1 && !monster_script.auto_play_true_chk ? KeyFor(game_manager.command_now_num) : null;
        }
    }

    public void Play(double seconds) => PlayUntil(() => false, seconds);

    /// <summary>False when the time is up first.</summary>
    public bool PlayUntil(Func<bool> done, double seconds)
    {
        for (var end = game.UtcNow.AddSeconds(seconds); game.UtcNow < end;)
        {
            if (done())
                return true;
            if (game.Runtime.Scene is not play_scene || Time.Frame < nextTap || !Act())
                game.Frame();
        }
        return done();
    }

    static Key KeyFor(int side) => side == game_manager.right_side ? Key.Right : Key.Left;

    bool Act()
    {
        nextTap = Time.Frame + FramesPerTap;
        if (player_act.continue_pop_obj.Active)
            return TryClick(player_act.revival_ad_count_int > 0 ? player_act.continue_btn : player_act.continue_leave_btn);
        if (TryClick(event_script.event_next_btn) || TryClick(event_script.intro_all_black_next_btn_obj))
            return true;
        if (DueKey is { } key)
        {
            game.Press(key);
            return true;
        }
        var atHome = player_act.battle_ready == player_act.mode_home && game_manager.intro_chk == 100 && !event_script.event_pop_obj.Active;
        return atHome && TryClick(player_act.text_battle_start);
    }

    bool TryClick(Node node)
    {
        if (!game.CanClick(node))
            return false;
        game.Click(node);
        return true;
    }
}
