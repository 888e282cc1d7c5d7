/*
 * Builds the artifact room once as a tree of hidden nodes and hands those that change later to
 * treasure_script, which fills and shows them. The room's pop-up holds the totals, the draw button
 * and a scrolling list with a box per artifact id; the draw's and the upgrade's pop-ups are its
 * children. The list has to exist before its boxes, and the flash is added after both inner
 * pop-ups so that it lies over them. Texts, prices and row positions are set when the room is
 * refreshed, not here.
 */
namespace Talvo.Game;

/// <summary>The artifact room, with the draw's and the upgrade's pop-ups over it.</summary>
sealed class treasure_layout : layout
{
    // The two pop-ups show their artifact in the same place, where one flash serves both.
    const float icon_y = 140;
    const float buttons_y = -185;

    /// <summary>
    /// Keeps the outer pop-up as the node to show and hide, while the visible pieces hang on the
    /// panel inside it. Since the outer one sits directly in the pop layer, its shade starts below
    /// the counters; the inner pop-ups have another parent and dim the full height.
    /// </summary>
    public static void build()
    {
        var room = treasure_script;
        var pop = home_ui_script.artifact_pop_obj = kit.pop_up(scene.pop_layer);
        var panel = kit.panel(pop, "pop_item", -25, 1040);

        var totals = kit.image(panel, "ui/well", 0, 428, 546, 58);
        room.treasure_total_text = kit.label(totals, 0, 0, 510, 44, kit.line);
        kit.text_button(panel, "blue", "icon/status", "treasure_state_btn_text", -160, 348, 224, 82, room.detail_view_click).named("btn_artifact_detail");
        (var draw, room.treasure_gem_text_1) = kit.gem_button(panel, "treasure_get_btn_text", 118, 348, 310, room.treasure_get_btn_click);
        draw.named("btn_draw");

        room.list = kit.list(panel, -55, 690);
        for (var id = 0; id <= 33; id++)
            build_box(room, id);

        // Restore rebuilds the list of what is owned from the levels; it says so, beside Close.
        kit.close_button(panel, "btn_artifact_pop_close_text", -455, home_ui_script.pop_close).named("btn_artifact_close").LocalX = -80;
        // Close is moved to -80 to make room: it spans -210 to 50, and this button 70 to 270.
        kit.text_button(panel, "purple", "icon/auto", "treasure_fix_btn_text", 170, -455, 200, 72, room.artifact_fix).named("artifact_fix_btn");

        build_draw(room, pop);
        build_upgrade(room, pop);
        room.treasure_get_effect_image = frame_flash.image(pop, 0, icon_y, 380);
    }

    static void build_box(treasure_script room, int id)
    {
        // Rows start hidden at height 0; boxes_place later shows those that are owned and stacks
        // them.
        var box = room.treasure_box_obj[id] = kit.row(room.list.Content, 0).hidden();
        // The first matching case wins, so the named artifacts are settled before the ranges, and
        // 30 must be tested before 27. Among the unnamed ids, 31 gets grade 4, 28 gets 1 and 12
        // gets 3.
        kit.tiled_icon(box, $"artifact/{id}", -202, 0, 90, grade: id switch { artifacts.necklace => 2, artifacts.mammon or artifacts.lilith => 5, >= 30 => 4, >= 27 => 1, _ => 3 });
        var upgradable = artifacts.ids.Contains(id);
        var width = upgradable ? 270 : 392;
        // Keeps the left edge of the texts at -148 for both widths: 270 gives a centre of -13 and
        // ends at 122, just short of the gem button, which starts at 127; 392 gives a centre of
        // 48.
        var x = -148 + width / 2;
        treasure_script.artifact_labels texts = new(
            kit.label(box, x, 31, width, 32, kit.line_left with { Size = 23 }, kit.gold),
            kit.label(box, x, -1, width, 26, kit.detail with { Wrap = false }),
            kit.label(box, x, -28, width, 26, kit.detail with { Wrap = false }));

        // These two have fixed texts that follow the language by key, so they stay out of
        // treasure_texts and get no level label. The other boxes must be registered there, because
        // the refresh looks them up by id.
        if (id is artifacts.mammon or artifacts.lilith)
        {
            var owner = id == artifacts.mammon ? "mammon" : "lilith";
            texts.name.keyed(owner + "_artifact_name");
            texts.skill_1.keyed(owner + "_artifact_info_1");
            texts.skill_2.keyed(owner + "_artifact_info_2");
        }
        else
        {
            room.treasure_texts[id] = texts;
            room.treasure_box_lv[id] = kit.label(box, -202, -31, 78, 24, kit.line_right with { Size = 19 });
        }
        // The handler captures this call's own id. Written inside the loop of build, it would
        // capture the one shared loop variable instead.
        if (upgradable)
            (room.treasure_box_btn[id], room.treasure_up_gem_cost_text[id]) = kit.gem_button(box, $"treasure_box_btn_text_{id}", 187, 0, 120, () => room.treasure_upgrade_click(id));
        // The family of marks starts at 1 and has no place for the necklace.
        if (id != artifacts.necklace)
            room.treasure_box_new[id] = kit.badge(box, -238, 36);
    }

    static void build_draw(treasure_script room, Node parent)
    {
        var dialog = dialog_in(room.treasure_get_pop_obj = kit.pop_up(parent));
        // The picture belongs to no step, so it stays in place while panel_show changes the panels
        // below it.
        var showcase = kit.group(dialog);
        room.treasure_get_icon_image = showcase_icon(showcase);

        var confirm = room.treasure_step_set_obj[1] = kit.group(dialog);
        kit.caption(confirm, "treasure_get_btn_text", 0, 0, 460, 48, kit.heading, kit.gold).named("treasure_confirm_text");
        room.treasure_gem_text_2 = kit.gem_price(confirm, 0, -70, 36);
        kit.text_button(confirm, "green", "icon/check", "treasure_get_btn_ok_text", -122, buttons_y, 228, 76, room.treasure_get_start).named("btn_draw_ok");
        kit.text_button(confirm, "red", "icon/close", "treasure_get_btn_no_text", 122, buttons_y, 228, 76, room.treasure_get_pop_close).named("btn_draw_no");

        // The roll offers no button; the panel gives way to the result when the roll ends.
        var roll = room.treasure_step_set_obj[2] = kit.group(dialog);
        kit.icon(roll, "icon/question", 0, -80, 110);

        var result = room.treasure_step_set_obj[3] = kit.group(dialog);
        room.treasure_get_texts = showcase_texts(result);
        kit.text_button(result, "green", "icon/check", "treasure_get_btn_end_text", 0, buttons_y, 260, 76, room.treasure_get_pop_close).named("btn_draw_end");

        // A second frame of the same size, laid over the first, so the notice covers the picture
        // that panel_show leaves on. It is kept apart from the numbered steps.
        var refusal = room.treasure_step_no_set_obj = dialog_in(dialog);
        kit.icon(refusal, "icon/badge_alert", 0, icon_y, 110);
        room.treasure_get_set_no_text = kit.label(refusal, 0, -30, 460, 170, kit.body with { Size = 30 });
        // A notice that gets nothing: its one button closes it, and says so.
        kit.text_button(refusal, "purple", "icon/close", "btn_artifact_pop_close_text", 0, buttons_y, 260, 76, room.treasure_get_pop_close).named("btn_draw_refusal_close");
    }

    static void build_upgrade(treasure_script room, Node parent)
    {
        var dialog = dialog_in(room.treasure_upgrade_pop_obj = kit.pop_up(parent));
        room.treasure_upgrade_icon_image = showcase_icon(dialog);
        // The icon reaches down to 60, and this tag, centred at 58, straddles its lower edge.
        room.treasure_upgrade_icon_lv_text = kit.label(kit.image(dialog, "ui/tag", 0, icon_y - 82, 100, 34), 0, 0, 84, 28, kit.line with { Size = 22 }, kit.cream);
        room.treasure_upgrade_texts = showcase_texts(dialog);
        // Lies at the same place as the upgrade button made next. At the highest level that button
        // is hidden and this caption is what remains.
        kit.caption(dialog, "treasure_upgrade_max_text", -122, buttons_y, 200, 60, kit.body, kit.sky);
        (room.treasure_upgrade_btn_ok_obj, room.treasure_upgrade_btn_gem_text) =
            kit.gem_button(dialog, "treasure_upgrade_btn_ok_text", -122, buttons_y, 228, room.treasure_upgrade_btn_ok_click);
        kit.text_button(dialog, "red", "icon/close", "treasure_upgrade_btn_no_text", 122, buttons_y, 228, 82, room.treasure_upgrade_pop_close).named("btn_artifact_upgrade_close");
    }

    static Image dialog_in(Node parent) => kit.dialog(parent, 0, 520);

    /// <summary>
    /// The rays are made first so that they lie behind the picture. The picture is returned because
    /// its sprite is exchanged for each artifact shown.
    /// </summary>
    static Image showcase_icon(Node parent)
    {
        kit.icon(parent, "ui/rays", 0, icon_y, 230).Color = kit.gold;
        return kit.tiled_icon(parent, "artifact/mystery", 0, icon_y, 160);
    }

    static treasure_script.artifact_labels showcase_texts(Node parent) => new(
        kit.label(parent, 0, 8, 470, 46, kit.heading with { Size = 34 }, kit.gold),
        kit.label(parent, 0, -48, 470, 36, kit.line),
        kit.label(parent, 0, -90, 470, 36, kit.line));
}
