using System.Runtime.CompilerServices;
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
            // The prologue's fight goes on until it is lost, and the Demon King only strikes a hero who hesitates.
            if (game_manager.intro_chk != game_manager.prologue_done && game_manager.combo_count >= 3)
                return null;
            if (player_act.adven_bool)
                return BotJumps.ShouldJump() ? Key.Right : null;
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
            if (game.Runtime.Scene is not play_scene || game.Frames < nextTap || !Act())
                game.Frame();
        }
        return done();
    }

    public void Require(Func<bool> done, double seconds, [CallerArgumentExpression(nameof(done))] string what = "")
    {
        if (!PlayUntil(done, seconds))
            throw new DriveException($"expected {what} within {seconds} s of play, found stage {game_manager.stage_num}-{game_manager.stage_sub_num} and pop-up '{home_ui_script.pop_open_name}'");
    }

    /// <summary>Closes whatever is open and leaves any fight, until the village's menu is free.</summary>
    public void GoHome()
    {
        var end = game.UtcNow.AddSeconds(300);
        while (!AtRest)
        {
            if (game.UtcNow > end)
                throw new DriveException($"expected to get home, found mode {player_act.battle_ready}, time scale {Time.Scale} and pop-up '{home_ui_script.pop_open_name}'");
            if (game.Runtime.Scene is not play_scene || !(TryClick(game.Find("battle_out_btn")!) || TryClick(player_act.continue_leave_btn) || Dismiss() || Leave() || Act()))
                game.Frame();
            game.Wait(0.2);
        }
    }

    bool AtRest => game.Runtime.Scene is play_scene && AtHome && home_ui_script.pop_open_name == "" && Time.Scale == 1 && game.CanClick(player_act.text_battle_start);

    static bool AtHome => player_act.battle_ready == player_act.mode_home && game_manager.intro_chk == game_manager.prologue_done && !event_script.event_pop_obj.Active;

    /// <summary>Clicks a button that shows a cross, or else one with a tick.</summary>
    bool Dismiss() => game.Runtime.Scene.Nodes.OfType<Image>()
        .Where(icon => icon.Shown && icon.Sprite?.Name is "icon/close" or "icon/check" && icon.Enclosing<Button>() is not null)
        .OrderBy(icon => icon.Sprite!.Name != "icon/close").ToList().Exists(TryClick);

    bool Leave() => game_manager.intro_chk == game_manager.prologue_done && !player_act.home_pop_wait_obj.Active && !event_script.event_pop_obj.Active
        && (TryClick(game.Find("auto_play_stop_btn")!) || TryClick(player_act.home_btn_Button));

    static Key KeyFor(int side) => side == game_manager.right_side ? Key.Right : Key.Left;

    bool Act()
    {
        nextTap = game.Frames + (player_act.adven_bool ? 0 : FramesPerTap);
        if (player_act.continue_pop_obj.Active)
            return TryClick(player_act.revival_ad_count_int > 0 ? player_act.continue_btn : player_act.continue_leave_btn);
        if (TryClick(event_script.event_next_btn) || TryClick(event_script.intro_all_black_next_btn_obj))
            return true;
        if (DueKey is { } key)
        {
            game.Press(key);
            return true;
        }
        return AtHome && TryClick(player_act.text_battle_start);
    }

    bool TryClick(Node node)
    {
        if (!game.CanClick(node))
            return false;
        game.Click(node);
        return true;
    }
}
