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
}
