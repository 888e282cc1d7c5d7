namespace Talvo.Game;

// What the game services are told. A report that cannot be delivered is lost.
public sealed partial class archive_script
{
    public const string stage_leaderboard = "stage";
    public const string combo_leaderboard = "combo";

    public static string achievement_id(int track, int step) => $"{track}_{step}";

    static void report_scores()
    {
        Runtime.Current.Services.ReportScore(stage_leaderboard, game_manager.stage_num);
        Runtime.Current.Services.ReportScore(combo_leaderboard, combo_max);
    }

    static void report_step(int track, int step) => Runtime.Current.Services.ReportProgress(achievement_id(track, step), 100);
}
