/*
 * Tests the story's text panels and what presses do while they are open: the skip countdown,
 * letters that appear one by one, and taps that must not reach what lies behind. Some tests open
 * an event through StoryPlayer, others boot a new game and go through the prologue. Waits are in
 * game time, so a countdown or a typed line that should have stopped gets the time to show itself.
 */
using Talvo.Dev;
using Talvo.Engine;
using Talvo.Game;

namespace Talvo.Tests;

public class DialogueTests : play_component
{
    [Fact]
    public void APressByHandOrTheStopButtonEndsTheCountdown()
    {
        using var game = StoryPlayer.Open(stage: 1, autoSkip: true);
        // The press comes at the last count, when the countdown is about to turn the page itself.
        // If it still did so, the step would be 3 and not 2.
        game.Until(() => event_script.skip_text.Text == "Skip : 1", 5);
        game.Click(event_script.event_next_btn);
        game.Wait(3);
        Assert.Equal(2, event_script.talk_step);

        game.Click(event_script.skip_stop_btn);
        // Longer than the 3.1 seconds in which StoryPlayer expects a running countdown to turn the
        // page.
        game.Wait(5);
        Assert.Equal((2, ""), (event_script.talk_step, event_script.skip_text.Text));
    }

    [Fact]
    public void ALineThatIsStillAppearingStaysGoneAfterNext()
    {
        using var game = StoryPlayer.Open(stage: 1);
        game.Until(() => event_script.event_next_btn.Shown, 5);
        game.Click(event_script.event_next_btn);
        // Time enough for a line still being typed to put letters back into the emptied label.
        game.Wait(2);
        Assert.Equal("", event_script.event_text_left.Text);
    }

    [Fact]
    public void ALinesLettersAreAllReadiedAsItBeginsToAppear()
    {
        using var game = StoryPlayer.Open(stage: 100);
        game.Until(() => event_script.event_next_btn.Shown, 10);
        var readied = new List<Quad>();
        // Collects what the game asks to have ready from the click onwards. Returning true lets it
        // carry on as if everything were.
        game.IsReady = list =>
        {
            readied.AddRange(list.Quads.ToArray());
            return true;
        };
        game.Click(event_script.event_next_btn);
        game.Until(() => Typing() is not null, 10);
        var line = Typing()!;
        // A copy, because readied goes on growing while the line appears, and letters readied late
        // must not count.
        var atItsStart = readied.ToList();
        game.Until(() => line.Revealed >= line.Text.Length, 10);

        var list = new DrawList();
        ScenePainter.PaintAhead(line, list);
        var letters = list.Quads.ToArray().Where(quad => quad.Picture is Glyph).ToList();
        // Assert.All passes on an empty list, so enough letters must be found first.
        Assert.True(letters.Count > 20);
        Assert.All(letters, quad => Assert.Contains(atItsStart, ahead => ahead.Picture == quad.Picture && ahead.Detail == quad.Detail));

        static Label? Typing() => new[] { event_script.event_text_left, event_script.event_text_right }
            .FirstOrDefault(label => label.Text.Length > 0 && label.Revealed < label.Text.Length);
    }

    [Fact]
    public void TapsDoNotAnswerTheChallengeBehindThePrologueHint()
    {
        using var game = new HeadlessGame().Boot();
        new Bot(game).Require(() => game_manager.intro_chk == 2 && event_script.event_next_btn.Shown, 120);
        // Noted so that a single tap that got through would show as a changed step.
        var step = game_manager.command_attack_step;
        for (var tap = 0; tap < 10; tap++)
            game.Run("call game_manager.left_tap\ncall game_manager.right_tap\nkey left\nkey right");
        Assert.Equal((true, step), (monster_script.boss_big_attack, game_manager.command_attack_step));

        game.Click(event_script.event_next_btn);
        Assert.Equal((4, 0.1f), (game_manager.intro_chk, Engine.Time.Scale));
        game.Until(() => Engine.Time.Scale == 1, 15);
    }

    [Fact]
    public void AutoPlayCarriesANewGameThroughTheFirstArcWithoutAnotherClick()
    {
        using var game = new HeadlessGame().Boot();
        new Bot(game).Require(() => game_manager.intro_chk == game_manager.prologue_done && game_manager.command_start, 300);
        game.Run("click player_act.auto_btn_Button\nclick scene.auto_play_start_btn");
        // MakeUnbeatable sits in the condition to be run again each frame, as the game works its
        // totals out anew; it returns true, so the stage number decides.
        game.Until(() => StoryPlayer.MakeUnbeatable() && game_manager.stage_num == 19, 3600);

        // After a crash just what was stored is left, so these values show that the rewards were
        // saved along the way.
        game.Restart(crash: true);
        Assert.Equal((18, 1, 1, "a"), (game_manager.event_ok_count, game_manager.pet_level[1], game_manager.pet_level[2], game_manager.armor_save_string.Trim('0')));
        Assert.DoesNotContain(1, game_manager.friend_get_bool);
    }

    [Fact]
    public void HammeringNextDoesNotReachTheBattleButtonUnderIt()
    {
        using var game = new HeadlessGame().Boot();
        // The cap is 120 seconds at 60 frames each. The check after the loop tells whether the
        // prologue ended or the cap did.
        while (game_manager.intro_chk != game_manager.prologue_done && game.Frames < 60 * 120)
            game.ClickAt(new(0, -535));
        Assert.Equal((100, 1, player_act.mode_home), (game_manager.intro_chk, game_manager.stage_sub_num, player_act.battle_ready));
        Assert.Equal("STAGE 1 - 1", text_script.stage_num_text_Text.Text);
    }
}
