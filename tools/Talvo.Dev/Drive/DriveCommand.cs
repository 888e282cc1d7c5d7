/*
 * Builds the console command that plays script files one after another, each against a
 * `HeadlessGame` made for it and disposed before the next.
 */
using System.CommandLine;

namespace Talvo.Dev;

static class DriveCommand
{
    public static Command Create()
    {
        var files = new Argument<string[]>("FILE") { Arity = ArgumentArity.OneOrMore, Description = "Drive scripts, as docs/DRIVE.md describes them." };
        var command = new Command("drive", "Plays scripts against the real game, without a window.") { files };
        command.SetAction(result =>
        {
            var scripts = result.GetValue(files)!;
            var passed = scripts.Count(Passes);
            Console.WriteLine($"{passed} passed, {scripts.Length - passed} failed");
            // The exit code is 0 only if no script failed: two passes out of three give 1.
            return passed == scripts.Length ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// A failure caught here is printed and counted, and the next file still runs; an exception
    /// that the filter lets by ends the whole run.
    /// </summary>
    static bool Passes(string file)
    {
        try
        {
            var script = File.ReadAllText(file);
            using var game = new HeadlessGame();
            new DriveScript(game).Run(script, file);
            return true;
        }
        catch (Exception fault) when (fault is DriveException || AtomicFile.IsRefusal(fault))
        {
            Console.WriteLine(fault is DriveException ? fault.Message : $"{file}:0: expected a script, found: {fault.Message}");
            return false;
        }
    }
}
