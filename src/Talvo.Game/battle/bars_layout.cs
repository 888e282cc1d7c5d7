/*
 * Builds the portraits, sliding bars, fever gauge and number labels, and stores the nodes that
 * change later in fields of battle_ui_script, monster_script and home_ui_script. build() goes from
 * back to front: plate and portraits, then the masked fills, then the labels on a second sheet, so
 * that the numbers lie over the fills. The bar helpers return just the moving fill, which
 * battle_ui_script eases by LocalX or ScaleX, so the measures here have to agree with its
 * constants.
 */
namespace Talvo.Game;

/// <summary>
/// The plate of portraits and bars. Its group is scaled by two, and the fills slide in the group's own units;
/// everything else is laid out in the canvas's.
/// </summary>
sealed class bars_layout : layout
{
    const float scale = 2;
    const float fever_y = 103, hp_y = 35, exp_y = -11;
    const float hp_x = 140, exp_x = 137, portrait_x = 312;

    static readonly TextStyle small = kit.line with { Size = 19 };
    static readonly TextStyle experience = small with { Size = 16 }, level = small with { Size = 17, Outline = 2 };

    public static void build()
    {
        var ui = battle_ui_script;
        var set = ui.battle_bottom_bar_set_obj = kit.group(scene.bars_layer, 0, -145);
        set.Scale = new(scale);

        var back = sheet(set);
        kit.image(back, "ui/plate", 0, 19, 730, 130);
        kit.image(back, "ui/divider", 0, 12, 60, 18).Rotation = 90;
        ui.player_face_Image = portrait(back, -portrait_x, "ui/tile_3", kit.cream, out ui.lv_text_Text);
        monster_script.monster_face_Image = portrait(back, portrait_x, "ui/tile_5", kit.rose, out monster_script.monster_lv_text);

        // A fill is created in its full position: -140 / 2 gives a local x of -70, which is also
        // 120 - 190 in battle_ui_script at full health. A change of hp_x or of the width needs the
        // same change in those constants.
        ui.hp_bar_player_obj = sliding_bar(set, "ui/fill_green", -hp_x, hp_y, 240, 28);
        ui.hp_bar_monster_obj = sliding_bar(set, "ui/fill_red", hp_x, hp_y, 240, 28);
        ui.exp_bar_obj = sliding_bar(set, "ui/fill_blue", -exp_x, exp_y, 234, 20);
        ui.damage_bar_obj = sliding_bar(set, "ui/fill_purple", exp_x, exp_y, 234, 20);
        ui.fever_bar_obj = fever_bar(home_ui_script.fever_gauge = kit.group(set));

        var front = sheet(set);
        ui.hp_player_text_Text = kit.label(front, -170, hp_y, 166, 28, small with { Align = Align.Left });
        ui.hp_player_text_p_Text = kit.label(front, -55, hp_y, 58, 28, small with { Align = Align.Right });
        ui.hp_monster_text_Text = kit.label(front, 170, hp_y, 166, 28, small with { Align = Align.Right });
        ui.hp_monster_text_p_Text = kit.label(front, 55, hp_y, 58, 28, small with { Align = Align.Left });
        ui.exp_text_Text = kit.label(front, -exp_x, exp_y, 220, 24, experience);
        ui.damage_bar_warning_Image = kit.image(front, "ui/fill_red", exp_x, exp_y, 234, 20).transparent();
        kit.icon(front, "icon/skull", 32, exp_y, 28);

        // Never shown: the bars' texts in each of their styles, with every character that their numbers may show.
        ui.bars_ahead_obj = kit.group(front);
        ui.bars_ahead_obj.Active = false;
        // bars_ahead_fill() writes by index, amounts and percentage into 0 and 1 and the level
        // into 2, so the order of the styles must stay.
        ui.bars_ahead = [kit.label(ui.bars_ahead_obj, 0, hp_y, 700, 28, small), kit.label(ui.bars_ahead_obj, 0, exp_y, 700, 24, experience),
            kit.label(ui.bars_ahead_obj, 0, 62, 700, 24, level)];

        ui.bg_alert_Image = kit.fill(scene.effect_layer, "ui/alert", 0, 0, kit.screen).transparent();
        ui.bg_black_skill_renderer = new(scene.Camera, "ui/skill_dark") { Size = new(1100, 1900), Z = 0.5f, Alpha = 0 };
    }

    /// <summary>A child of the group in which a unit is the canvas's again.</summary>
    static Node sheet(Node set) => new(set) { Scale = new(1 / scale) };

    static Image portrait(Node parent, float x, string tile, Color level_color, out Label level_text)
    {
        var face = kit.icon(kit.icon(parent, tile, x, 10, 84), null, 0, 0, 78);
        kit.icon(parent, "ui/frame", x, 10, 88);
        level_text = kit.label(kit.image(parent, "ui/tag", x, 62, 88, 26), 0, 0, 78, 24, level, level_color);
        return face;
    }

    static Mask trough(Node set, float x, float y, float width, float height)
    {
        kit.image(sheet(set), "ui/trough", x, y, width + 10, height + 10);
        // The mask is a child of the scaled group, so its place and size are halved to cover the
        // canvas area of the trough's picture, whose extra 10 units leave a rim of 5 on each side.
        return new(set) { LocalPosition = new Vector2(x, y) / scale, Size = new Vector2(width, height) / scale };
    }

    /// <returns>The fill, whose local x counts from the centre of the group.</returns>
    static Node sliding_bar(Node set, string sprite, float x, float y, float width, float height)
    {
        // The outer group undoes the mask's offset, so the inner one's local x is measured from
        // the group's centre although the mask still clips it.
        var fill = kit.group(kit.group(trough(set, x, y, width, height), -x / scale), x / scale);
        kit.image(sheet(fill), sprite, 0, 0, width, height);
        return fill;
    }

    /// <returns>The fill, whose x scale is the gauge's value.</returns>
    static Node fever_bar(Node set)
    {
        const float width = 520, height = 22;
        // At a ScaleX of 1 the fill is a hundredth of the gauge, 520 / 100 / 2 = 2.6 local units,
        // so a fever_num of 100 used as the scale fills all 260. Its x of -130 is the trough's
        // left edge.
        var fill = kit.fill(trough(set, 0, fever_y, width, height), "ui/fill_fever", -width / 2 / scale, 0, new Vector2(width / 100, height) / scale);
        (fill.Pivot, fill.ScaleX) = (new(0, 0.5f), 0);
        var front = sheet(set);
        kit.icon(front, "icon/flame", -258, fever_y + 6, 52);
        kit.caption(front, "bars/fever", 0, fever_y, 200, 28, small, kit.cream).named("fever_bar_text");
        return fill;
    }
}
