/*
 * Runs the village errands by clicking the game's own buttons, reading the game's state to decide
 * what to click. Each errand opens its screen and closes it again, which leaves the way free for
 * the next. Clicks go through one helper that waits for the object to come free.
 */
using Talvo.Game;

namespace Talvo.Dev;

/// <summary>The bot's errands in the village, through the real screens: stat points, the smithy, and the best sword.</summary>
public sealed class Shopper(HeadlessGame game) : play_component
{
    public void RunErrands()
    {
        SpendStatPoints();
        Craft();
        UpgradeBestSword();
    }

    static bool MayUse(int sword) => game_manager.sword_limit[sword] <= game_manager.player_level;

    void SpendStatPoints()
    {
        Click("btn_state");
        // Two clicks of every three go to the first stat and the third to the other: 6 points
        // split 4 and 2, if each click spends one.
        for (var turn = 0; game_manager.stat_total > 0; turn++)
            Click(turn % 3 == 2 ? home_ui_script.btn_hp_up_image : home_ui_script.btn_hp_atk_image);
        Click("btn_state_close");
    }

    void Craft()
    {
        if (game_manager.event_ok_count < 1 || game_manager.blacksmith_making_now != 0)
            return;
        Visit("btn_smithy", home_ui_script.blacksmith_pop_obj);
        // Takes the last listed sword that the iron covers; -1 means none, and the screen is just
        // closed.
        var box = blacksmith_script.grid.listed.FindLastIndex(sword => swords.craft_iron(sword, game_manager.sword_make_bonus) <= game_manager.iron_total);
        if (box >= 0)
        {
            Click(blacksmith_script.weapon_box_obj[box]);
            Click("btn_make_iron");
        }
        Click("sword_pop_close");
    }

    void UpgradeBestSword()
    {
        Visit("btn_sword", home_ui_script.weapon_pop_obj);
        // Falls back to the first box when the level allows no listed sword.
        Click(sword_script.weapon_box_obj[Math.Max(0, sword_script.grid.listed.FindLastIndex(MayUse))]);
        Click("btn_sword_use");
        while (!sword_script.sword_cost_no_obj.Active)
            Click("btn_sword_upgrade");
        Click("sword_upgrade_pop_close");
        Click("btn_weapon_pop_close_text");
    }

    void Visit(string button, Node screen)
    {
        // The menu does not answer while the hero is still running.
        game.Until(() => scene.cast.hero.AnimationName == "idle", 3);
        Click(button);
        game.Until(() => screen.Active, 3);
    }

    void Click(string name) => Click(game.Find(name) ?? throw new DriveException($"expected an object named {name}, found none"));

    void Click(Node node)
    {
        // An object in a scroll list is not waited for, as it may be out of view until game.Click
        // scrolls to it.
        game.Until(() => node.Enclosing<ScrollList>() is not null || game.CanClick(node), 3, $"{node} to come free");
        game.Click(node);
        game.Wait(0.2);
    }
}
