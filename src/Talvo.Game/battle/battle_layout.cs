/*
 * Creates the nodes of the fight's controls and messages once, and hands them to player_act,
 * game_manager, monster_script, command_script and home_ui_script through their fields. build()
 * calls one method for each group of nodes; several of them hang their nodes on
 * player_act.command_set_obj, so that is created before them. Within a parent, later nodes are
 * meant to cover earlier ones, so the order of creation is also the order of depth. Much of it
 * starts hidden, transparent or inactive, and buttons are wired here to the handlers that run the
 * fight.
 */
namespace Talvo.Game;

/// <summary>What the player fights with: prompt rows, tap buttons, the challenge, auto play's bar and the fight's pop-ups.</summary>
sealed class battle_layout : layout
{
    /// <summary>
    /// Used by both the prompt rows and auto play's bar, so that the bar, 122 high, covers the
    /// strip of 86 when it shows.
    /// </summary>
    const float rows_y = -35, icon_size = 64;

    static readonly Color night = Color.Hex(0x161a28);
    static readonly TextStyle shout = kit.line with { Size = 68, Outline = 8, Shadow = true, Italic = true };

    /// <summary>
    /// combo_texts() puts labels under damage_num_script.numbers_ahead_obj, so that node has to be
    /// assigned before this runs.
    /// </summary>
    public static void build()
    {
        overlays();
        music();
        combo_texts();
        player_act.command_set_obj = kit.group(scene.controls_layer, 0, -357);
        prompt_rows(kit.group(player_act.command_set_obj, 0, rows_y));
        player_act.btn_left = tap_button("left", -235, game_manager.left_tap);
        player_act.btn_right = tap_button("right", 235, game_manager.right_tap);
        corner_buttons();
        challenge();
        auto_play_bar();
        pop_ups();
    }

    static void overlays()
    {
        player_act.bg_black_bg_obj = new(scene.World, "ui/white") { Size = new(3000, 2000), LocalZ = -8, Color = Color.Clear };
        // A ScaleX of 0 keeps the light invisible until something widens it. The sprite is a
        // child, 1000 high and centred at 470, so it reaches from 30 below the ground line to 970
        // above it.
        player_act.revival_light_obj = new Node(scene.World) { LocalY = play_scene.ground_y, LocalZ = -9.5f, ScaleX = 0 };
        _ = new SpriteNode(player_act.revival_light_obj, "fx/light") { Size = new(360, 1000), LocalY = 470 };
    }

    // Commonest first: the mixer readies their openings in this order, so that the first are ready soonest.
    static void music()
    {
        player_act.house_music = track("house", playing: true);
        player_act.battle_music = track("battle");
        player_act.boss_music = track("boss");
        player_act.boss_king_music = track("king_boss");
        player_act.dungeon_music = track("dungeon");
        player_act.sad_music = track("sad");

        // A source is created disabled unless playing is passed, so just the house music is
        // enabled when music() ends.
        static AudioSource track(string name, bool playing = false) => new(scene.music_obj, "music/" + name) { Enabled = playing };
    }

    /// <summary>The combo lies below the stage banner's two lines and above the highest floating number, so that nothing covers it.</summary>
    public const float combo_y = 330;

    static void combo_texts()
    {
        // These two labels share one place and style, so they lie exactly over each other; the
        // other two stand 100 above and 80 below them.
        player_act.combo_text_text = text(combo_y, shout, kit.gold);
        player_act.combo_text_chk_text = text(combo_y, shout, kit.gold);
        player_act.combo_text_2_text = text(430, shout with { Size = 54, OutlineColor = Color.Hex(0x1c2a6b) }, Color.Hex(0xd6f1ff));
        player_act.combo_text_3_text = text(250, shout, kit.gold);
        // Never shown: where the combo's line stands, what getting up again will say there, for its letters to be made ahead.
        player_act.revival_line_ahead = text(combo_y, shout, kit.gold).keyed(player_act.revival_line);
        player_act.revival_line_ahead.Active = false;
        // Among the fight's numbers made ahead: its letters, a line of what it may say each, downwards from its own place so
        // that all lie on the screen, at a size between those that its pop shows.
        player_act.combo_lines_ahead = [.. player_act.combo_lines().Select((_, line) => kit.label(damage_num_script.numbers_ahead_obj, 0, combo_y - 110 * line, 540, 110, shout, kit.gold))];
        // The tilt of 4 repeats the one that text() gives the shown labels, so the two have to
        // change together. The lines stand at 330, 220, 110 and so on.
        foreach (var line in player_act.combo_lines_ahead)
            (line.Rotation, line.Scale) = (4, new(player_act.combo_ahead_scale));

        static Label text(float y, TextStyle style, Color color)
        {
            var label = kit.label(scene.effect_layer, 0, y, 540, 110, style, color);
            label.Rotation = 4;
            return label;
        }
    }

    static void prompt_rows(Node place)
    {
        // The night strip is 5 units lower than the gold one beneath it, which leaves a gold edge
        // of 2.5 above and below.
        kit.fill(place, "ui/white", 0, 0, new(kit.screen.X, 86)).Color = Color.Hex(0xe0ae4c);
        kit.fill(place, "ui/white", 0, 0, new(kit.screen.X, 81)).Color = night;
        // The rows, frames, covers and hit zone are all children of this node, so moving it moves
        // them together while the strips behind stay still.
        var rows = player_act.command_shake_obj = kit.group(place);
        var left = game_manager.command_set_1_obj = row(rows, -1);
        var right = game_manager.command_set_2_obj = row(rows, 1);
        // Numbers start at 1 and slots at 0: pair 1 holds the prompts of slot 0, one at -slot_x(0)
        // in the left row and one at slot_x(0) in the right.
        command_script.pair = new(1, command_script.pair_count, n => new(prompt(left, -command_script.slot_x(n - 1)), prompt(right, command_script.slot_x(n - 1))) { slot = n - 1 });
        game_manager.command_frame_Image = new(1, [due_frame(rows, -1), due_frame(rows, 1)]);

        // The side covers are created before the ring, so that they dim the rows but not the hit
        // zone, which has a cover of its own.
        var row_covers = new[] { row_cover(rows, -1), row_cover(rows, 1) };
        kit.icon(rows, "prompt/hit_ring", 0, 0, 112);
        // A strike flashes behind the picture: fast taps must never hide what is due.
        damage_num_script.command_effect_Image = new(1, 5, _ => new(rows) { Scale = new(1.5f), Alpha = 0 });
        game_manager.command_now_Image_1 = kit.icon(rows, "prompt/left", 0, 0, 43);
        game_manager.command_now_Image_1.Scale = new(player_act.hit_zone_rest_scale);
        // The ring's own picture at the same size serves as the cover, so the dimming keeps its
        // outline. It comes last, to lie over the ring, the flashes and the picture.
        var middle_cover = kit.icon(rows, "prompt/hit_ring", 0, 0, 112);
        middle_cover.Color = Color.Grey(0.6f, 0.65f);
        // Index 1 is the left row, 2 the hit zone and 3 the right row, which is not the order in
        // which they were created.
        game_manager.command_hide_obj = new(1, [row_covers[0], middle_cover, row_covers[1]]);
    }

    /// <summary>A row shows from under the hit zone to its frame, however far the picture lags behind the taps.</summary>
    static Node row(Node parent, int side)
    {
        // The pivot is the window's inner edge, so it starts at the centre and reaches outwards as
        // far as the due slot; prompts beyond that are clipped. For side -1 the pivot is the right
        // edge, and the window extends to the left.
        var window = new Mask(parent) { Size = new(command_script.slot_x(command_script.due_slot), 80), Pivot = new(side < 0 ? 1 : 0, 0.5f) };
        return kit.group(window);
    }

    static Image prompt(Node row, float x) => kit.icon(row, "prompt/left", x, 0, icon_size - 8);

    /// <summary>The row slides in under an opaque frame, which shows the side that is due from the moment it is.</summary>
    static Image due_frame(Node parent, int side)
    {
        var x = side * command_script.slot_x(command_script.due_slot);
        // This opaque square, wider than a prompt's 56, hides the row's own prompt behind the
        // frame, so that just the due picture is seen there.
        kit.fill(parent, "ui/white", x, 0, new(72)).Color = night;
        kit.icon(parent, "prompt/frame", x, 0, 76);
        return kit.icon(parent, "prompt/left", x, 0, icon_size);
    }

    static Image row_cover(Node parent, int side)
    {
        // Centred a quarter of the screen from the middle and half a screen wide, it runs from the
        // middle to the edge: 0 to 400 if the screen were 800 wide.
        var cover = kit.fill(parent, "ui/white", side * kit.screen.X / 4, 0, new(kit.screen.X / 2, 81));
        cover.Color = night with { A = 0.65f };
        return cover;
    }

    static Button tap_button(string side, float x, Action tap)
    {
        // No click action is passed; the tap is attached to Pressed instead, unlike the other
        // buttons here.
        var button = kit.button(player_act.command_set_obj, "prompt/button_" + side, x, -220, 230, 230, null);
        button.Pressed += tap;
        return button;
    }

    static void corner_buttons()
    {
        player_act.home_btn_Button = tile(scene.controls_layer, "purple", "icon/village", "text_battle_out", -290, -62, player_act.battle_out_pop_open).hidden();
        player_act.auto_btn_Button = tile(scene.controls_layer, "purple", "icon/auto", "text_auto", 290, -62, player_act.auto_play_pop_open).hidden();
        player_act.new_battle_home_obj = kit.badge(player_act.home_btn_Button, 52, 28);

        // It spans -215 to 135, which fits between the two corner buttons, whose inner edges are
        // at -230 and 230.
        var waiting = player_act.home_pop_wait_obj = kit.image(scene.banner_layer, "ui/row", -40, -62, 350, 70).hidden();
        kit.icon(waiting, "icon/clock", -142, 0, 38);
        kit.caption(waiting, "home_pop_wait_text", 22, 0, 280, 58, kit.body with { Size = 21 }, kit.cream);
    }

    static Button tile(Node parent, string color, string icon, string key, float x, float y, Action clicked)
    {
        var button = kit.button(parent, "ui/button_" + color, x, y, 120, 70, clicked);
        kit.icon(button, icon, 0, 14, 36);
        kit.caption(button, key, 0, -15, 106, 28, kit.line with { Size = 19 });
        return button;
    }

    static void challenge()
    {
        // The outer group marks the place at 400 and the inner one starts 360 above it. Only the
        // inner one is stored, so a local y of 0 brings the panel to its place.
        var panel = monster_script.command_attack_set_obj = kit.group(kit.group(scene.banner_layer, 0, 400), 0, 360);
        kit.image(panel, "ui/panel_small", 0, 0, 680, 200);
        game_manager.command_attack_Image = new(1, game_manager.challenge_length, n => kit.icon(panel, "prompt/left_dim", x_of(n), 22, 92));
        game_manager.command_attack_effect_Image = new(1, game_manager.challenge_length, n => kit.icon(panel, "prompt/flash_0", x_of(n), 22, 140).transparent());

        kit.image(panel, "ui/trough", 0, -56, 610, 32);
        var time_left = kit.image(panel, "ui/fill_gold", -300, -56, 600, 22);
        // With its pivot on the left edge, the bar runs from -300 to 300 and shrinks towards the
        // left when its width is scaled.
        time_left.Pivot = new(0, 0.5f);
        monster_script.command_attack_time_bar = time_left;

        // The middle of 1 to 6 is 3.5, so six prompts run from -260 to 260; another
        // challenge_length would need another middle to stay centred.
        static float x_of(int n) => (n - 3.5f) * 104;
    }

    static void auto_play_bar()
    {
        var bar = kit.image(player_act.command_set_obj, "ui/panel_small", 0, rows_y, 716, 122).hidden();
        player_act.auto_play_bottom_obj = bar;
        player_act.auto_play_text_1 = kit.caption(bar, "auto_play_ing_text", -160, 0, 330, 80, kit.body with { Size = 32 }, kit.cream);
        // The second text is narrower and starts at -265, which leaves room for the boss icon that
        // ends at -270.
        player_act.auto_play_text_2 = kit.caption(bar, "auto_play_ing_text_2", -130, 0, 270, 80, kit.body with { Size = 30 }, kit.rose).hidden();
        player_act.auto_play_boss_icon = kit.icon(bar, "icon/boss", -300, 0, 60).hidden();
        home_ui_script.new_auto_sword = kit.badge(square("purple", "icon/sword", 80, home_ui_script.btn_sword_click_auto).named("auto_play_sword_btn"), 36, 32);
        home_ui_script.new_auto_stat = kit.badge(square("purple", "icon/status", 180, home_ui_script.state_pop_click_auto).named("auto_play_state_btn"), 36, 32, "icon/badge_alert");
        square("red", "icon/stop", 280, player_act.auto_play_end).named("auto_play_stop_btn");

        Button square(string color, string icon, float x, Action clicked)
        {
            var button = kit.button(bar, "ui/button_" + color, x, 0, 90, 80, clicked);
            kit.icon(button, icon, 0, 2, 54);
            return button;
        }
    }

    static void pop_ups()
    {
        var leave = question(out player_act.home_back_pop_obj, "icon/village", "home_back_pop_text");
        answer(leave, -1, "green", "icon/village", "btn_homeback_text", player_act.battle_out).named("battle_out_btn");
        answer(leave, 1, "red", "icon/close", "btn_homeback_pop_close_text", player_act.battle_out_pop_close).named("battle_out_close_btn");

        var fallen = question(out player_act.continue_pop_obj, "icon/heart", "continue_pop_text");
        var revive = player_act.continue_btn = answer(fallen, -1, "green", "icon/heart", "continue_text_text", player_act.game_continue);
        // The video's mark and the revivals left sit inside the button's right end, beside its caption.
        var caption = revive.Children.OfType<Label>().Single();
        (caption.LocalX, caption.Size) = (caption.LocalX - 18, caption.Size with { X = caption.Size.X - 64 });
        player_act.continue_ad_icon_obj = kit.icon(revive, "icon/video", 80, 2, 36);
        // The count is itself a Label child of the button, so it has to be added after the caption
        // is looked up: Single() throws when it finds more than one.
        player_act.revival_ad_count = kit.label(revive, 109, -11, 30, 36, kit.line with { Size = 26, Outline = 4 }, kit.gold);
        player_act.continue_leave_btn = answer(fallen, 1, "red", "icon/village", "continue_text_close_text", player_act.battle_out);

        var auto = question(out player_act.auto_play_pop, "icon/auto", "auto_play_text_1", note: "auto_play_text_2");
        answer(auto, -1, "green", "icon/auto", "btn_auto_start_text", player_act.auto_play_btn).named("auto_play_start_btn");
        answer(auto, 1, "red", "icon/close", "btn_auto_pop_close_text", player_act.auto_play_pop_close).named("auto_play_close_btn");

        var refusal = question(out player_act.auto_play_no_pop, "icon/lock", "auto_no_pop_text");
        answer(refusal, 0, "red", "icon/close", "btn_auto_no_text", player_act.auto_play_no_pop_close).named("auto_play_no_close_btn");
    }

    /// <summary>
    /// The root goes to the caller's field, for the whole pop-up to be opened and closed, while the
    /// returned dialog is the parent for its answers.
    /// </summary>
    static Image question(out Node root, string icon, string key, string? note = null)
    {
        root = kit.pop_up(scene.alert_layer);
        var dialog = kit.dialog(root, 170, 380, 590);
        kit.icon(dialog, icon, 0, 120, 80);
        // Without a note the one caption takes the height that the heading and the note would
        // otherwise share.
        if (note is null)
            kit.caption(dialog, key, 0, 15, 510, 116, kit.body with { Size = 32 }, kit.cream);
        else
        {
            kit.caption(dialog, key, 0, 50, 510, 52, kit.heading, kit.cream);
            kit.caption(dialog, note, 0, -18, 510, 76, kit.body with { Size = 24 }, kit.lilac);
        }
        return dialog;
    }

    /// <summary>
    /// The side is -1 for left, 1 for right and 0 for a single answer in the middle. At 135 from
    /// the centre, two buttons of 250 leave a gap of 20.
    /// </summary>
    static Button answer(Node dialog, int side, string color, string icon, string key, Action clicked) =>
        kit.text_button(dialog, color, icon, key, side * 135, -118, 250, 80, clicked);
}
