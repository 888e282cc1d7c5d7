/*
 * Clicks through the test panel as a user would and checks what each button does to the game's
 * state. Caption finds a button's label in the current scene by its key, and the tests click it
 * there or ask whether it is shown. One game runs through the whole click test, so each step
 * builds on the state that the last one left.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public sealed class TestPanelTests : play_component
{
    const string Progress = "store INTRO_CHK 100\nstore STAGE_NUM 10\nstore EVENT_OK_COUNT 9\nboot";

    static Label Caption(string key) => scene.Nodes.OfType<Label>().Single(label => label.Key == "test_panel/" + key);

    [Fact]
    public void It_is_there_only_when_asked_for()
    {
        using var game = new HeadlessGame().Boot();
        Assert.False(Caption("toggle").Shown);
    }

    [Fact]
    public void Every_button_answers_a_click()
    {
        using var game = new HeadlessGame { ShowsTestPanel = true };
        game.Run(Progress);

        // The panel is opened first; then the stage goes from 10 to 12 and back to 11.
        Click("toggle", "stage_plus", "stage_plus", "stage_minus");
        Assert.Equal((11, 10), (game_manager.stage_num, game_manager.event_ok_count));
        Click("gold");
        Assert.Equal((1111111111111111111m, 1000), (game_manager.gold_total, game_manager.gem_total));
        // Each click moves on to the next party, named by its friends' numbers, and the last one
        // empties it.
        foreach (var party in (string[])["1", "13", "14", "15", "3", "34", "4", "12", ""])
        {
            Click("friends");
            Assert.Equal(party, string.Concat(Enumerable.Range(1, 5).Where(n => scene.cast.friend[n].Shown)));
        }
        Click("event_reset");
        Assert.Equal(0, store.GetInt("EVENT_OK_COUNT"));

        StartOver("delete_skip");
        Assert.Equal((100, 1, 0m), (game_manager.intro_chk, game_manager.stage_num, game_manager.gold_total));
        Click("toggle");
        StartOver("delete");
        Assert.Equal(4159, game_manager.player_level);

        // The label is looked up anew for each click, because starting over replaces the scene.
        void Click(params string[] keys) => Array.ForEach(keys, key => game.Click(Caption(key)));

        void StartOver(string key)
        {
            Click(key);
            // Waiting for the boot scene first matters: the old play scene is still up after the
            // click and would satisfy the next wait at once.
            game.Until(() => game.Runtime.Scene is boot_scene, 4);
            game.Until(() => game.Runtime.Scene is play_scene, 4);
            game.Wait(1);
        }
    }
}
