/*
 * Opens and fills the three screens built by service_layout. Leaderboards and achievements open at
 * once through try_open, if the player is signed in, and are then filled. Saved games are asked
 * for first, and their screen opens only when a list comes back. What goes wrong is told in a
 * notice, with the screen left as it was or closed.
 */
namespace Talvo.Game;

/// <summary>What the game services hold, on three screens: leaderboards, achievements and saved games.</summary>
public sealed class service_screens : play_component
{
    public const int most_saved_games = 5;

    public readonly Dictionary<string, Label> score_text = [];
    public readonly Dictionary<string, (Node row, Image mark)> achievement_rows = [];
    /// <summary>
    /// The bounds are the first and last index, so the rows are 0 to 4.
    /// </summary>
    public readonly family<(Node row, Label name, Label description)> saved_game_rows = new(0, most_saved_games - 1);
    public Node ranking_pop_obj = null!, achievements_pop_obj = null!, saved_games_pop_obj = null!;
    public Label achievements_count_text = null!, no_saved_games_text = null!;

    readonly sprite_script mark_sprites = new("icon/lock", "icon/check");

    static IGameServices services => Runtime.Current.Services;

    public void ranking_show()
    {
        if (try_open(ranking_pop_obj))
            ranking_fill();
    }

    /// <summary>Writes the best score of each leaderboard: as it opens, and as it is readied ahead.</summary>
    public void ranking_fill()
    {
        // A null score means there is none yet and shows the "no score" text; a score of 0 is
        // shown as a number.
        foreach (var (leaderboard, label) in score_text)
            label.Text = services.BestScore(leaderboard) is { } score ? $"{score}" : Texts.Get("services/no_score");
    }

    public void achievements_show()
    {
        if (try_open(achievements_pop_obj))
            achievements_fill();
    }

    /// <summary>Marks each achievement as unlocked or not, and counts them: as it opens, and as it is readied ahead.</summary>
    public void achievements_fill()
    {
        foreach (var (id, (row, mark)) in achievement_rows)
            (row.Tint, mark.Sprite) = services.IsUnlocked(id) ? (Color.White, mark_sprites[1]) : (Color.Grey(0.65f), mark_sprites[0]);
        // Asks the service about each id once more to count the unlocked ones; the total is the
        // number of rows built.
        achievements_count_text.Text = Texts.Get("services/unlocked", achievement_rows.Keys.Count(services.IsUnlocked), achievement_rows.Count);
    }

    /// <summary>
    /// A null list is a failure and gives only a notice, while an empty list opens the screen with
    /// its "no saved games" text.
    /// </summary>
    public void saved_games_show() => services.List(games =>
    {
        if (games is null)
            notice_script.show(services.SignedIn ? "services/list_failed" : "services/signed_out");
        else
            saved_games_fill(games);
    });

    public void saved_game_delete(int index)
    {
        sound_script.score_up_play();
        // The save is found by the name its row shows, so that label must hold the exact name and
        // no decoration.
        services.Delete(saved_game_rows[index].name.Text, deleted =>
        {
            notice_script.show(deleted ? "services/deleted" : "services/delete_failed");
            // Asks for the list again whether or not the deletion worked, so the rows match what
            // the service holds.
            saved_games_show();
        });
    }

    public void close_click()
    {
        sound_script.score_up_play();
        hide_all();
    }

    public void hide_all() => ranking_pop_obj.Active = achievements_pop_obj.Active = saved_games_pop_obj.Active = false;

    static bool try_open(Node screen)
    {
        if (!services.SignedIn)
            notice_script.show("services/signed_out");
        // The assignment is also the result: signed out, it hides the screen and returns false, so
        // the caller skips the filling.
        return screen.Active = services.SignedIn;
    }

    void saved_games_fill(IReadOnlyList<CloudGame> games)
    {
        (saved_games_pop_obj.Active, no_saved_games_text.Active) = (true, games.Count == 0);
        foreach (var (index, (row, name, description)) in saved_game_rows.Index())
        {
            // Rows past the end of the list are hidden and keep their old text. Games past the
            // fifth have no row and are not shown.
            row.Active = index < games.Count;
            if (row.Active)
                (name.Text, description.Text) = (games[index].Name, games[index].Description);
        }
    }
}
