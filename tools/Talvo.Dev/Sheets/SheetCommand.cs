/*
 * Picks the contact sheets that match the given names and writes them in parallel. Choose pairs
 * each title with a function that makes the cells, so the costly work waits until Run reaches that
 * sheet. A problem with a name, a cell or a whole sheet goes through Report, which prints it and
 * turns the exit code to 1, while the other sheets go on.
 */
using System.CommandLine;

namespace Talvo.Dev;

/// <summary><c>./dev sheet</c>: contact sheets of drawings, skins and animations.</summary>
static class SheetCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var names = new Argument<string[]>("NAME") { Description = "Beginnings of group and rig names, or RIG:SKIN[:ANIMATION]; all if none is given" };
        var command = new Command("sheet", "Write contact sheets of drawings and rigs") { folder, names };
        // No names become one empty name, which is a beginning of every group and rig name.
        command.SetAction(result => Run(result.GetRequiredValue(folder), result.GetValue(names) is [_, ..] given ? given : [""]));
        return command;
    }

    static int Run(string folder, string[] names)
    {
        var failed = false;
        // Called from several threads at once. The flag only ever turns true, and it is read after
        // the parallel loop has ended.
        void Report(string subject, string problem)
        {
            failed = true;
            Console.Error.WriteLine($"BROKEN {subject}: {problem}");
        }

        // Keyed by title, so that names which overlap do not make two threads write the same file.
        var sheets = new Dictionary<string, Func<IEnumerable<SheetCell>>>();
        foreach (var name in names)
        {
            var chosen = Choose(name).ToList();
            if (chosen.Count == 0)
                Report(name, "no group or rig has such a name");
            foreach (var (title, cells) in chosen)
                sheets[title] = cells;
        }

        Parallel.ForEach(sheets, sheet =>
        {
            try
            {
                // Slashes in a title would lead into subfolders. Walking the names is also what
                // makes Write draw the pages.
                foreach (var file in ContactSheet.Write(Path.Combine(folder, sheet.Key.Replace('/', '-')), sheet.Value(), Report))
                    Console.WriteLine(file);
            }
            catch (Exception error)
            {
                Report(sheet.Key, error.Message);
            }
        });
        return failed ? 1 : 0;
    }

    static IEnumerable<(string Title, Func<IEnumerable<SheetCell>> Cells)> Choose(string name)
    {
        // "a:b:c" gives the strips of rig a in skin b whose names begin with c, and "a:b" leaves
        // the beginning empty, which takes all. A name without a colon falls through to the
        // searches below.
        if (name.Split(':') is [var rigName, var skin, .. var animation])
        {
            yield return ($"rig-{rigName}-{skin}-anims", () => RigCells.Strips(Rig.Named(rigName), skin, animation.FirstOrDefault("")));
            yield break;
        }
        foreach (var group in Sprite.Groups.Where(group => group.StartsWith(name, StringComparison.Ordinal)))
            yield return ($"art-{group}", () => DrawingCells.Of(group));
        foreach (var rig in Rig.Names.Where(rig => rig.StartsWith(name, StringComparison.Ordinal)))
        {
            yield return ($"rig-{rig}-skins", () => RigCells.Skins(Rig.Named(rig)));
            yield return ($"rig-{rig}-anims", () => RigCells.Strips(Rig.Named(rig), null, ""));
        }
    }
}
