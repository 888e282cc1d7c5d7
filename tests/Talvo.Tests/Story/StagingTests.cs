using Talvo.Dev;
using Talvo.Engine;
using Talvo.Game;

namespace Talvo.Tests;

public class StagingTests : play_component
{
    [Theory]
    [InlineData(19, 19, 2)]
    [InlineData(20, 4, 2.5)]
    [InlineData(22, 4, 2.2)]
    [InlineData(26, 7, 4.3)]
    [InlineData(51, 10, 6.1)]
    [InlineData(60, 6, 1)]
    [InlineData(70, 11, 4.5)]
    [InlineData(95, 4, 3.7)]
    [InlineData(100, 18, 2.8)] // A second of it is slow motion.
    public void NextWaitsForTheSceneToPlayOut(int stage, int step, double seconds)
    {
        using var game = OpenAt(stage, step);
        var start = game.Frames;
        game.Until(() => event_script.event_next_btn.Shown, 10);
        // Each wait of the step may run over by a frame.
        Assert.InRange((game.Frames - start) / 60.0, seconds - 0.05, seconds * 1.04);
    }

    [Fact]
    public void TheHeroAnswersInTheColourDuncansLineLeftAfterTheDuel()
    {
        using var game = OpenAt(stage: 95, step: 13);
        Assert.Equal(("Talvo", new Color(0.5f, 1, 1)), (event_script.event_text_left_name_text.Text, event_script.event_text_left.Color));
    }

    /// <summary>A game in which the step has just begun.</summary>
    static HeadlessGame OpenAt(int stage, int step)
    {
        var game = StoryPlayer.Open(stage);
        while (event_script.talk_step < step)
        {
            game.Until(() => event_script.event_next_btn.Shown, 10);
            game.Click(event_script.event_next_btn);
        }
        return game;
    }
}
