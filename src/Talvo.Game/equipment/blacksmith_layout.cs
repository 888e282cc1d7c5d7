/*
 * Builds the smithy's pop-up and hands its parts to blacksmith_script, which fills and switches
 * them. The panel holds one group for each step of a craft, laid over the same place: the opening
 * text, the recipe with its payment or video button, and the result. All but the opening text
 * start hidden, which matches the forge's idle state, and blacksmith_script.show decides
 * afterwards which are seen.
 */
namespace Talvo.Game;

sealed class blacksmith_layout : layout
{
    /// <summary>
    /// Shared by groups that take each other's place, so the name and the buttons stay put as the
    /// steps change.
    /// </summary>
    const float name_y = 186, buttons_y = 98;

    public static void build()
    {
        var smith = blacksmith_script;
        var panel = kit.panel(home_ui_script.blacksmith_pop_obj = kit.pop_up(scene.pop_layer), "pop_blacksmith", -25, 1040);
        smith.blacksmith_make_bg_Image = kit.image(panel, "ui/forge_0", 0, 338, 520, 250);
        kit.caption(smith.blacksmith_make_text_obj = kit.group(panel), "blacksmith_make_text", 0, 130, 500, 110, kit.body with { Size = 30 }, kit.cream);
        // The recipe is a group apart from the buttons under it, because it stays while payment
        // gives way to the video button.
        recipe(smith.blacksmith_make_step_2_obj = kit.group(panel).hidden());
        payment(smith.blacksmith_make_step_2_btn_set_obj = kit.group(panel).hidden());
        smith.blacksmith_make_step_3_btn_set_obj = kit.group(panel).hidden();
        kit.text_button(smith.blacksmith_make_step_3_btn_set_obj, "gold", "icon/video", "blacksmith_make_text_ad", 0, buttons_y, 340, 96, smith.blacksmith_make_ad_click).named("btn_make_ad");
        result(smith.blacksmith_make_step_4_obj = kit.group(panel).hidden());
        smith.weapon_make_effect_Image = frame_flash.image(panel, 0, 340, 260, "fx/hammer_0");
        // The grid reports the box that was clicked, not the sword; sword_click looks the sword
        // up.
        smith.grid = new(kit.list(panel, -182, 428), smith.sword_click);
        kit.close_button(panel, "sword_pop_close", -455, home_ui_script.pop_close);
    }

    /// <summary>
    /// Only the frame of the recipe is made here; picture, name and time are filled in when a sword
    /// is chosen.
    /// </summary>
    static void recipe(Node group)
    {
        var smith = blacksmith_script;
        smith.weapon_box_make = kit.tiled_icon(group, null, 0, 382, 136, grade: 0);
        kit.label(group, 62, 428, 60, 64, kit.heading with { Size = 52 }, kit.gold).Key = "equipment/unknown_sword";
        var clock = kit.image(group, "ui/well", 0, 244, 270, 44);
        kit.caption(clock, "blacksmith_time_text", -55, 0, 130, 34, kit.line_left with { Size = 22 }, kit.lilac);
        smith.blacksmith_make_time_text = kit.label(clock, 68, 0, 104, 36, kit.line_right with { Size = 28 });
        smith.blacksmith_make_select_name_text = kit.label(group, 0, name_y, 520, 42, kit.line with { Size = 29 }, kit.gold);
    }

    static void payment(Node group)
    {
        var smith = blacksmith_script;
        smith.make_iron_cost_text = pay("green", "iron", -132, smith.blacksmith_make_iron_click);
        smith.make_gem_cost_text = pay("blue", "gem", 132, smith.blacksmith_make_gem_click);
        // Belongs to the payment group, so it goes out of sight with the buttons, yet text_script
        // holds it, as it writes the words.
        text_script.blacksmith_no_cost = kit.label(group, 0, 288, 500, 38, kit.line with { Size = 27, Outline = 5 }, kit.rose).hidden();

        // The currency's name also forms the names of the button, its caption and its icon: "iron"
        // gives btn_make_iron, blacksmith_make_text_iron and icon/iron, so all of them must exist
        // for a new currency.
        Label pay(string color, string currency, float x, Action clicked)
        {
            var button = kit.button(group, "ui/button_" + color, x, buttons_y, 252, 100, clicked).named("btn_make_" + currency);
            kit.caption(button, "blacksmith_make_text_" + currency, 0, 22, 226, 34, kit.line with { Size = 25 });
            return kit.price(button, "icon/" + currency, 0, -16, 26);
        }
    }

    /// <summary>
    /// Filled by blacksmith_make_end before the player can press either button, both of which close
    /// the smithy.
    /// </summary>
    static void result(Node group)
    {
        var smith = blacksmith_script;
        smith.weapon_box_make_end = kit.tiled_icon(group, null, 0, 365, 160);
        smith.blacksmith_make_end_damage_text = sword_layout.attack_plate(group, 0, 246, 220);
        smith.blacksmith_make_end_name_text = kit.label(group, 0, name_y, 520, 42, kit.line with { Size = 31 }, kit.gold);
        kit.text_button(group, "green", "icon/check", "btn_now_use_text", -132, buttons_y, 252, 96, smith.btn_blacksmith_now_use).named("btn_make_use");
        kit.text_button(group, "blue", "icon/sword", "view_sword_text", 132, buttons_y, 252, 96, smith.btn_blacksmith_show_weapon_pop).named("btn_make_list");
    }
}
