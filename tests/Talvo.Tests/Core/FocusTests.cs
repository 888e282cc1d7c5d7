/*
 * Checks when the question whether to leave the fight opens for a player whose window has lost the
 * focus. xUnit makes a new instance for each case, so the constructor boots a game with a strong
 * hero and Dispose ends it. The tests bring the game to a chosen moment with a Bot or scripted
 * clicks, take the focus away and watch the pop-up through Asks.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>A fight runs on in a window without the focus, so it must pause itself for a player who has looked away.</summary>
public sealed class FocusTests : play_component, IDisposable
{
    readonly HeadlessGame game = new();

    public FocusTests() => game.Run("store INTRO_CHK 100\nstore EVENT_OK_COUNT 500\nstore STAGE_NUM 2\nstore STAT_ATK 50\nstore STAT_HP 5000\nstore KEY_TOTAL 100\nboot");

    static bool Asks => player_act.home_back_pop_obj.Shown;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("running in")]
    [InlineData("between waves")]
    [InlineData("in slow motion")]
    [InlineData("entering the adventure")]
    public void The_question_waits_until_it_can_open_and_is_asked_once(string moment)
    {
        if (moment == "entering the adventure")
            game.Run("set game_manager.event_ok_count 20\nclick text_script.text_dungeon\nwait 1.5\nclick player_act.dungeon_btn_obj[1]");
        else
            new Bot(game).Require(() => moment switch
            {
                "running in" => player_act.battle_ready == player_act.mode_running_in,
                "between waves" => player_act.player_go_right_bool,
                _ => Time.Scale is > 0 and < 1,
            }, 120);

        // At these moments the pop-up cannot open yet, so the loss of focus has to be remembered
        // until it can.
        game.Runtime.SetFocused(false);
        Assert.False(Asks);
        game.Until(() => Asks, 20);
        game.Wait(5);
        // Still zero after five seconds: the open question goes on holding the fight.
        Assert.Equal(0, Time.Scale);

        game.Runtime.SetFocused(true);
        game.Run("call player_act.battle_out_pop_close");
        // Once answered, the question must not return by itself from the same loss of focus.
        Assert.False(game.TryUntil(() => Asks, 1));
    }

    [Fact]
    public void Nothing_is_asked_of_a_player_who_left_the_village_or_auto_play_running()
    {
        // This absence falls in the village, before the fight, and must not be held over until the
        // fight begins.
        game.Away(5);
        new Bot(game).Require(() => game_manager.command_start, 10);
        Assert.False(game.TryUntil(() => Asks, 1));

        // As while a hit has suspended auto play.
        monster_script.auto_play_true_chk = true;
        game.Runtime.SetFocused(false);
        Assert.False(game.TryUntil(() => Asks, 1));
    }
}
