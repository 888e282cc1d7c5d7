/*
 * Builds the dungeon's pop-up once and hands its changing parts to the scripts that run it. build
 * makes the panel with two entry cards and then the help box, storing both pop-ups in
 * home_ui_script. entry and help_box put key labels, start buttons, shortage plates and check
 * marks into player_act by number. Those fields are filled only here, so build must run before
 * anything uses them.
 */
namespace Talvo.Game;

/// <summary>The dungeon's pop-up: two entries paid in keys, and a help box about the adventure's artifacts.</summary>
sealed class dungeon_layout : layout
{
    public static void build()
    {
        var pop = home_ui_script.dungeon_pop_obj = kit.pop_up(scene.pop_layer);
        var panel = kit.panel(pop, "pop_dungeon", 0, 800);
        // The card is kept because the help button sits on it; the second entry needs no such
        // button.
        var adventure = entry(panel, 1, 205, "icon/adventure", player_act.dungeon_start_adven);
        var help = kit.button(adventure, "ui/button_blue", 220, 72, 58, 58, home_ui_script.dungeon_info_pop_open).named("dungeon_info_btn");
        kit.icon(help, "icon/question", 0, 2, 38);
        entry(panel, 2, -45, "icon/dungeon", player_act.dungeon_start_normal);
        kit.caption(panel, "dungeon_bottom_info_text", 0, -218, 510, 86, kit.body with { Size = 22 }, kit.lilac);
        kit.close_button(panel, "dungeon_close_btn_text", -318, home_ui_script.pop_close).named("dungeon_close_btn");
        help_box(pop);
    }

    static Image entry(Node panel, int n, float y, string icon, Action start)
    {
        // The number n picks both the texts, such as dungeon_text_1, and the places in
        // player_act's collections, so a further entry needs both.
        var card = kit.image(panel, "ui/row", 0, y, 526, 236);
        kit.icon(kit.icon(card, "ui/slot", -182, 42, 124), icon, 0, 0, 100);
        kit.caption(card, $"dungeon_text_{n}", 38, 76, 290, 46, kit.line_left with { Size = 32 }, kit.gold);
        kit.caption(card, $"dungeon_text_info_{n}", 68, 12, 350, 66, kit.detail with { Size = 22 });

        var price = kit.image(card, "ui/pill", -150, -68, 170, 50);
        kit.icon(price, "icon/key", -66, 2, 58);
        // The label starts without text; whoever updates the keys writes it through this
        // reference.
        player_act.dungeon_key_text[n] = kit.label(price, 18, 0, 110, 42, kit.line with { Size = 30 }, kit.cream);

        player_act.dungeon_btn_obj[n] = kit.text_button(card, "green", "icon/battle", $"dungeon_start_btn_text_{n}", 100, -66, 280, 72, start);
        // Has the same place and size as the start button, so that it covers it exactly when
        // shown. It starts hidden.
        var shortage = player_act.dungeon_no_cost_obj[n] = kit.image(card, "ui/button_grey", 100, -66, 280, 72).hidden();
        kit.caption(shortage, $"dungeon_no_money_text_{n}", 0, 2, 250, 56, kit.body with { Size = 24 }, kit.rose);
        return card;
    }

    static void help_box(Node parent)
    {
        var pop = home_ui_script.dungeon_info_pop_obj = kit.pop_up(parent);
        var box = kit.dialog(pop, 20, 490, 570);
        kit.caption(box, "adven_get_info", 0, 155, 500, 110, kit.body, kit.cream);
        for (var n = 1; n <= 3; n++)
        {
            // Centres the three slots on the box: n of 1, 2 and 3 gives x of -170, 0 and 170.
            var slot = kit.icon(box, "ui/slot", (n - 2) * 170, 20, 124);
            // The three artifacts must have consecutive numbers, counted from
            // first_adventure_artifact.
            kit.icon(slot, $"artifact/{player_act.first_adventure_artifact + n - 1}", 0, 0, 96);
            kit.caption(slot, $"adven_get_{n}_text", 0, -96, 160, 58, kit.body with { Size = 22 }, kit.gold);
            player_act.adven_get_obj[n] = kit.icon(slot, "icon/check", 44, -42, 52).hidden();
        }
        kit.close_button(box, "dungeon_close_btn_text", -172, home_ui_script.dungeon_info_pop_close).named("dungeon_info_close_btn");
    }
}
