using Talvo.Game;

namespace Talvo.Tests;

public class DialogueTests : play_component
{
    [Fact]
    public void APressByHandOrTheStopButtonEndsTheCountdown()
    {
        using var game = StoryPlayer.Open(stage: 1, autoSkip: true);
        game.Until(() => event_script.skip_text.Text == "Skip : 1", 5);
        game.Click(event_script.event_next_btn);
        game.Wait(3);
        Assert.Equal(2, event_script.talk_step);

        game.Click(event_script.skip_stop_btn);
        game.Wait(5);
        Assert.Equal((2, ""), (event_script.talk_step, event_script.skip_text.Text));
    }

    [Fact]
    public void HammeringNextDoesNotReachTheBattleButtonUnderIt()
    {
        using var game = new Dev.HeadlessGame().Boot();
        while (game_manager.intro_chk != game_manager.prologue_done && game.Frames < 60 * 120)
            game.ClickAt(new(0, -535));
        Assert.Equal((100, 1, player_act.mode_home), (game_manager.intro_chk, game_manager.stage_sub_num, player_act.battle_ready));
    }
}
