/*
 * Builds the dark merchant's pop-up: a header, a scrolling list with a row for every item, and the
 * dialogs for confirming and refusing a purchase. The parts are stored in dark_shop_script, which
 * shows, places and fills them, so build must run before an offer is rolled or the shop is opened.
 */
namespace Talvo.Game;

sealed class dark_shop_layout : layout
{
    public static void build()
    {
        var shop = dark_shop_script;
        var pop = home_ui_script.dark_pop_obj = kit.pop_up(scene.pop_layer);
        var panel = kit.panel(pop, "dark_pop_text", -25, 1040);

        var header = kit.image(panel, "ui/well", 0, 410, 546, 96);
        kit.icon(header, "icon/merchant", -220, 0, 80);
        kit.caption(shop.dark_text_1_obj = kit.group(header), "dark_pop_text_info", 46, 0, 420, 80, kit.detail with { Size = 23 }, kit.lilac);
        // Lies exactly over the first text; top_text_chk switches the two groups so that one shows
        // at a time.
        shop.dark_text_2 = kit.caption(shop.dark_text_2_obj = kit.group(header).hidden(), "dark_items/dark_text_2", 46, 0, 420, 80, kit.detail with { Size = 23 }, kit.rose);
        kit.caption(panel, "dark_pop_collect_text", -90, 330, 350, 36, kit.line_left, kit.lilac);
        // Filled with the share of items owned: 7 of 15 reads "46.7%".
        shop.collect_text = kit.label(panel, 195, 330, 140, 36, kit.line_right, kit.gold);

        shop.list = kit.list(panel, -52, 696);
        var content = shop.list.Content;
        // Sits midway between the two offer places, -65 and -175, since it shows only when the
        // pool is empty before event 500.
        shop.dark_no_500_text = kit.caption(shop.dark_no_500_text_obj = kit.group(content).hidden(), "dark_items/dark_no_500_text", 0, -120, 470, 160, kit.body, kit.lilac);
        // Divides the offers above from the owned items, which start at -360 and go down by 115.
        kit.caption(kit.image(content, "ui/banner", 0, -266, 440, 54), "dark_get_text", 0, 0, 370, 40, kit.line, kit.cream);
        for (var item = 1; item <= dark_shop_script.item_count; item++)
            build_row(shop, content, item);
        // Stands at the icon of the first owned row, where a purchase lands because its code is
        // put in front of the others.
        shop.get_effect_obj = frame_flash.image(content, -202, -360, 240);

        kit.close_button(panel, "dark_pop_text_close", -455, home_ui_script.pop_close).named("btn_dark_close");
        build_confirmation(shop, pop);

        var refusal = kit.dialog(shop.gem_no_pop = kit.pop_up(pop), 0, 300);
        kit.caption(refusal, "shop_no_gem_text", 0, 50, 460, 110, kit.body with { Size = 30 }).named("dark_no_gem_text");
        kit.text_button(refusal, "purple", "icon/check", "dark_item_no_btn", 0, -75, 260, 76, shop.gem_no_pop_close).named("btn_dark_no_gem_close");
    }

    static void build_row(dark_shop_script shop, Node content, int item)
    {
        // The y of 0 is provisional: row_place sets the real one when the item is offered or
        // owned.
        var row = shop.box[item] = kit.row(content, 0).hidden();
        kit.tiled_icon(row, $"dark_item/{item}", -202, 0, 90, grade: 5);
        // The name and info labels are kept because the purchase question copies its texts from
        // them.
        shop.dark_item_name[item] = kit.caption(row, $"dark_items/dark_item_{item}_name", -15, 33, 266, 30, kit.line_left with { Size = 23 }, kit.gold);
        shop.dark_item_info[item] = kit.caption(row, $"dark_items/dark_item_{item}_info", -15, -16, 266, 64, kit.detail);
        (shop.box_btn[item], shop.dark_price_text[item]) = kit.gem_button(row, "dark_item_1_btn", 185, 0, 124, () => shop.dark_buy(item));
    }

    static void build_confirmation(dark_shop_script shop, Node parent)
    {
        var dialog = kit.dialog(shop.dark_buy_pop = kit.pop_up(parent), 0, 560);
        // Has no picture yet; buy_question_fill sets it before dark_buy shows the dialog.
        shop.buy_icon_Image = kit.tiled_icon(dialog, null, 0, 165, 150, grade: 5);
        shop.select_name = kit.label(dialog, 0, 55, 470, 46, kit.heading with { Size = 34 }, kit.gold);
        shop.select_info = kit.label(dialog, 0, -20, 470, 90, kit.body);
        shop.dark_cost_text = kit.gem_price(dialog, 0, -110, 34);
        // dark_item_buy checks ownership and gems again before it takes the price, so a second
        // press for the same item buys nothing.
        kit.text_button(dialog, "green", "icon/check", "dark_item_buy_btn", -122, -205, 228, 76, shop.dark_item_buy).named("btn_dark_buy_ok");
        // Shares its handler with the refusal's button, which works because that handler closes
        // both dialogs.
        kit.text_button(dialog, "red", "icon/close", "dark_item_cancel_btn", 122, -205, 228, 76, shop.gem_no_pop_close).named("btn_dark_buy_no");
    }
}
