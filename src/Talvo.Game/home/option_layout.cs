/*
 * Builds the options panel and the three cloud boxes on the alert layer, and leaves in
 * option_script the nodes that change later. build goes from top to bottom: switch rows through
 * pair, links to the service screens, the language grid, then the cloud boxes. The boxes for
 * saving and loading come from question, while the "saved" box is put together in build from the
 * same box and answer helpers, as its buttons differ. Nothing is decided here: presses go to
 * methods of option_script, home_ui_script or text_script.
 */
namespace Talvo.Game;

/// <summary>The options, and the three boxes of the cloud save.</summary>
sealed class option_layout : layout
{
    const int language_columns = 3;

    public static void build()
    {
        var options = option_script;
        var panel = kit.panel(home_ui_script.option_pop_obj = kit.pop_up(scene.alert_layer), "text_option", -25, 1040, 620);

        (options.option_btn_music_on_Image, options.option_btn_music_off_Image) = pair(panel, 410, "music", "icon/music", options.music_on_click, options.music_off_click);
        (options.option_btn_sound_on_Image, options.option_btn_sound_off_Image) = pair(panel, 318, "sound", "icon/sound", options.sound_on_click, options.sound_off_click);
        (options.option_btn_services_on_Image, options.option_btn_services_off_Image) =
            pair(panel, 226, "services", "icon/sign_in", options.services_log_in_click, options.services_log_out_click);
        // The two buttons are not kept: they start a save or a load instead of showing a state, so
        // light has nothing to recolour here.
        pair(panel, 134, "cloud", "icon/cloud_save", options.cloud_save_pop_click, options.cloud_load_pop_click, "blue");

        link(-188, "icon/ranking", "option_text_ranking", options.services_api_ranking_show);
        link(0, "icon/awards", "option_text_archive", options.services_api_archive_show);
        link(188, "icon/share", "option_text_share", options.share_btn_click);
        build_languages(kit.image(panel, "ui/well", 0, -208, 560, 376));
        // The label is kept because cloud_saved_show copies its text to the green button of the
        // "saved" box.
        options.option_btn_text = caption_of(kit.text_button(panel, "green", "icon/check", "btn_option_ok_text", 0, -452, 260, 72, home_ui_script.option_pop_close));

        options.cloud_save_pop_obj = question("save", options.cloud_save_click);
        options.cloud_load_pop_obj = question("load", options.cloud_load_click);
        var saved = box(options.cloud_save_final_pop_obj = kit.pop_up(scene.alert_layer), "icon/check", "cloud_pop_chk_text");
        answer(saved, "blue", null, "cloud_show_text", -122, options.cloud_save_chk_click);
        options.cloud_save_final_btn_text = caption_of(answer(saved, "green", "icon/check", "btn_option_ok_text", 122, options.cloud_saved_close)).named("cloud_save_final_btn_text");

        void link(float x, string icon, string key, Action clicked) => caption_of(kit.text_button(panel, "blue", icon, key, x, 36, 182, 72, clicked)).FontSize = 22;
    }

    /// <summary>
    /// Single throws unless the button has exactly one Label child, so a second label in such a
    /// button would stop the build.
    /// </summary>
    static Label caption_of(Button button) => button.Children.OfType<Label>().Single();

    /// <summary>
    /// The topic makes the text keys: "music" reads option_text_music, option_text_music_on and
    /// option_text_music_off. The buttons are 148 wide and 152 apart, which leaves a gap of 4.
    /// </summary>
    static (Button on, Button off) pair(Node panel, float y, string topic, string icon, Action on, Action off, string color = "purple")
    {
        var row = kit.image(panel, "ui/row", 0, y, 560, 86);
        kit.icon(row, icon, -238, 0, 52);
        kit.caption(row, "option_text_" + topic, -120, 0, 166, 66, kit.body with { Size = 24, Align = Align.Left }, kit.cream);
        return (kit.text_button(row, color, null, $"option_text_{topic}_on", 44, 0, 148, 62, on), kit.text_button(row, color, null, $"option_text_{topic}_off", 196, 0, 148, 62, off));
    }

    /// <summary>The heading takes the grid's first place, and each language the place of its id.</summary>
    static void build_languages(Node well)
    {
        kit.icon(well, "icon/globe", -244, 142, 44);
        kit.caption(well, "language_setting_text", -156, 142, 120, 60, kit.body with { Size = 22, Align = Align.Left }, kit.cream);
        foreach (var entry in language.complete)
        {
            // DivRem gives quotient and remainder: id 5 is row 1, column 2, so x = 180 and y = 71.
            // An id of 0 would land on the heading.
            var (id, (row, column)) = (entry.button_id, Math.DivRem(entry.button_id, language_columns));
            // Ids 1 to 3 switch the language at once, and higher ones open a pop-up first. The id
            // is declared inside the loop, so each handler keeps its own.
            Action choose = id < 4 ? () => text_script.language_set(id) : () => text_script.language_set_pop_open(id);
            var button = kit.button(well, "ui/button_purple", 180 * (column - 1), 142 - 71 * row, 174, 64, choose);
            kit.caption(button, "languages/" + entry.tag, 0, 2, 148, 46, kit.line with { Size = 24 }).Language = entry.tag;
            text_script.btn_language_Image[id] = button;
        }
    }

    /// <summary>
    /// The act makes the icon and the keys: "save" reads cloud_save_text, cloud_save_text_yes and
    /// cloud_save_text_no. The pop-up is returned, not its frame, because it is the pop-up that
    /// option_script shows and hides.
    /// </summary>
    static Node question(string act, Action confirmed)
    {
        var pop_up = kit.pop_up(scene.alert_layer);
        var frame = box(pop_up, "icon/cloud_" + act, $"cloud_{act}_text");
        answer(frame, "green", null, $"cloud_{act}_text_yes", -122, confirmed);
        answer(frame, "red", "icon/close", $"cloud_{act}_text_no", 122, option_script.cloud_pop_close);
        return pop_up;
    }

    /// <summary>
    /// Returns the frame, so that answer can place its buttons relative to the box.
    /// </summary>
    static Image box(Node pop_up, string icon, string key)
    {
        var frame = kit.dialog(pop_up, 0, 400);
        kit.icon(frame, icon, 0, 124, 88);
        kit.caption(frame, key, 0, 4, 470, 130, kit.body);
        return frame;
    }

    static Button answer(Node frame, string color, string? icon, string key, float x, Action clicked) => kit.text_button(frame, color, icon, key, x, -126, 226, 76, clicked);
}
