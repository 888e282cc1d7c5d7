/*
 * Tests events read as fast as Next allows, where a run or fade from one step is still going when
 * a later step changes the same figure. HurryTo does the reading; the tests then wait for the
 * slower movement to end and check that it has not undone the later change. The last test goes on
 * to a second event in the same game, to catch state left by the first.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>What a hasty reader, or an earlier event of the same game, must not spoil.</summary>
public class HastyReaderTests : play_component
{
    /// <summary>Presses Next as soon as it shows, until it shows for this step.</summary>
    static void HurryTo(HeadlessGame game, int step)
    {
        // Returns with Next shown, so a caller can click it straight away. If the step has already
        // been reached, nothing is pressed.
        game.Until(() => event_script.event_next_btn.Shown, 30);
        while (event_script.talk_step < step)
        {
            game.Click(event_script.event_next_btn);
            game.Until(() => event_script.event_next_btn.Shown, 30);
        }
    }

    [Fact]
    public void ElishasMaskStaysOffWhenHerRunEndsAfterTheUnmasking()
    {
        using var game = StoryPlayer.Open(stage: 200);
        var elisha = scene.cast.friend[2];
        HurryTo(game, 5);
        // Her run must still be going one step before the unmasking, or the end of it could not
        // spoil anything.
        Assert.Equal("bad_run", elisha.AnimationName);
        HurryTo(game, 6);
        game.Wait(3);
        Assert.Equal("g_idle", elisha.AnimationName);
    }

    [Fact]
    public void AronKeepsHisFacingsWhenHeIsTurnedBeforeHisRunEnds()
    {
        using var game = StoryPlayer.Open(stage: 250);
        var aron = scene.cast.friend[4];
        HurryTo(game, 13);
        // Starts step 14 without waiting for its Next, to catch him in mid-run.
        game.Click(event_script.event_next_btn);
        Assert.Equal("aron_run", aron.AnimationName);
        foreach (var (step, facing) in new[] { (14, -1), (17, 1), (21, -1), (24, 1) })
        {
            HurryTo(game, step);
            game.Wait(1);
            // The step stands on both sides so that a failure names it.
            Assert.Equal((step, facing), (step, Math.Sign(aron.ScaleX)));
        }
    }

    [Fact]
    public void MammonAndTheWolfVanishInTheBlastAndTheWolfIsSeenAgainInTheDream()
    {
        using var game = StoryPlayer.Open(stage: 250);
        var (mammon, wolf) = (monster_script.boss_devil_obj, npc_script.npc_wolf_obj);
        Assert.True(mammon is { Shown: true, Alpha: 1 });
        HurryTo(game, 32);
        // Either way of vanishing will do: hidden, or faded to nothing.
        Assert.False(mammon is { Shown: true, Alpha: > 0 });
        Assert.Equal(0, wolf.Alpha);
        game.Click(event_script.event_next_btn);

        // The same game goes on, so the wolf enters the second event with the Alpha of 0 that the
        // blast left.
        StoryPlayer.FightOnTo(game, 425, autoSkip: false);
        HurryTo(game, 7);
        Assert.Equal((true, 1f), (wolf.Shown, wolf.Alpha));
        // A smaller Z lies nearer the camera, so the wolf must be in front of the dream's black.
        Assert.True(wolf.Z < event_script.bg_black_dream_SpriteRenderer.Z);
    }
}
