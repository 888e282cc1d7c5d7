/*
 * Builds the three screens that service_screens shows. Each build method gets its frame from
 * screen, adds rows, and registers the parts that change in the collections of service_screens, by
 * leaderboard id, achievement id or row number. service_screens later fills the screens by walking
 * those collections, so a row that is not registered there would keep its first look.
 */
namespace Talvo.Game;

/// <summary>The leaderboards, the service's achievements and the saved games.</summary>
sealed class service_layout : layout
{
    const float achievement_pitch = 84;

    public static void build()
    {
        build_ranking(service_screens);
        build_achievements(service_screens);
        build_saved_games(service_screens);
    }

    /// <summary>
    /// Hands out two nodes: the pop-up, which is shown and hidden, and the panel, which takes the
    /// content.
    /// </summary>
    static Image screen(out Node pop_up, string title_key, float height, string close_name)
    {
        var panel = kit.panel(pop_up = kit.pop_up(scene.alert_layer, dim: 0.8f), title_key, -25, height, 620);
        // Keeps the button 68 above the panel's lower edge at any height: 450 gives y = -157, and
        // 1040 gives -452.
        kit.close_button(panel, "services/close", 68 - height / 2, service_screens.close_click).named(close_name);
        return panel;
    }

    static void build_ranking(service_screens screens)
    {
        var panel = screen(out screens.ranking_pop_obj, "option_text_ranking", 450, "btn_ranking_close");
        board(archive_script.stage_leaderboard, "icon/flag", 95);
        board(archive_script.combo_leaderboard, "icon/flame", -25);

        void board(string id, string icon, float y)
        {
            var row = kit.row(panel, y);
            kit.tiled_icon(row, icon, -202, 0, 80, grade: 2);
            kit.caption(row, "services/best_" + id, -35, 0, 230, 80, kit.body with { Align = Align.Left }, kit.cream);
            // The key is the id that ranking_fill passes to BestScore.
            screens.score_text[id] = kit.label(row, 160, 0, 150, 56, kit.heading with { Align = Align.Right }, kit.gold).named($"best_{id}_text");
        }
    }

    static void build_achievements(service_screens screens)
    {
        var panel = screen(out screens.achievements_pop_obj, "option_text_archive", 1040, "btn_achievements_close");
        screens.achievements_count_text = kit.label(panel, 0, 436, 400, 40, kit.line, kit.cream);
        var list = kit.list(panel, 6, 790);
        // One pitch for each row, with the 12 split into margins of 6 above and below.
        list.Content.Height = achievement_pitch * archive_script.track_count * archive_script.step_count + 12;
        for (var track = 1; track <= archive_script.track_count; track++)
        {
            for (var step = 1; step <= archive_script.step_count; step++)
            {
                // Count is the number of rows made so far, which puts the first at y = -48 and the
                // second at -132. This needs distinct achievement ids: a repeated one would not
                // raise the count, and the next row would lie on the last.
                var row = kit.row(list.Content, -6 - achievement_pitch * (screens.achievement_rows.Count + 0.5f), 80);
                kit.tiled_icon(row, archive_layout.track_icons[track], -212, 0, 60, grade: 2);
                kit.caption(row, $"goals/{track}_{step}", 5, 13, 350, 34, kit.line_left with { Size = 23 }, kit.gold);
                kit.image(row, $"ui/stars_{step}", -124, -19, 92, 20);
                // The lock is only the starting picture; achievements_fill swaps it for the check
                // once the achievement is unlocked.
                screens.achievement_rows[archive_script.achievement_id(track, step)] = (row, kit.icon(row, "icon/lock", 216, 0, 44));
            }
        }
    }

    static void build_saved_games(service_screens screens)
    {
        var panel = screen(out screens.saved_games_pop_obj, "services/saved_games", 800, "btn_saved_games_close");
        var well = kit.image(panel, "ui/well", 0, 30, 546, 600);
        screens.no_saved_games_text = kit.caption(well, "services/no_saved_games", 0, 0, 480, 100, kit.body, kit.lilac);
        // foreach gives each pass its own index for the delete handler to keep. The variable of a
        // for loop would be shared, and would read 5 by the time a button is pressed.
        foreach (var index in Enumerable.Range(0, service_screens.most_saved_games))
        {
            // Five rows lie evenly around the middle, from y = 230 down to -230.
            var row = kit.row(well, 230 - 115 * index);
            kit.tiled_icon(row, "icon/cloud_save", -202, 0, 80, grade: 2);
            screens.saved_game_rows[index] = (row, kit.label(row, 5, 22, 310, 38, kit.line_left, kit.gold), kit.label(row, 5, -20, 310, 46, kit.detail));
            var delete = kit.button(row, "ui/button_red", 206, 0, 72, 72, () => screens.saved_game_delete(index)).named($"btn_saved_game_delete_{index}");
            kit.icon(delete, "icon/trash", 0, 2, 44);
        }
    }
}
