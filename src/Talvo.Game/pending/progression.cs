/*
 * Declares the score report and the step report with empty bodies.
 */
namespace Talvo.Game;

public sealed partial class archive_script
{
    static void report_scores() { }
    static void report_step(int track, int step) { }
}
