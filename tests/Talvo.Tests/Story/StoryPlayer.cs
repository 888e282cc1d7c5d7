/*
 * Drives a stage's event for the story tests. Open prepares the store, boots a game and fights up
 * to the event; FightOnTo does the same within a game that is already running, by setting the
 * stage directly. Both end in FightToEvent, which returns at the event's first step. Follow then
 * goes through the steps, by clicks or by the countdown, and checks that the next stage starts
 * with nothing left over from the event. The state is static, so one game runs at a time.
 */
using Talvo.Dev;
using Talvo.Engine;
using Talvo.Game;

namespace Talvo.Tests;

/// <summary>Plays a stage's event in the running game, from the fight's end to the next stage.</summary>
abstract class StoryPlayer : play_component
{
    public static void Play(int stage, int steps, bool autoSkip = false, string? shots = null)
    {
        using var game = Open(stage, autoSkip);
        Follow(game, stage, steps, autoSkip, shots);
    }

    /// <summary>From the event's first step to the next stage.</summary>
    /// <param name="shots">A folder for a picture of every step.</param>
    public static void Follow(HeadlessGame game, int stage, int steps, bool autoSkip, string? shots)
    {
        Assert.Equal(steps, event_script.talk_total);
        for (var step = 1; step <= steps; step++)
        {
            // Next need not show again after the last step, so a talk_step past the end also ends
            // the wait.
            game.Until(() => event_script.event_next_btn.Shown || event_script.talk_step > steps, 30);
            if (event_script.talk_step > steps)
                break;
            Assert.Equal(step, event_script.talk_step);
            foreach (var panel in new[] { event_script.left_panel, event_script.right_panel }.Where(panel => panel.root.Shown))
                Assert.True(panel.name.Text != "" && panel.line.Text != "", $"stage {stage}, step {step} shows an empty panel");
            if (shots is not null)
            {
                // Lets the line and the figures settle before the picture.
                game.Wait(2);
                game.Shot($"{shots}/{stage:000}_{step:00}.png");
            }
            // With the countdown on, nothing is clicked: the step has to pass by itself within 3.1
            // seconds.
            if (autoSkip)
                game.Until(() => event_script.talk_step > step, 3.1);
            else
                game.Click(event_script.event_next_btn);
        }

        game.Until(() => game_manager.stage_num == stage + 1, 10);
        // The event must be stored as done, not just counted in the running game.
        Assert.Equal(stage, game.Store.GetInt("EVENT_OK_COUNT"));
        Assert.True(scene.cast.hero.ScaleX > 0, $"the hero faces backwards after stage {stage}");
        Assert.Equal(1, scene.cast.hero.Alpha);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(0, event_script.bg_black_dream_SpriteRenderer.Alpha);
        // The party is compared with the one that SavedGame gives a game begun at the next stage,
        // so playing on and loading must agree about each companion.
        for (var n = 1; n <= 5; n++)
            Assert.True(SavedGame.InParty(n, stage + 1) == (game_manager.friend_get_bool[n] == 1), $"companion {n} is on the wrong side of the party after stage {stage}");
        // Whoever is still walking off has until the first monster comes.
        game.TryUntil(() => !Visitors().Any(InView), 1.6);
        // Asked again after the wait, so that a failure lists by name whoever is still in view.
        Assert.Empty(Visitors().Where(InView).Select(figure => $"{figure.Name} after stage {stage}"));
    }

    /// <summary>A game at the first step of the stage's event.</summary>
    public static HeadlessGame Open(int stage, bool autoSkip = false)
    {
        var game = new HeadlessGame();
        SavedGame.AtStage(game.Store, stage);
        // Stored before Boot, so that the game starts at the stage's fifth part and the event is
        // near.
        game.Store.SetInt("STAGE_SUB_NUM", 5);
        game.Boot();
        player_act.battle_start();
        game.Until(() => game_manager.command_start, 15);
        FightToEvent(game, autoSkip);
        return game;
    }

    /// <summary>Skips the stages between two events.</summary>
    public static void FightOnTo(HeadlessGame game, int stage, bool autoSkip)
    {
        game.Until(() => game_manager.command_start, 15);
        game.Wait(1);
        player_act.auto_play_end();
        (game_manager.stage_num, game_manager.stage_sub_num) = (stage, 4);
        bg_repeat_script.bg_set();
        FightToEvent(game, autoSkip);
    }

    /// <summary>Until the totals are next worked out. Always true, to go into a condition that is tested every frame.</summary>
    public static bool MakeUnbeatable()
    {
        // The damage is twice the monster's health, so a blow is enough. Since it is taken from
        // the present monster, it has to be set anew for the next.
        battle_ui_script.hp_player_now = game_manager.player_max_hp = 1e20m;
        game_manager.damage_total = monster_script.monster_hp * 2;
        return true;
    }

    /// <summary>
    /// Strikes whenever the player may act, and otherwise sets the flag for auto-play, which is
    /// thus in place when the event opens. Up to 600 rounds of 0.1 seconds give the event a minute
    /// of game time.
    /// </summary>
    static void FightToEvent(HeadlessGame game, bool autoSkip)
    {
        for (var blows = 0; blows < 600 && !event_script.event_pop_obj.Active; blows++)
        {
            if (game_manager.command_start)
            {
                MakeUnbeatable();
                player_act.player_act_ani();
            }
            else
                monster_script.auto_play_true_chk = autoSkip;
            game.TryUntil(() => event_script.event_pop_obj.Active, 0.1);
        }
        Assert.True(event_script.event_pop_obj.Active, $"the event did not open at stage {game_manager.stage_num}-{game_manager.stage_sub_num}");
    }

    /// <summary>
    /// The list is built anew on each call, so a companion counts as a visitor from the moment the
    /// party flag is 0.
    /// </summary>
    static IEnumerable<Figure> Visitors() =>
    [
        npc_script.npc_blacksmith_event_obj, npc_script.npc_shop_obj, npc_script.soldier_obj[1], npc_script.npc_people_obj[3],
        npc_script.npc_people_treasure_obj, npc_script.dark_shop_obj, npc_script.npc_orc_obj, npc_script.npc_ent_obj,
        npc_script.npc_wolf_obj, npc_script.npc_lilith_obj, npc_script.npc_mammon_obj, npc_script.npc_ares_obj,
        npc_script.npc_people_ares_obj, npc_script.npc_boss_king_obj,
        .. Enumerable.Range(1, 5).Where(n => game_manager.friend_get_bool[n] == 0).Select(n => scene.cast.friend[n]),
    ];

    /// <summary>
    /// A figure counts when it is shown, not fully faded, in front of the camera and less than 600
    /// to either side of it.
    /// </summary>
    static bool InView(Figure figure) => figure.Shown && figure.Alpha > 0 && figure.Z > scene.Camera.Z && Math.Abs(figure.X - scene.Camera.X) < 600;
}
