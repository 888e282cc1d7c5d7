/*
 * Plays the adventure run headlessly, from the dungeon button to the return home. StartRun boots a
 * game and waits until the run is under way; Jump then plays it with the bot's jumps, while
 * RunIntoSpikes makes it fail. The tests read the result from static game state: adven_bool while
 * a run goes on, and battle_ready, which is 100 in a run and 5 at home. Each test disposes its
 * game through using.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class AdventureTests
{
    static Figure Hero => play_component.scene.cast.hero;
    static family<Node> Sets => play_component.adven_script.trap_set_obj;

    /// <summary>
    /// One case for each trap set, numbered 1 to 18, so a failure names the set that cannot be
    /// cleared.
    /// </summary>
    public static TheoryData<int> SetNumbers => [.. Enumerable.Range(1, 18)];

    [Theory, MemberData(nameof(SetNumbers))]
    public void Every_trap_set_can_be_cleared_by_keys(int number)
    {
        using var game = StartRun();
        // All sets go to the same X, but only the tested one gets the height at which it stands in
        // the way; the others are parked.
        foreach (var set in Sets)
            set.Position = new(1000, set == Sets[number] ? adven_script.set_y : adven_script.parked_y);
        // Holds for parked sets as well, since only X is checked. The obstacles end by 1700, so a
        // hero past 1800 has cleared the whole set.
        Assert.All(play_component.adven_script.obstacles, obstacle => Assert.True(obstacle.Bounds.Min.X >= 300 && obstacle.Bounds.Max.X <= 1700));

        Jump(game, seconds: 7);
        Assert.True(player_act.adven_bool && Hero.X > 1800, $"stopped at {Hero.Position}");
    }

    [Fact]
    public void A_whole_course_pays_and_ends_at_home()
    {
        using var game = StartRun();
        // Thirteen sets stand 2000 apart, from 2000 to 26000. The positions are sorted first,
        // because which set takes which place does not matter.
        Assert.Equal(Enumerable.Range(1, 13).Select(place => place * 2000f), Sets.Where(set => set.Y == adven_script.set_y).Select(set => set.X).Order());
        var gold = game_manager.gold_total;

        Jump(game, seconds: 85);
        Assert.InRange(Hero.X, adven_script.goal_x - 100, adven_script.goal_x + 100);
        // The gold is compared only once the hero is home, so whatever is paid between the goal
        // and the return is counted.
        game.Until(() => player_act.battle_ready == 5, 16);
        Assert.True(game_manager.gold_total > gold);
        Assert.False(play_component.adven_script.trap_obj.Shown);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_trap_ends_the_run_unless_a_second_try_was_bought(int shopItem, int tries)
    {
        using var game = StartRun(shopItem);
        // tries is the number of crashes that it takes to end the run: 1 without the shop item, 2
        // with it. Each round first waits for the run to be under way, so a crash is not counted
        // twice.
        for (var attempt = 0; attempt < tries; attempt++)
        {
            game.Until(() => player_act.adven_bool && player_act.battle_ready == 100, 4);
            RunIntoSpikes(game);
        }
        game.Until(() => player_act.battle_ready == 5, 3);
        Assert.Equal(play_scene.ground_y, Hero.Y);
    }

    [Fact]
    public void Leaving_during_the_second_start_does_not_start_the_run()
    {
        using var game = StartRun(shopItem: 1);
        RunIntoSpikes(game);
        game.Until(() => player_act.adven_bool, 3);
        game.Run("call player_act.battle_out");
        // TryUntil has to time out: for 3 seconds neither the running state nor a dynamic body may
        // appear, as either would mean that the start went on after leaving.
        Assert.False(game.TryUntil(() => player_act.battle_ready == 100 || play_component.player_act.hero_body.Dynamic, 3));
        Assert.Equal(5, player_act.battle_ready);
    }

    [Fact]
    public void A_tap_in_the_air_is_no_second_jump()
    {
        using var game = StartRun();
        var peak = 0f;
        for (var tap = 0; tap < 60; tap++)
        {
            game.Press(Key.Left);
            peak = Math.Max(peak, Hero.Y);
        }
        // The lower bound shows that the hero did jump, and the upper one that taps in the air
        // added no height.
        Assert.InRange(peak, 340, 390);
    }

    /// <summary>
    /// Starts at home with the keys and progress set by the script and returns once battle_ready is
    /// 100. shopItem goes into artifact_shop[1], where 1 grants the second try. The caller owns the
    /// returned game and must dispose it.
    /// </summary>
    static HeadlessGame StartRun(int shopItem = 0)
    {
        var game = new HeadlessGame();
        game.Run($"""
            store INTRO_CHK 100
            boot
            set game_manager.event_ok_count 20
            set game_manager.key_total 100
            set game_manager.artifact_shop[1] {shopItem}
            click text_script.text_dungeon
            wait 1.5
            click player_act.dungeon_btn_obj[1]
            until player_act.battle_ready == 100 within 2
            """);
        return game;
    }

    static void RunIntoSpikes(HeadlessGame game)
    {
        // Puts set 1 in the hero's path and presses nothing, so he runs into it. A run that has
        // not ended within 3 seconds fails the test here.
        Sets[1].Position = new(400, adven_script.set_y);
        game.Until(() => !player_act.adven_bool, 3);
    }

    /// <summary>
    /// Advances frame by frame until the time is up or the run ends, whichever comes first. It
    /// asserts nothing, so the caller has to check how far the hero came.
    /// </summary>
    static void Jump(HeadlessGame game, double seconds)
    {
        for (var end = Time.Real + seconds; Time.Real < end && player_act.adven_bool; game.Frame())
            if (BotJumps.ShouldJump())
                game.Press(Key.Right);
    }
}
