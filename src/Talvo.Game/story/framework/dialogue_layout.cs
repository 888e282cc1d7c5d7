/*
 * Builds the nodes that event_script works with and stores them in its public fields; showing,
 * moving and fading them is left to that class. build needs event_script and the scene's layers to
 * exist, so play_scene calls it after create_all. Many of the nodes start hidden or transparent,
 * while the two banners start at a height that event_script later changes.
 */
namespace Talvo.Game;

/// <summary>The dialogue box, the tutorial's pointers, the story's banners and its two backdrops.</summary>
sealed class dialogue_layout : layout
{
    /// <summary>Between the dreamed figures and everything else.</summary>
    const float dream_z = -6.995f;
    /// <summary>
    /// Shared by the Next buttons, the skip text, the stop button and the tutorial's two prompts,
    /// which keeps them in one row when it changes.
    /// </summary>
    const float next_y = -510;

    public static void build()
    {
        // Comes first because later nodes lie in front: the pointers and banners share this layer
        // and must show over the box.
        dialogue_box();
        tutorial(kit.group(scene.dialogue_layer));
        // The group's 380 is added to the banners' own heights: banner_shown_y, 60, comes out at
        // 440 on the layer.
        banners(kit.group(scene.dialogue_layer, 0, 380));
        black_screen();
        // A child of the camera and not of the canvas, so it stays in view as the camera moves yet
        // can lie between figures by its Z.
        event_script.bg_black_dream_SpriteRenderer = new(scene.Camera, "ui/dream") { Size = new(1000, 1780), Alpha = 0, Z = dream_z };
    }

    static void dialogue_box()
    {
        var story = event_script;
        // Hidden as a whole until event_pop_open or a panel is shown.
        var box = story.event_pop_obj = kit.group(scene.dialogue_layer).hidden();
        // The group and the cloth in it are separate because band_place moves both, the cloth by
        // an extra 75 in the village.
        var band = story.event_bottom_black_bg_obj = kit.group(box, 0, event_script.band_battle_y);
        var cloth = story.band_cloth = kit.fill(band, "ui/white", 0, 0, new(kit.screen.X, 470));
        (cloth.Color, cloth.TakesPointer) = (Color.Hex(0x140a20, 0.96f), true);
        // The cloth is 470 high, so 235 is its top edge.
        kit.fill(cloth, "ui/white", 0, 235, new(kit.screen.X, 4)).Color = Color.Hex(0xe0ae4c);
        // Parented to the layer and not to the box, so that it can still fade once the box is
        // hidden. It copies the cloth's size and colour to pass for it.
        story.band_fading = kit.fill(scene.dialogue_layer, "ui/white", 0, 0, cloth.Size).hidden();
        (story.band_fading.Color, story.band_fading.TakesPointer) = (cloth.Color, true);

        story.left_panel = balloon(box, event_script.left_panel_x, tail_x: -10);
        story.right_panel = balloon(box, 130, tail_x: 20);
        story.event_next_btn = next_button(box, "next_btn_text", story.event_ok_btn_click);
        // Next spans -120 to 120. This text ends at -145 and the stop button begins at 190, so the
        // three do not overlap.
        story.skip_text = kit.label(box, -240, next_y, 190, 50, kit.line with { Size = 32 }, kit.cream);
        story.skip_stop_btn = kit.button(box, "ui/button_red", 240, next_y, 100, 90, story.event_skip_stop).hidden();
        kit.icon(story.skip_stop_btn, "icon/stop", 0, 2, 56);
    }

    /// <summary>The balloon rises from its origin, which keeps it clear of the speaker's face.</summary>
    static speech_panel balloon(Node box, float x, float tail_x)
    {
        var root = kit.group(box, x, event_script.panel_low_y).hidden();
        // Spans -15 to 175 above the root, so moving the root moves the whole balloon.
        var body = kit.image(root, "ui/balloon", 0, 80, 440, 190);
        // The body's lower edge is at -95 and the tail reaches up to -87, an overlap of 8 that
        // leaves no gap.
        kit.image(body, "ui/balloon_tail", tail_x, -105, 48, 36);
        // The upper label spans 48 to 82 and the lower -79 to 45, so a full lower text stops just
        // short of the upper one.
        return new(root,
            kit.label(body, 0, 65, 392, 34, kit.line_left with { Size = 25 }, kit.gold),
            kit.label(body, 0, -17, 392, 124, kit.body with { Size = 27, Outline = 2, Align = Align.Left, VerticalAlign = VerticalAlign.Top }));
    }

    static Button next_button(Node parent, string key, Action clicked) =>
        kit.text_button(parent, "green", "icon/next", key, 0, next_y, 240, 110, clicked).hidden();

    static void tutorial(Node parent)
    {
        var story = event_script;
        story.tutorial_box_obj[1] = frame(0, -322, 124, 124);
        story.tutorial_box_obj[2] = frame(137, -236, 280, 56);
        story.tutorial_box_obj[3] = frame(0, -122, 580, 64);
        // A child of the first frame, so it shows and hides with it; it has no sprite yet and
        // stays transparent until given one.
        story.command_now_tutorial_Image = kit.icon(story.tutorial_box_obj[1], null, 0, 0, 86).transparent();
        // The pointer's frame puts the timer's arrow in the gap between the two texts of the boss's bar above it.
        story.tutorial_arrow_obj = arrow(kit.group(parent, -23, 50), 23, -275, size: 60);
        story.btn_left_tutorial_obj = kit.icon(parent, "prompt/button_left", -238, next_y + 3, 230).hidden();
        story.btn_right_tutorial_obj = kit.icon(parent, "prompt/button_right", 238, next_y + 3, 230).hidden();
        story.tutorial_arrow_left_obj = arrow(parent, -238, next_y + 140);
        story.tutorial_arrow_right_obj = arrow(parent, 238, next_y + 140);

        Image frame(float x, float y, float width, float height) => kit.image(parent, "ui/highlight", x, y, width, height).hidden();
        static Image arrow(Node parent, float x, float y, float size = 76) => kit.icon(parent, "icon/arrow_down", x, y, size).hidden();
    }

    static void banners(Node parent)
    {
        var story = event_script;
        // Not hidden, only placed away. Its height equals the first value of event_info_y_pos, so
        // it rests until banner_in changes that target.
        var info = story.event_info_set_obj = kit.image(parent, "ui/banner", 0, event_script.banner_start_y, 660, 130);
        story.info_text_1 = kit.label(info, 0, 24, 420, 44, kit.heading with { Size = 34 }, kit.gold);
        story.info_text_2 = kit.label(info, 0, -24, 420, 52, kit.body with { Size = 24 });
        (story.info_icon_Image, story.info_icon_pet_Image, story.info_icon_armor_Image) = (icon(), icon(), icon());

        var closing = story.end_text_set = kit.image(parent, "ui/panel_small", 0, event_script.banner_away_y, 640, 220);
        kit.caption(closing, "end_text_1", 0, 52, 560, 64, kit.heading with { Size = 50 }, kit.gold);
        kit.caption(closing, "end_text_2", 0, -36, 560, 96, kit.body with { Size = 29 }, kit.cream);

        // The three icons share one spot and are told apart by alpha. Each ends at -213, just left
        // of the texts, which begin at -210.
        Image icon() => kit.icon(info, null, -256, 0, 86).transparent();
    }

    static void black_screen()
    {
        var story = event_script;
        // The pop-up's own dim is 0 because the black comes from the image below, whose alpha
        // event_script steps.
        var root = story.intro_all_black_obj = kit.pop_up(scene.cover_layer, dim: 0);
        story.intro_all_black_Image = kit.fill(root, "ui/black", 0, 0, kit.screen * 2).transparent();
        story.intro_all_black_text_Text = kit.label(root, 0, 80, 660, 640, kit.body with { Size = 31, LineHeight = 1.5f }).transparent();
        story.intro_all_black_next_btn_obj = next_button(root, "next_btn_all_black_text", story.intro_all_black_hide_btn_click);
    }
}
