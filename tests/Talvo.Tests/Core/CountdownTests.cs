/*
 * Checks that the game's countdowns follow real time through saves, lost focus, sleep, clock
 * changes, restarts and crashes. Each test boots a HeadlessGame, starts clocks through the manager
 * and compares their counters or labels with the time that the headless game has let pass.
 * Counters are static fields of game_manager, so Craft clears its own before it starts. The seeded
 * test draws its disturbances from Random, which lets a failing seed be run again.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class CountdownTests
{
    /// <summary>
    /// Looked up at each use, so that after a restart the tests talk to the manager of the running
    /// game and not to an earlier one.
    /// </summary>
    static game_manager Manager => play_component.game_manager;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];

    [Theory, MemberData(nameof(Seeds))]
    public void Every_real_second_counts_once(int seed)
    {
        using var game = Boot();
        // Each clock is a way to start it and a sum that tells how far it has come: the seconds
        // counted in play plus those credited for an absence.
        var random = new Random(seed);
        (Action start, Func<int> elapsed)[] clocks =
        [
            (() => Manager.bonus_time_go_2_start(), () => game_manager.bonus_time_progress_2 + game_manager.comeback_second_bonus_2),
            (() => Manager.x2_time_go_start(), () => game_manager.x2_time_progress + game_manager.comeback_second_x2),
            (() => Manager.bonus_time_go(), () => game_manager.bonus_time_progress + game_manager.comeback_second_bonus),
            (() => Craft(3000), () => game_manager.blacksmith_time_progress + game_manager.comeback_second),
        ];
        List<DateTime> started = [];
        for (var turn = 0; turn < 60; turn++)
        {
            // The clocks start one by one, at turns 0, 8, 16 and 24, so that disturbances also
            // meet clocks of different ages.
            if (turn % 8 == 0 && started.Count < clocks.Length)
            {
                clocks[started.Count].start();
                started.Add(game.UtcNow);
            }
            // One of eight disturbances, lasting from 2.5 to just under 17.5 seconds. The
            // tolerance below does not grow with the turns, so seconds lost or counted twice soon
            // add up to a failure.
            Disturb(game, random.Next(8), 2.5 + random.NextDouble() * 15);
            game.Wait(0.02 + random.NextDouble());
            // A step counts the second that follows it, so half a second ahead is the mean.
            foreach (var (n, start) in started.Index())
                Assert.InRange(clocks[n].elapsed() - 0.5 - (game.UtcNow - start).TotalSeconds, -1.55, 1.55);
        }
    }

    [Fact]
    public void The_boost_doubles_for_ten_of_its_thirty_minutes_and_revives_nobody()
    {
        using var game = Boot();
        // Started twice on purpose: the second start must not add time or leave a second clock
        // running. One second is counted at once, hence 29:59.
        Manager.x2_time_go_start();
        Manager.x2_time_go_start();
        Assert.Equal(("10:00", "29:59", 2), (Manager.top_x2_text.Text, Manager.shop_x2_text.Text, game_manager.x2_int));

        // 590 and 9.5 seconds make 599.5, just short of the ten minutes. The next second crosses
        // them, and a hero with no health must still have none when the doubling ends.
        game.Away(590);
        game.Wait(9.5);
        Assert.Equal(2, game_manager.x2_int);
        battle_ui_script.hp_player_now = 0;
        game.Wait(1);
        Assert.Equal((1, 0m, false), (game_manager.x2_int, battle_ui_script.hp_player_now, Manager.shop_ad_atk_btn_obj.Active));

        // Now 1801.5 seconds have passed, so the thirty minutes are over and the boost is on offer
        // again.
        game.Away(1200);
        game.Wait(1);
        Assert.Equal((1, true), (game.Store.GetInt("X2_INT"), Manager.shop_ad_atk_btn_obj.Active));
    }

    [Fact]
    public void A_new_craft_inherits_neither_the_last_ones_clock_nor_an_earlier_sleep()
    {
        using var game = Boot();
        Craft(300);
        game.Wait(0.5);
        game_manager.blacksmith_making_now = 0;
        game.MoveClock(1000);
        Craft(300);
        // The new craft counts one second at once and ten more in 10.2 seconds: 300 - 11 = 289, or
        // 4:49. A surviving first clock would count twice as fast, and the 1000 seconds from
        // before would finish the craft.
        game.Wait(10.2);
        Assert.Equal("4:49", Manager.blacksmith_make_time_text_home.Text);
    }

    [Fact]
    public void An_absence_is_kept_while_the_game_stands_still()
    {
        using var game = Boot();
        Manager.bonus_time_go();
        Time.Scale = 0;
        game.Away(100);
        game.Away(200);
        Manager.game_save();
        // The first second, counted at the start, and both absences: 1 + 100 + 200. The second
        // absence must add to the first, not replace it.
        Assert.Equal(301, game.Store.GetInt("BONUS_TIME_PROGRESS"));
    }

    static void Disturb(HeadlessGame game, int how, double seconds)
    {
        switch (how)
        {
            case 0: Manager.game_save(); break;
            case 1: game.Runtime.SetFocused(!game.Runtime.Focused); break;
            case 2: game.Away(seconds); break;
            case 3: game.MoveClock(seconds); break;
            case 4: game.Restart(seconds); break;
            case 5: game.Restart(seconds, crash: true); break;
            case 6:
                // Closed while minimised.
                game.Runtime.SetPaused(true);
                game.MoveClock(seconds);
                game.Restart();
                break;
            default:
                // Behind another window, with a pop-up holding the game.
                game.Runtime.SetFocused(false);
                Time.Scale = 0;
                game.Wait(seconds);
                Time.Scale = 1;
                break;
        }
    }

    static void Craft(int seconds)
    {
        // The total goes to the store as well as to the field, so that a restart in mid-craft can
        // read it back.
        play_component.store.SetInt("BLACKSMITH_TIME_TOTAL", game_manager.blacksmith_time_total = seconds);
        game_manager.blacksmith_time_progress = game_manager.comeback_second = 0;
        Manager.blacksmith_make_time_go();
    }

    static HeadlessGame Boot()
    {
        var game = new HeadlessGame();
        game.Store.SetInt("INTRO_CHK", 100);
        return game.Boot();
    }
}
