/*
 * Builds the nodes of the village hub and hands them to the scripts that run them. build calls one
 * method per area, and each stores the images, badges, padlocks and windows it makes in fields of
 * home, or in game_manager and player_act for two labels. After that this class only matters
 * through the click handlers it has attached, some of them wrapped in only_at_home. home and its
 * battle_bottom_bar_set_obj must exist before build runs, as the hero's corner is placed inside
 * those bars.
 */
namespace Talvo.Game;

/// <summary>The village menu, the hero's corner above it, the top bar and the hub's own two messages.</summary>
sealed class hub_layout : layout
{
    /// <summary>
    /// Handlers passed as home.something are bound to the object this returns during build, so a
    /// later replacement would not receive their clicks.
    /// </summary>
    static home_ui_script home => home_ui_script;

    public static void build()
    {
        // The dark sheet behind the hero's page. It starts hidden, and sheet_close hides it again.
        home.bg_black_bg_state_pop = new SpriteNode(scene.World, "ui/white") { LocalZ = -8.9f, Size = new(8000, 2000), Color = Color.Hex(0x1c1030, 0.94f) }.hidden();
        menu();
        state_area();
        top_bar();
        merchant_notice();
        exit_box();
    }

    static void menu()
    {
        // Two nested groups: the outer one holds the fixed offset of -1029, and home keeps the
        // inner one, whose position therefore counts from there.
        var menu = home.home_bottom_ui_set = kit.group(kit.group(scene.menu_layer, 0, -1029), 0, home_ui_script.menu_y_at_home);
        kit.fill(menu, "ui/menu_back", 0, -10, new(724, 450)).TakesPointer = true;
        kit.fill(menu, "ui/white", 0, 224, new(724, 22)).Color = kit.ink;
        kit.fill(menu, "ui/white", 0, 217, new(724, 4)).Color = kit.gold;
        kit.image(menu, "ui/divider", 0, 217, 132, 38);

        var sword = tile(menu, 0, "sword", "text_sword", home.btn_sword_click);
        var smithy = tile(menu, 1, "smithy", "text_blacksmith", home.btn_blacksmith_click);
        var cloth = tile(menu, 2, "costume", "text_cloth", home.btn_cloth_click);
        var summon = tile(menu, 3, "summon", "text_summon", home.pop_click_summon);
        var item = tile(menu, 4, "artifact", "text_item", home.btn_artifact_click);
        var dungeon = tile(menu, 5, "dungeon", "text_dungeon", home.btn_dungeon_click);
        var shop = tile(menu, 6, "shop", "text_shop", home.btn_shop_click);
        var awards = tile(menu, 7, "awards", "text_achieve", home.btn_achieve_click);
        // Rebirth opens its pop-up on the spot, so unlike the other tiles it is wrapped in
        // only_at_home.
        var rebirth = tile(menu, 8, "rebirth", "text_revival", only_at_home(home.btn_revival_click));
        var merchant = tile(menu, 9, "merchant", "dark_btn_text", home.btn_dark_click);

        (home.new_sword, home.new_cloth_obj) = (badge(sword), badge(cloth));
        (home.btn_blacksmith_Image, home.lock_blacksmith, home.new_blacksmith) = (smithy, padlock(smithy), badge(smithy));
        (home.btn_summon_Image, home.lock_summon, home.new_summon) = (summon, padlock(summon), badge(summon));
        (home.btn_item_Image, home.lock_item, home.new_item) = (item, padlock(item), badge(item));
        (home.btn_dungeon_Image, home.lock_dungeon, home.new_dungeon) = (dungeon, padlock(dungeon), badge(dungeon));
        (home.btn_shop_Image, home.lock_shop, home.new_shop) = (shop, padlock(shop), badge(shop));
        (home.btn_achieve_Image, home.lock_achieve, home.new_achieve) = (awards, padlock(awards), badge(awards));
        (home.btn_revival_Image, home.lock_revival) = (rebirth, padlock(rebirth));
        (home.btn_dark_Image, home.dark_lock_obj) = (merchant, padlock(merchant));
        // A second badge for this tile, in the left corner, so that it doesn't cover the new_item
        // badge on the right.
        home.item_ready_icon_obj = kit.badge(item, -52, 50, "icon/badge_alert");
        // Kept by game_manager, not home: the label on the smithy tile for the making time.
        game_manager.blacksmith_make_time_text_home = kit.label(smithy, 0, 8, 110, 36, kit.line with { Size = 28, Outline = 5 }, kit.gold);

        kit.image(menu, "ui/wing", 282, -138, 104, 60);
        // The same picture as above, mirrored by the negative scale.
        kit.image(menu, "ui/wing", -282, -138, 104, 60).ScaleX = -1;
        var battle = kit.button(menu, "ui/button_red", 0, -137, 472, 110, home.btn_battle_click).named("btn_battle");
        kit.icon(battle, "icon/battle", -150, 2, 84);
        // The caption goes to player_act, so the button's text can be changed from there.
        player_act.text_battle_start = kit.caption(battle, "text_battle_start", 48, 4, 290, 84, kit.heading with { Size = 62, Outline = 7 }, kit.cream);

        static Image badge(Node tile) => kit.badge(tile, 52, 50);
        static Image padlock(Node tile) => kit.icon(tile, "icon/lock", 36, 2, 46);
    }

    /// <summary>One of the menu's five by two buttons.</summary>
    static Button tile(Node menu, int place, string icon, string caption, Action clicked)
    {
        // The remainder gives the column and the whole division the row, with the middle column at
        // x 0. Place 0 lies at (-280, 131) and place 7 at (0, -1). The icon's name also makes the
        // node's name, so changing it renames the button.
        var button = kit.button(menu, "ui/button_purple", (place % 5 - 2) * 140, 131 - place / 5 * 132, 130, 122, clicked).named("btn_" + icon);
        var face = kit.group(button);
        kit.icon(face, "icon/" + icon, 0, 15, 78);
        kit.caption(face, caption, 0, -35, 116, 36, kit.body with { Size = 21, LineHeight = 1 });
        return button;
    }

    /// <summary>At home this lies over the opponent's half of the bars.</summary>
    static void state_area()
    {
        var bars = home.battle_bottom_bar_set_obj;
        home.state_area_obj = kit.group(bars, home_ui_script.state_x_at_home);
        var area = kit.group(home.state_area_obj, 0, 5.5f);
        // Cancels the scale of the bars, so the sizes below are in plain units: bars at 0.8 give
        // 1.25 here, and the product is 1. The bars need their final, non-zero scale before this
        // runs.
        area.Scale = Vector2.One / bars.Scale;
        kit.image(area, "ui/well", 0, 8, 356, 122).TakesPointer = true;

        var state = kit.button(area, "ui/button_blue", -111, 8, 122, 96, only_at_home(home.state_pop_click)).named("btn_state");
        kit.icon(state, "icon/status", 0, 17, 44);
        kit.caption(state, "text_state", 0, -20, 106, 30, kit.line with { Size = 21 });
        home.stat_ready_icon_obj = kit.badge(state, 50, 40, "icon/badge_alert");

        // The slots lie 73 apart and are 70 wide, which leaves a gap of 3.
        home.main_sword_Image = slot(-11, "btn_main_sword", "weapon_icon/0", home.pop_click_main_sword);
        home.main_armor_Image = slot(62, "btn_main_armor", "hero/mdefault/icon", home.pop_click_main_armor);
        home.main_summon_Image = slot(135, "btn_main_summon", "icon/paw_empty", home.pop_click_main_summon);

        // Returns the icon and not the button around it, so that home can swap the picture of what
        // is equipped. The icon given here is only the first one shown.
        Image slot(float x, string name, string icon, Action clicked) =>
            kit.icon(kit.button(area, "ui/tile_3", x, 8, 70, 70, only_at_home(clicked)).named(name), icon, 0, 0, 58);
    }

    /// <summary>For the buttons that open something without a walk, which must not lie over a fight.</summary>
    static Action only_at_home(Action clicked) => () =>
    {
        // Tested at the moment of the click, not when the button is built, so one button works in
        // the village and does nothing elsewhere.
        if (home_ui_script.at_home)
            clicked();
    };

    static void top_bar()
    {
        // Its upper trim lies beyond the screen.
        kit.image(scene.top_layer, "ui/plate", 0, 618, 730, 92);
        // Not wrapped in only_at_home, so the click reaches option_click wherever the hero is.
        var option = kit.button(scene.top_layer, "ui/button_purple", 320, 609, 62, 56, home.option_click).named("btn_option");
        kit.icon(option, "icon/gear", 0, 3, 40);
        kit.caption(option, "text_option", 0, -23, 72, 20, kit.line with { Size = 15 });
    }

    static void merchant_notice()
    {
        // home keeps the outer pop-up node, so switching that one node shows or hides the whole
        // message.
        var box = kit.dialog(home.dark_no_pop_obj = kit.pop_up(scene.alert_layer), 0, 460);
        kit.icon(box, "ui/glow", 0, 130, 190).Color = Color.Hex(0xb070ff, 0.7f);
        // The two icons lie on the same spot, and the third text overlaps the ground of the first
        // two. They are alternatives, and home has to switch on only those that belong to the
        // message.
        home.dark_no_icon_1_obj = kit.icon(box, "icon/lock", 0, 130, 120);
        home.dark_no_icon_2_obj = kit.icon(box, "icon/merchant", 0, 130, 130);
        // home gets the group around each caption, not the label itself, and switches the text on
        // and off through it.
        kit.caption(home.dark_no_text_1_obj = kit.group(box), "dark_pop_no_text_1", 0, 30, 470, 50, kit.body with { Size = 30 }, kit.gold);
        kit.caption(home.dark_no_text_2_obj = kit.group(box), "dark_pop_no_text_2", 0, -46, 470, 96, kit.body);
        kit.caption(home.dark_no_text_3_obj = kit.group(box), "dark_pop_no_text_3", 0, -20, 470, 140, kit.body with { Size = 30 });
        kit.close_button(box, "dark_pop_no_text_close", -158, home.dark_no_pop_close).named("btn_dark_no_close");
    }

    static void exit_box()
    {
        var box = kit.dialog(home.end_pop_obj = kit.pop_up(scene.alert_layer), 0, 370);
        kit.icon(box, "icon/exit", 0, 100, 90);
        kit.caption(box, "end_pop_text", 0, 2, 470, 96, kit.body with { Size = 32 });
        kit.text_button(box, "blue", "icon/exit", "btn_game_end_text", -122, -110, 226, 76, () => game_manager.game_quit()).named("btn_game_end");
        // Uses the general pop_close, the same call that shuts the rebirth pop-up, whereas the
        // merchant's message has a close method of its own.
        kit.text_button(box, "red", "icon/close", "btn_game_end_pop_close_text", 122, -110, 226, 76, home.pop_close).named("btn_game_end_close");
    }
}
