/*
 * Builds the achievements pop-up, with one list row for each track, and hands the changing parts
 * to archive_script. That script later fills in stars, bars, goals and buttons by track number, so
 * build has to run before its first refresh.
 */
namespace Talvo.Game;

sealed class archive_layout : layout
{
    const float bar_width = 258;

    /// <summary>
    /// Numbered from 1 in the order of archive_script's tracks table; moving an entry puts the
    /// wrong picture on a track.
    /// </summary>
    public static readonly family<string> track_icons = new(1,
    [
        "icon/flag", "icon/status", "icon/attack", "critter/slime/portrait", "icon/boss", "icon/sword",
        "icon/smithy", "icon/flame", "icon/dungeon", "pet/rori/portrait", "pet/zoze/portrait", "icon/rebirth",
    ]);

    public static void build()
    {
        var panel = kit.panel(home_ui_script.archive_pop_obj = kit.pop_up(scene.pop_layer), "pop_achieve", -25, 1040);
        var list = kit.list(panel, 26, 850);
        // Twelve rows give 115 * 12 + 19 = 1399. Their y runs from -67 for track 1 to -1332 for
        // track 12.
        list.Content.Height = 115 * archive_script.track_count + 19;
        for (var track = 1; track <= archive_script.track_count; track++)
            build_row(archive_script, kit.row(list.Content, 48 - 115 * track), track);
        // It shares the buttons' x of 187, because archive_btn_click moves only its Y to the
        // claimed row.
        archive_script.archive_get_effect_obj = frame_flash.image(panel, 187, 0, 240);
        kit.close_button(panel, "btn_archive_pop_close_text", -455, home_ui_script.pop_close).named("btn_archive_close");
    }

    static void build_row(archive_script archive, Node row, int track)
    {
        kit.tiled_icon(row, track_icons[track], -202, 8, 76, grade: 2);
        archive.archive_star_Image[track] = kit.image(row, "ui/stars_0", -202, -38, 92, 20);
        kit.caption(row, $"archive_{track}_text", -13, 30, 270, 32, kit.line_left with { Size = 23 }, kit.gold);

        var trough = kit.image(row, "ui/trough", -13, -20, bar_width + 12, 40);
        // Scaled by the percentage across and by 2 upwards.
        var bar = kit.fill(trough, "ui/fill_fever", -bar_width / 2, 0, new(bar_width / 100, 13));
        // The pivot on the left edge makes the bar grow to the right only. At 50 percent its width
        // is 2.58 * 50 = 129, half the trough's.
        bar.Pivot = new(0, 0.5f);
        archive.archive_bar[track] = bar;
        archive.archive_goal_text[track] = kit.label(trough, 0, 0, bar_width - 10, 28, kit.line with { Size = 20 });

        var button = archive.archive_btn_obj[track] = kit.button(row, "ui/button_green", 187, 0, 120, 82, () => archive.archive_btn_click(track)).hidden();
        kit.caption(button, $"archive_item_{track}_btn_text", 0, -15, 102, 30, kit.line with { Size = 22 });
        // The outer group holds the place in the row, so track_set can shift the inner one by 0 or
        // -7 without knowing it.
        var reward = archive.archive_gem_set_obj[track] = kit.group(kit.group(row, 187, 16));
        archive.archive_item_gem_text[track] = kit.gem_price(reward, 6, 0);
    }
}
