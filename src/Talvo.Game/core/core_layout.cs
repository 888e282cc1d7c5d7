/*
 * Builds the pieces that lie above the ordinary screens and hands them to the classes that drive
 * them, by storing them in fields of game_manager and text_script. Code that uses those fields
 * therefore has to run after build. The cover goes into a layer of its own, and the cloud load
 * shows it while the game waits.
 */
namespace Talvo.Game;

/// <summary>The boost's badge, the language question, the test panel, and the black cover over everything.</summary>
sealed class core_layout : layout
{
    public static void build()
    {
        // Starts at its hidden x.
        var badge = game_manager.top_x2_obj = kit.group(scene.top_layer, game_manager.x2_badge_hidden_x, 548);
        var pill = kit.image(badge, "ui/pill", 62, 0, 140, 38);
        kit.icon(pill, "shop/drum", -62, 0, 48);
        kit.caption(pill, "messages/doubled", -26, 0, 34, 28, kit.line with { Size = 20 }, kit.gold);
        game_manager.top_x2_text = kit.label(pill, 26, 0, 66, 28, kit.line with { Size = 21 });

        build_language_question();
        build_test_panel(game_manager);

        game_manager.bg_all_black_obj = kit.fill(scene.cover_layer, "ui/black", 0, 0, kit.screen);
        // Makes the cover take the pointer itself.
        game_manager.bg_all_black_obj.TakesPointer = true;
    }

    static void build_language_question()
    {
        var box = kit.dialog(text_script.language_set_pop = kit.pop_up(scene.alert_layer), 0, 320);
        text_script.language_set_pop_text = kit.label(box, 0, 50, 470, 140, kit.body);
        text_script.language_set_pop_text_yes = answer("green", -122, text_script.btn_language_select, "btn_language_yes");
        text_script.language_set_pop_text_no = answer("red", 122, text_script.language_set_pop_close, "btn_language_no");

        // Returns the label, not the button, so that the caller can keep it for its text; the
        // button is given a name instead.
        Label answer(string color, float x, Action clicked, string name) =>
            kit.label(kit.button(box, "ui/button_" + color, x, -86, 226, 76, clicked).named(name), 0, 2, 190, 56, kit.line);
    }

    static void build_test_panel(game_manager game)
    {
        var corner = kit.group(scene.alert_layer, -250, 480);
        // Governs the toggle as well as the buttons, since both hang from this corner.
        corner.Active = Runtime.Current.Host.ShowsTestPanel;
        kit.text_button(corner, "grey", "icon/gear", "test_panel/toggle", 0, 0, 200, 56, game.test_btn_on_off);

        (string key, Action action)[] buttons =
        [
            ("stage_plus", game.test_stage_plus), ("stage_minus", game.test_stage_minus), ("friends", game.test_friend_show), ("gold", game.test_gold_get),
            ("event_reset", game.event_reset), ("delete", game.all_delete), ("delete_skip", game.all_delete_intro_skip),
        ];
        game.test_btn_set = kit.group(corner).hidden();
        // Row 0 sits at -62, leaving 0 to the toggle, and the seventh button at -434. A step of 62
        // leaves 6 between buttons 56 high. Both keys that start with "delete" come out red.
        foreach (var (row, (key, action)) in buttons.Index())
            kit.text_button(game.test_btn_set, key.StartsWith("delete") ? "red" : "blue", null, "test_panel/" + key, 0, -62 * (row + 1), 200, 56, action);
    }
}
