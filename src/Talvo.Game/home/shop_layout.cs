/*
 * Builds the shop and leaves its nodes in shop_script and game_manager, which change them later.
 * goods lays out the scrolling list from top to bottom with one running offset, and ware makes the
 * row that both timed offers and items start from. The exchange, purchase and no-gems pop-ups are
 * children of the shop's root and lie over the list. The supplies box and the strip of owned items
 * hang from scene layers instead, so they do not depend on the shop being open. Items are numbered
 * from 1 to item_count throughout.
 */
namespace Talvo.Game;

/// <summary>The shop's list, the pop-ups over it, and the row of owned items under the top bar.</summary>
sealed class shop_layout : layout
{
    const float row_pitch = 115;
    const float heading_pitch = 55;
    const float button_x = 180;

    static readonly Vector2 button_size = new(132, 70);

    static shop_script shop => shop_script;

    public static void build()
    {
        var root = home_ui_script.shop_pop_obj = kit.pop_up(scene.pop_layer);
        var panel = kit.panel(root, "pop_shop", -20, 1040);
        // Only the list's content is passed on; goods sets its height once it knows how much it
        // has placed.
        goods(kit.list(panel, 28, 850).Content);
        kit.close_button(panel, "btn_shop_pop_close_text", -456, home_ui_script.pop_close).named("btn_shop_close");
        exchanges(root);
        purchase(root);
        no_gems(root);
        supplies();
        owned_row();
    }

    static void goods(Widget content)
    {
        // The upper edge of the free space, which falls as strips are taken. The first heading
        // moves it from -4 to -59 and is centred at -31.5.
        var top = -4f;
        heading("shop_bullet_text_1");
        // Kept in a variable because next moves the offset at each call; calling it once for each
        // button would put them in different strips.
        var exchange_y = next(row_pitch);
        // 1 asks for gold and 2 for iron, the same numbers that exchanges gives to the two
        // pop-ups.
        kit.text_button(content, "gold", "shop/gold", "shop_btn_gold", -129, exchange_y, 250, 100, () => shop.gold_change_click(1)).named("btn_change_gold");
        kit.text_button(content, "blue", "shop/iron", "shop_btn_iron", 129, exchange_y, 250, 100, () => shop.gold_change_click(2)).named("btn_change_iron");

        // The order of the calls below is the order on the screen, since each timed row takes the
        // next strip.
        heading("shop_bullet_text_2");
        (game_manager.shop_ad_atk_btn_obj, game_manager.shop_x2_text) = timed("drum", "shop_ad_atk", "", "icon/video", game_manager.x2_time_go);
        (game_manager.bonus_ad_atk_btn_obj, game_manager.shop_bonus_text) = timed("box_small", "shop_ad_gold", "", null, game_manager.bonus_time_go);
        (game_manager.bonus_ad_atk_btn_obj_2, game_manager.shop_bonus_text_2) = timed("box_large", "shop_ad_gold", "_2", "icon/video", game_manager.bonus_time_go_2);

        heading("shop_bullet_text_3");
        for (var n = 1; n <= shop_script.item_count; n++)
            item(content, n, next(row_pitch));
        // Added after the items, so that the flash is drawn over them.
        shop.shop_get_effect_Image = frame_flash.image(content, 0, 0, 200);
        // Must follow the last call of next. top is negative, so this is the space used plus a
        // margin of 4 at the bottom, like the one at the top.
        content.Height = 4 - top;

        // The middle of the next strip of that height.
        float next(float height) => (top -= height) + height / 2;

        // Takes a strip of 55 as it draws, so it also moves everything that comes after it.
        void heading(string key) => kit.caption(kit.image(content, "ui/banner", 0, next(heading_pitch), 420, 46), key, 0, 1, 350, 34, kit.line with { Size = 24 }, kit.gold);

        // The countdown lies behind the button, which is hidden while it runs.
        (Button, Label) timed(string picture, string stem, string suffix, string? icon, Action clicked)
        {
            // The suffix goes at the end of each key: "shop_ad_gold" with "_2" reads
            // shop_ad_gold_text_2, shop_ad_gold_info_text_2 and shop_ad_gold_btn_text_2. The texts
            // of these rows are fixed, so the two labels are dropped.
            var (row, _, _) = ware(content, next(row_pitch), "shop/" + picture, $"{stem}_text{suffix}", $"{stem}_info_text{suffix}");
            var clock = kit.image(row, "ui/pill", button_x, 0, 120, 46);
            kit.icon(clock, "icon/clock", -38, 0, 28);
            var time = kit.label(clock, 15, 0, 74, 34, kit.line with { Size = 24 }, kit.sky);
            var button = kit.button(row, "ui/button_green", button_x, 0, button_size.X, button_size.Y, clicked);
            // A video's mark lies inside the button, on the left of its caption.
            var marked = icon is not null;
            // With a mark the caption is moved right by 16 and narrowed to 86, so it begins at
            // -27, just past the mark's right edge at -28.
            kit.caption(button, $"{stem}_btn_text{suffix}", marked ? 16 : 0, 2, marked ? 86 : 112, 44, kit.line with { Size = 24 });
            if (marked)
                kit.icon(button, icon, -44, 2, 32);
            return (button, time);
        }
    }

    /// <summary>
    /// Returns the row for the caller to put its button on, and both labels for a caller that needs
    /// to change them.
    /// </summary>
    static (Image row, Label name, Label effect) ware(Node content, float y, string picture, string name_key, string effect_key)
    {
        var row = kit.row(content, y);
        kit.icon(kit.icon(row, "ui/tile_2", -200, 0, 92), picture, 0, 0, 78);
        return (row,
            kit.caption(row, name_key, -17, 30, 254, 32, kit.line_left with { Size = 24 }, kit.gold),
            kit.caption(row, effect_key, -17, -16, 254, 58, kit.detail));
    }

    /// <summary>
    /// n is a parameter, so each item's click handler keeps its own number; a handler made straight
    /// in the loop of goods would share one variable. Only the name and effect use the swapped text
    /// number: item 2 shows picture shop/2 and price 2, but reads shop_item_3_text.
    /// </summary>
    static void item(Node content, int n, float y)
    {
        // Item 2 is the anvil and item 3 the boots, whose texts are numbered the other way round.
        var text = n switch { 2 => 3, 3 => 2, _ => n };
        (var row, shop.shop_item_text[n], shop.shop_item_info_text[n]) = ware(content, y, $"shop/{n}", $"shop_item_{text}_text", $"shop_item_{text}_info_text");
        var price = kit.button(row, "ui/button_blue", button_x, 0, button_size.X, button_size.Y, () => shop.shop_gem_click(n)).named($"btn_shop_item_{n}");
        kit.icon(price, "icon/gem", -41, 2, 30);
        // The price is written once, here, from the same table index that the click passes on.
        kit.label(price, 16, 2, 80, 40, kit.line with { Size = 24 }).Text = $"{shop_script.shop_cost[n]}";

        // The grant's sparkle plays 30 above the mark's origin.
        var mark = shop.shop_item_get_obj[n] = kit.group(content, button_x, y - 30).hidden();
        // The mark's origin is 30 below the row's middle, so 30 up brings the cover back over the
        // price button. It is 6 larger each way, to hide the button's edges.
        var cover = kit.image(mark, "ui/slot", 0, 30, button_size + new Vector2(6));
        // While the mark is shown, the cover takes the presses, so the price button beneath gets
        // none.
        cover.TakesPointer = true;
        kit.icon(cover, "icon/check", 0, 15, 30);
        kit.caption(cover, $"shop_item_{n}_get_text", 0, -15, 116, 28, kit.line with { Size = 20 }, kit.cream);
    }

    /// <summary>
    /// Pop-up 1 pays iron for gold and pop-up 2 pays gold for iron. In the second,
    /// consumables_2_gem_text receives the label of the amount paid, which is gold in spite of the
    /// field's name.
    /// </summary>
    static void exchanges(Node root)
    {
        (shop.consumables_pop_gold, shop.consumables_1_iron_text, shop.consumables_1_gold_text) = exchange(1, "iron", "gold", shop.consumables_gold_ok_click);
        (shop.consumables_pop_iron, shop.consumables_2_gem_text, shop.consumables_2_iron_text) = exchange(2, "gold", "iron", shop.consumables_iron_ok_click);
        // One arrow and one flash lie over both, and show while either does.
        var shared = shop.consumables_marks = kit.group(root, 0, 80).hidden();
        // The group was added to the root before the pop-ups' contents change but after both
        // pop-ups, so the arrow lies over whichever is open, between its two piles.
        shop.consumables_arrow_1 = kit.icon(shared, "icon/arrow_right", 0, 0, 64);
        shop.shop_effect_1_Image = frame_flash.shine_image(shared, 150, 10, 220);

        (Node, Label paid, Label received) exchange(int n, string paid, string received, Action agreed)
        {
            var pop_up = kit.pop_up(root);
            var box = kit.dialog(pop_up, 0, 520, 570);
            kit.caption(box, $"consumables_pop_{received}_text", 0, 204, 480, 50, kit.heading with { Size = 32 }, kit.gold);
            // One handler serves all four buttons by code: plus sends 1 and minus 2 in the first
            // pop-up, 3 and 4 in the second.
            step(-75, "minus", 2 * n);
            step(75, "plus", 2 * n - 1);
            kit.text_button(box, "green", "icon/check", $"btn_consumables_ok_{n}_text", -128, -186, 240, 76, agreed).named($"btn_{received}_ok");
            kit.text_button(box, "red", "icon/close", $"btn_consumables_close_{n}_text", 128, -186, 240, 76, shop.consumables_pop_close).named($"btn_{received}_close");
            // The paid pile stands on the left and the received one on the right, matching the
            // arrow; the tuple keeps the same order.
            return (pop_up, pile(box, -150, 70, "shop/" + paid, 190), pile(box, 150, 70, "shop/" + received, 190));

            void step(float x, string sign, int code) => kit.icon(
                kit.button(box, "ui/button_blue", x, -78, 130, 76, () => shop.consumables_plus_minus_click(code)).named($"btn_{received}_{sign}"), "icon/" + sign, 0, 2, 44);
        }
    }

    /// <summary>A picture over an amount.</summary>
    static Label pile(Node box, float x, float y, string picture, float width)
    {
        var well = kit.image(box, "ui/well", x, y, width, 176);
        kit.icon(well, picture, 0, 26, 96);
        // The label is 20 narrower than its well, so a long amount keeps clear of the edges.
        return kit.label(well, 0, -52, width - 20, 46, kit.heading with { Size = 34 });
    }

    static void purchase(Node root)
    {
        var box = kit.dialog(shop.shop_buy_pop_obj = kit.pop_up(root), 0, 540);
        // One box serves all the items: shop/1 is just a first picture, and it is kept with the
        // name, effect and price labels to be changed for the chosen item.
        shop.shop_buy_icon_Image = kit.icon(kit.icon(box, "ui/tile_4", 0, 160, 140), "shop/1", 0, 0, 116);
        shop.shop_buy_name_text = kit.label(box, 0, 56, 470, 46, kit.heading with { Size = 34 }, kit.gold);
        shop.shop_buy_info_text = kit.label(box, 0, -14, 470, 80, kit.body);
        var price = kit.image(box, "ui/pill", 0, -98, 230, 56);
        kit.icon(price, "icon/gem", -78, 0, 44);
        shop.shop_btn_gem_text = kit.label(price, 20, 0, 140, 44, kit.line with { Size = 32 });
        kit.text_button(box, "green", "icon/check", "shop_buy_btn_ok_text", -122, -194, 226, 76, shop.shop_item_get).named("btn_shop_buy_ok");
        kit.text_button(box, "red", "icon/close", "shop_buy_btn_no_text", 122, -194, 226, 76, shop.shop_buy_pop_close).named("btn_shop_buy_no");
    }

    static void no_gems(Node root)
    {
        var box = kit.dialog(shop.shop_no_gem_pop_obj = kit.pop_up(root), 0, 350, 500);
        kit.icon(box, "icon/gem", 0, 92, 90);
        kit.caption(box, "shop_no_gem_text", 0, 0, 430, 80, kit.body with { Size = 32 });
        kit.text_button(box, "green", "icon/check", "shop_no_gem_btn_text", 0, -102, 260, 76, shop.shop_no_gem_pop_close).named("btn_shop_no_gem_close");
    }

    static void supplies()
    {
        // Hangs from the pop layer, not from the shop's root, and its amounts belong to
        // game_manager.
        var box = kit.dialog(game_manager.bonus_pop = kit.pop_up(scene.pop_layer), 0, 430, 570);
        kit.caption(box, "bonus_pop_text", 0, 156, 480, 50, kit.heading with { Size = 32 }, kit.gold);
        // The piles are 170 apart and 160 wide, which leaves a gap of 10.
        game_manager.bonus_gold_text = pile(box, -170, 20, "shop/gold", 160);
        game_manager.bonus_iron_text = pile(box, 0, 20, "shop/iron", 160);
        game_manager.bonus_gem_text = pile(box, 170, 20, "icon/gem", 160);
        kit.text_button(box, "green", "icon/check", "bonus_pop_btn_text", 0, -140, 260, 76, game_manager.bonus_pop_close).named("btn_bonus_close");
    }

    static void owned_row()
    {
        var strip = kit.group(scene.top_layer, 0, 512);
        // An area without a picture over the row of icons. The details show while it is pressed
        // and hide on release, so there is no click handler.
        _ = new Button(strip) { LocalX = -225, Size = new(250, 40), Pressed = shop.top_detail_show, Released = shop.top_detail_hide }.named("btn_top_shop_icons");

        // Rows lie 25 apart, so the panel is doubled to hold two lines in each.
        var details = shop.top_shop_icon_detail_obj = kit.group(strip, -180).hidden();
        // Each row is scaled by 0.5 in turn, so it keeps its true size, while a distance of 25 in
        // the group becomes 50 on the screen and clears the row's height of 49.
        details.Scale = new(2);
        for (var n = 1; n <= shop_script.item_count; n++)
        {
            // Off the screen until it is owned.
            shop.top_shop_icon_obj[n] = kit.icon(strip, "ui/tag", -1000, 0, 29);
            kit.icon(shop.top_shop_icon_obj[n], $"shop/{n}", 0, 0, 26);

            // All rows are made at the same spot, so they overlap until they are given places of
            // their own.
            var row = kit.image(details, "ui/pill", 0, 0, 340, 49);
            row.Scale = new(0.5f);
            kit.icon(row, $"shop/{n}", -140, 0, 40);
            shop.top_shop_icon_detail[n] = row;
            shop.top_shop_icon_detail_text[n] = kit.label(row, 22, 0, 268, 44, kit.detail with { Size = 18, LineHeight = 1.1f });
        }
    }
}
