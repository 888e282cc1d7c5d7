/*
 * Builds the command that runs the monkey over consecutive seeds, prints each failure and a tally,
 * and returns 1 if any run failed.
 */
using System.CommandLine;

namespace Talvo.Dev;

static class MonkeyCommand
{
    public static Command Create()
    {
        var first = new Option<int>("--seed") { Description = "The first seed. It also chooses the starting save." };
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 20 };
        var minutes = new Option<double>("--minutes") { DefaultValueFactory = _ => 30, Description = "Of game time, for each run." };
        var command = new Command("monkey", "Plays at random and reports what breaks.") { first, runs, minutes };
        command.SetAction(result =>
        {
            // Count plays the runs one after another: seed 5 with 3 runs plays 5, 6 and 7.
            var failed = Enumerable.Range(result.GetValue(first), result.GetValue(runs)).Count(seed => !Survives(seed, result.GetValue(minutes)));
            Console.WriteLine($"{result.GetValue(runs) - failed} passed, {failed} failed");
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    static bool Survives(int seed, double minutes)
    {
        try
        {
            Monkey.Run(seed, minutes * 60);
            return true;
        }
        catch (DriveException fault)
        {
            Console.WriteLine(fault.Message);
            return false;
        }
    }
}
