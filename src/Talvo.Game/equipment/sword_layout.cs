/*
 * Builds the swords' pop-up and stores its parts in sword_script's fields, which that class later
 * fills with texts, pictures and states. From top to bottom it holds the sword in hand, the
 * collection bar and the scrolling list; the upgrade pop-up is built as a child of the same
 * pop-up. Clicks on boxes and buttons lead back to other scripts' methods, mostly those of
 * sword_script. The upgrade pop-up's labels must be made before their hidden copies, which take
 * style and height from them.
 */
namespace Talvo.Game;

sealed class sword_layout : layout
{
    public static void build()
    {
        var pop_up = home_ui_script.weapon_pop_obj = kit.pop_up(scene.pop_layer);
        var panel = kit.panel(pop_up, "pop_sword", -25, 1040);
        equipped(kit.image(panel, "ui/well", 0, 382, 546, 160));
        sword_script.collection = new(panel, "collect_text_weapon", 274);
        list(kit.list(panel, -78, 636));
        kit.close_button(panel, "btn_weapon_pop_close_text", -455, home_ui_script.pop_close);
        upgrade_pop_up(pop_up);

        // A child of the hero, whose own scale is that of his rig.
        sword_script.weapon_auto_effect_renderer = new(scene.cast.hero, "fx/shine_0") { LocalY = 0.5f, LocalZ = -0.1f, Size = new(2), Alpha = 0 };
    }

    /// <summary>A plate with a small sword and an amount of attack.</summary>
    public static Label attack_plate(Node parent, float x, float y, float width)
    {
        var plate = kit.image(parent, "ui/row", x, y, width, 48);
        // Measured from the plate's left edge, for whatever width: at 364 that edge is at -182 and
        // the icon at -152.
        kit.icon(plate, "icon/attack", 30 - width / 2, 0, 36);
        return kit.label(plate, 18, 0, width - 70, 40, kit.line_right with { Size = 31 });
    }

    static void equipped(Node well)
    {
        // Has to lie on a tile: tile_show casts the icon's parent to Image to set the grade.
        sword_script.weapon_box_now_Image = kit.tiled_icon(well, null, -192, 0, 134);
        kit.caption(kit.image(well, "ui/fill_green", -30, 50, 150, 32), "sword_now_use", 0, 0, 134, 28, kit.line with { Size = 20, Outline = 2 });
        sword_script.weapon_now_level_text = kit.label(well, 165, 50, 180, 32, kit.line_right with { Size = 25 }, kit.sky);
        sword_script.weapon_now_name_text = kit.label(well, 75, 8, 360, 42, kit.line_left with { Size = 31 }, kit.gold);
        sword_script.weapon_now_damage_text = attack_plate(well, 75, -44, 364);
    }

    static void list(ScrollList view)
    {
        sword_script.grid = new(view, sword_script.sword_click);
        // Here n is the box's place in the list, not a sword's number; sword_get_set looks the
        // sword up in grid.listed.
        foreach (var (n, box) in sword_script.grid.boxes.Index())
        {
            sword_script.weapon_box_lv_text[n] = kit.label(box, -2, -35, 86, 24, kit.line_right with { Size = 19 });
            // Shown by up_icon_show, which puts a lock in place of the arrow when the sword is
            // locked.
            sword_script.up_icon_obj[n] = kit.icon(box, "icon/arrow_up", -31, 33, 30).hidden();
        }
    }

    static void upgrade_pop_up(Node over)
    {
        var sword = sword_script;
        var box = kit.dialog(sword.weapon_upgrade_pop = kit.pop_up(over), -20, 660, 560);
        sword.weapon_select_name_text = kit.label(box, 0, 272, 480, 48, kit.heading with { Size = 34 }, kit.gold);
        sword.weapon_box_select_Image = kit.tiled_icon(box, null, -150, 135, 190);
        sword.up_icon_select = kit.icon(box, "icon/arrow_up", -220, 205, 46).hidden();
        sword.weapon_select_lv_text = kit.label(box, 105, 205, 270, 40, kit.line_left with { Size = 30 }, kit.sky);
        sword.weapon_select_damage_text = attack_plate(box, 105, 150, 280);
        kit.icon(box, "icon/arrow_up", 0, 82, 36);
        sword.weapon_upgrade_plus_text = kit.label(box, 135, 82, 190, 40, kit.line_right with { Size = 30 }, Color.Hex(0x5ccc30));

        var next = kit.image(box, "ui/well", 0, -6, 490, 62);
        kit.caption(next, "sword_upgrade_after", -80, 0, 290, 44, kit.line_left, kit.lilac);
        sword.weapon_upgrade_next_text = kit.label(next, 150, 0, 150, 44, kit.line_right with { Size = 31 }, kit.cream);
        // Its text is also the lock state: sword_use_click and upgrade_pop_damage_set take an
        // empty one to mean that the sword may be used.
        sword.weapon_use_no_level = kit.label(box, 0, -66, 490, 36, kit.line with { Size = 23 }, kit.rose);

        var upgrade = kit.button(box, "ui/button_green", -125, -150, 240, 100, sword.weapon_upgrade_click).named("btn_sword_upgrade");
        kit.caption(upgrade, "sword_upgrade_btn_text", 0, 22, 216, 34, kit.line with { Size = 25 });
        // The cover leaves the price in view, and lets a press through to the button, which looks at the gold again.
        sword.sword_cost_no_obj = kit.image(upgrade, "ui/button_grey", 0, 0, upgrade.Size).hidden();
        kit.caption(sword.sword_cost_no_obj, "sword_cost_no_text", 0, 22, 216, 34, kit.line with { Size = 25 }, kit.rose);
        // Made after the cover, which is as large as the button, so that it lies on top.
        sword.weapon_upgrade_cost_text = kit.price(upgrade, "icon/gold", 0, -16, 26);
        sword.weapon_use_btn = kit.text_button(box, "blue", "icon/sword", "sword_upgrade_pop_use", 125, -150, 240, 100, sword.sword_use_click).named("btn_sword_use");
        kit.close_button(box, "sword_upgrade_pop_close", -258, sword.sword_upgrade_pop_close);

        // Never shown: the numbers' texts in each of their styles, with every character that they may show.
        sword.upgrade_numbers_ahead_obj = kit.group(box).hidden();
        // Reads the labels made above, so it must follow them. Copy n has the style of
        // upgrade_numbers[n] and gets text n in upgrade_numbers_ahead_fill, so the two orders must
        // agree.
        sword.upgrade_numbers_ahead = [.. sword.upgrade_numbers.Select(shown => kit.label(sword.upgrade_numbers_ahead_obj, 0, 0, 1000, shown.Size.Y, shown.Style))];

        sword.weapon_use_effect_Image = frame_flash.shine_image(box, -150, 135, 320);
        // Three flashes over the same icon let quick upgrades overlap: weapon_upgrade_effect_start
        // takes the first with an alpha of 0, and a fourth upgrade while all three run shows none.
        for (var n = 1; n <= sword.weapon_upgrade_effect_Image.last; n++)
            sword.weapon_upgrade_effect_Image[n] = frame_flash.shine_image(box, -150, 135, 280);
    }
}
