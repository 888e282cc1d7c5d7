/*
 * Builds the hero's sheet and hands its nodes to home_ui_script, whose methods answer the buttons.
 * Everything hangs from one root: the shade, the names around the heroes, and the sheet with its
 * values. The stat panel is a child of the sheet, while the two small pop-ups are children of the
 * root, added last to lie on top. Several blocks of text are one label with many lines, so their
 * line pitch must match the rows drawn behind them.
 */
namespace Talvo.Game;

/// <summary>The hero's sheet, and the stat panel with its two pop-ups that lie over it.</summary>
sealed class sheet_layout : layout
{
    const float width = 660;
    const float inner_width = 604;
    const float buttons_y = -326;

    /// <summary>
    /// The order is health, attack, critical, luck; the plus rows, the information rows and the
    /// automatic choices all index it by place.
    /// </summary>
    static readonly string[] stat_icons = ["icon/heart", "icon/attack", "icon/critical", "icon/luck"];

    static home_ui_script home => home_ui_script;

    public static void build()
    {
        var root = home.state_pop_obj = kit.pop_up(scene.pop_layer, dim: 0);
        // The pop-up itself is made with dim 0, and this shade darkens the scene instead. It comes
        // before the names and the sheet, so that they are drawn over it.
        kit.shade(root, top: 0, dim: 0.7f);
        var sheet = kit.image(root, "ui/panel", 0, -238, width, 780);
        names(root);
        values(sheet);
        kit.text_button(sheet, "blue", "icon/status", "state_pop_back", -140, buttons_y, 260, 72, home.pop_stat_point_open).named("btn_state_back");
        // Points are spent as + is pressed, so the sheet has nothing to confirm: it closes.
        kit.text_button(sheet, "red", "icon/close", "sword_upgrade_pop_close", 140, buttons_y, 260, 72, home.pop_close).named("btn_state_close");
        // Added after the sheet's own buttons, because its "more" button takes the very place of
        // btn_state_back and has to lie over it.
        stat_panel(sheet);
        // This pop-up and the next hang from the root and follow the sheet, so they cover the stat
        // panel too.
        stat_info(root);
        auto_stat(root);
    }

    /// <summary>The pets hover at head height and have the room above; those who stand are named at their feet.</summary>
    static void names(Node root)
    {
        // The names share one group, so they can be moved or hidden together.
        var set = home.state_name_set = kit.group(root, 0, -61);
        home.state_text_name_player_text = name(0, 233, kit.gold);
        home.state_text_name_left_text = name(-166, 233, kit.cream);
        home.state_text_name_right_text = name(166, 233, kit.cream);
        home.state_text_name_rori_text = name(-90, 478, kit.sky);
        home.state_text_name_zoze_text = name(90, 478, kit.sky);
        home.state_text_name_pet_3_text = name(-225, 530, kit.sky, 240);
        home.state_text_name_pet_4_text = name(215, 530, kit.sky, 240);

        // The three standing heroes are 166 apart, so the usual room of 156 leaves 10 between
        // their names. Pets 3 and 4 are 440 apart and can have 240.
        Label name(float x, float y, Color color, float room = 156) => kit.label(set, x, y, room, 30, kit.line with { Size = 22 }, color);
    }

    static void values(Node sheet)
    {
        home.state_text_level_Text = kit.label(sheet, -160, 346, 230, 44, kit.line_left with { Size = 32 }, kit.gold);
        home.state_text_exp_Text = kit.label(sheet, 120, 346, 310, 40, kit.line_right, kit.sky);

        const float pitch = 32;
        var well = kit.image(sheet, "ui/well", 0, 70, inner_width, 15 * pitch + 16);
        for (var line = 1; line < 15; line += 2)
            kit.fill(well, "ui/white", 0, (7 - line) * pitch, new(inner_width - 12, pitch)).Alpha = 0.06f;
        var column = kit.line_left with { Size = 21, Outline = 2, LineHeight = pitch / 21, KeepLinePitch = true };
        kit.caption(well, "state_text_1_Text", -175, 0, 220, 15 * pitch + 4, column, kit.lilac);
        // Names and values are two separate labels of 15 lines, so line n here must belong to line
        // n of state_text_1_Text.
        home.state_text_2_Text = kit.label(well, 112, 0, 346, 15 * pitch + 4, column with { Align = Align.Right });

        // Counts from 1, as the fields do; the rows lie at y = -207 and -254.
        for (var n = 1; n <= 2; n++)
        {
            var row = kit.image(sheet, "ui/pill", 0, -160 - 47 * n, inner_width, 42);
            home.state_text_friend[n] = kit.label(row, -210, 0, 150, 34, kit.line_left with { Size = 22 }, kit.cream);
            // The armour picture starts hidden, and its place between name and attack stays empty
            // until it is shown.
            home.friend_armor[n] = kit.icon(row, n == 1 ? "friend/robin_gold/icon" : "friend/elisha_knight/icon", -112, 0, 36).hidden();
            home.state_text_friend_atk[n] = kit.label(row, 100, 0, 370, 34, kit.line_right with { Size = 21 });
        }
    }

    static void stat_panel(Node sheet)
    {
        var panel = home.state_stat_pop_obj = kit.group(sheet);
        // Takes the pointer, so that presses on the panel do not reach the sheet behind it.
        kit.image(panel, "ui/well", 0, 20, inner_width + 4, 600).TakesPointer = true;
        kit.caption(panel, "total_point_text", -140, 268, 270, 50, kit.line_left with { Size = 32 }, kit.cream);
        home.stat_total_text = kit.label(kit.image(panel, "ui/tag", 108, 268, 200, 56), 0, 0, 170, 48, kit.heading, kit.gold);
        kit.icon(kit.button(panel, "ui/button_blue", 256, 268, 66, 62, home.stat_info_pop_open).named("btn_stat_info"), "icon/question", 0, 2, 40);

        const float pitch = 98;
        const float first_y = 176;
        // The place sets both the icon and the height: rows 0 to 3 lie at y = 176, 78, -20 and
        // -118. Their order must match the lines of the two labels below.
        home.btn_hp_up_image = row(0, home.press_hp, home.press_hp_stop);
        home.btn_hp_atk_image = row(1, home.press_atk, home.press_atk_stop);
        home.btn_hp_cri_image = row(2, home.press_cri, home.press_cri_stop);
        home.btn_hp_mas_image = row(3, home.press_lucky, home.press_lucky_stop);
        // A line is as high as the row pitch of 98, so one label of four lines serves four rows.
        // Its centre is 176 - 1.5 * 98 = 29, halfway between the second and third row.
        var column = kit.line_left with { Size = 30, LineHeight = pitch / 30, KeepLinePitch = true };
        kit.caption(panel, "state_point_text", -90, first_y - 1.5f * pitch, 210, 4 * pitch + 4, column);
        home.stat_point_text = kit.label(panel, 95, first_y - 1.5f * pitch, 140, 4 * pitch + 4, column with { Align = Align.Right }, kit.gold);

        home.auto_stat_btn_obj = kit.text_button(panel, "purple", "icon/auto", "auto_stat_text_1", 0, -222, 400, 72, home.auto_stat_pop_open);
        kit.text_button(panel, "blue", "icon/info", "state_pop_more", -140, buttons_y, 260, 72, home.pop_stat_point_close).named("btn_state_more");
        // It rises to -248, just under the question mark.
        home.stat_how_arrow = kit.icon(kit.group(panel, 256, 464), "icon/arrow_up", 0, -300, 56).hidden();

        Button row(int place, Action pressed, Action released)
        {
            var plate = kit.image(panel, "ui/row", 0, first_y - place * pitch, 576, 90);
            kit.icon(plate, stat_icons[place], -240, 0, 62);
            // There is no click handler: the button works through Pressed and Released, so a point
            // can go on being added while it is held and stop when it is let go.
            var plus = kit.button(plate, "ui/button_green", 228, 0, 96, 72, clicked: null);
            plus.Pressed += pressed;
            plus.Released += released;
            kit.icon(plus, "icon/plus", 0, 2, 42);
            return plus;
        }
    }

    static void stat_info(Node root)
    {
        var box = kit.dialog(home.stat_info_pop = kit.pop_up(root), -200, 650, 610);
        // n counts from 1 for the text keys and n - 1 picks the icon. The rows lie at y = 234,
        // 112, -10 and -132.
        for (var n = 1; n <= 4; n++)
        {
            var row = kit.image(box, "ui/row", 0, 356 - 122 * n, 550, 114);
            kit.icon(row, stat_icons[n - 1], -224, 0, 68);
            kit.caption(row, $"state_info_text_{n}", 42, 32, 430, 34, kit.line_left, kit.gold);
            kit.caption(row, $"state_info_text_{n}_1", 42, -18, 430, 62, kit.detail with { Size = 22 });
        }
        kit.close_button(box, "btn_state_info_pop_close_text", -252, home.stat_info_pop_close).named("btn_stat_info_close");
    }

    static void auto_stat(Node root)
    {
        var box = kit.dialog(home.auto_stat_pop_obj = kit.pop_up(root), -200, 520, 590);
        kit.caption(box, "auto_stat_text_1", 0, 200, 480, 52, kit.heading, kit.gold);
        kit.caption(box, "auto_stat_text_2", 0, 130, 500, 76, kit.body with { Size = 24 });
        home.auto_stat_hp_Image = choice(0, "auto_stat_text_hp");
        home.auto_stat_atk_Image = choice(1, "auto_stat_text_atk");
        home.auto_stat_cri_Image = choice(2, "auto_stat_text_agi");
        home.auto_stat_luk_Image = choice(3, "auto_stat_text_luck");
        // Sends 0, which stands for no automatic choice; the four stats send 1 to 4.
        kit.text_button(box, "blue", "icon/stop", "auto_stat_text_no", -132, -186, 250, 72, () => home.auto_stat_set(0)).named("btn_auto_stat_reset");
        kit.text_button(box, "red", "icon/close", "auto_stat_text_close", 132, -186, 250, 72, home.auto_stat_pop_close).named("btn_auto_stat_close");

        // Fills a grid of two columns: places 0 and 1 lie at x = -132 and 132 with y = 32, and
        // places 2 and 3 below them at y = -70. place / 2 is a whole-number division, so both
        // places of a row get the same height. The handler sends place + 1, because 0 is taken by
        // the reset button.
        Button choice(int place, string key) =>
            kit.text_button(box, "grey", stat_icons[place], key, place % 2 * 264 - 132, 32 - place / 2 * 102, 250, 90, () => home.auto_stat_set(place + 1));
    }
}
