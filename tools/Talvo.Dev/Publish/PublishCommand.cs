/*
 * Runs dotnet publish for each chosen system and packs each result into an archive. Create reads
 * the options and hands them to Run, which refuses unknown names before it touches the disk, draws
 * the icons, and then takes the systems one at a time through Build, clean-up and packing.
 * Intermediate files live in one work folder, cleared at the start and deleted after full success,
 * so a failed build leaves it behind. The exit code is 1 for a failed build and 2 for an unknown
 * system.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;

namespace Talvo.Dev;

/// <summary>Builds the downloads: for each system one archive that holds the game and all it needs to run.</summary>
static class PublishCommand
{
    /// <summary>The program that players start, named for the game.</summary>
    const string Executable = "TalvosAdventure";

    /// <summary>The folder that an archive unpacks into.</summary>
    const string Top = "TalvosAdventure";

    enum Packing { TarGz, Zip, MacZip }

    /// <summary>
    /// Each name serves as the runtime identifier for dotnet publish, as a value of --system and as
    /// part of the archive's name. The description of --system repeats the list, so a new entry
    /// belongs there too.
    /// </summary>
    static readonly (string System, Packing Packing)[] Systems =
    [
        ("linux-x64", Packing.TarGz),
        ("win-x64", Packing.Zip),
        ("osx-x64", Packing.MacZip),
        ("osx-arm64", Packing.MacZip),
    ];

    /// <summary>The version in Directory.Build.props, which this tool is built with too.</summary>
    public static string Version { get; } = typeof(PublishCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static Command Create()
    {
        var output = new Option<string>("--output") { Description = "Where the archives go", DefaultValueFactory = _ => Path.Combine(Repository.Root, "artifacts", "publish") };
        var only = new Option<string[]>("--system") { Description = "Only these systems (linux-x64, win-x64, osx-x64, osx-arm64)", AllowMultipleArgumentsPerToken = true };
        var command = new Command("publish", "Builds a self-contained archive of the game for each system.") { output, only };
        // An empty choice becomes null, which Run reads as all systems; an empty array would match
        // none of them.
        command.SetAction(result => Run(Path.GetFullPath(result.GetValue(output)!), result.GetValue(only) is { Length: > 0 } chosen ? chosen : null));
        return command;
    }

    static int Run(string output, string[]? chosen)
    {
        // Without a choice this is null, which the list pattern below does not match. Of several
        // unknown names only the first is reported.
        var unknown = chosen?.Except(Systems.Select(entry => entry.System)).ToArray();
        if (unknown is [var name, ..])
        {
            Console.Error.WriteLine($"There is no download for {name}.");
            return 2;
        }
        var work = Path.Combine(Repository.Root, "artifacts", "publish-work");
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
        Directory.CreateDirectory(work);
        Directory.CreateDirectory(output);
        // The icon must be on disk before the first build, which gets its path as the GameIcon
        // property.
        var windowsIcon = Path.Combine(work, $"{Executable}.ico");
        File.WriteAllBytes(windowsIcon, Icons.WindowsIcon());
        File.WriteAllBytes(Path.Combine(output, $"{Executable}.png"), Icons.Png(256));

        foreach (var (system, packing) in Systems.Where(entry => chosen?.Contains(entry.System) ?? true))
        {
            var clock = Stopwatch.StartNew();
            var published = Path.Combine(work, system, Top);
            // Archives finished before a failed build stay in the output folder.
            if (!Build(system, published, windowsIcon))
                return 1;
            // The natives come with their debugging symbols, which players have no use for.
            foreach (var symbols in Directory.EnumerateFiles(published, "*.pdb"))
                File.Delete(symbols);
            // The fonts are inside the program, and their licence goes beside it.
            File.Copy(Path.Combine(Repository.ContentFolder, "fonts", "OFL.txt"), Path.Combine(published, "OFL.txt"));

            var archive = Path.Combine(output, $"{Executable}-{Version}-{system}{(packing == Packing.TarGz ? ".tar.gz" : ".zip")}");
            // Archive.Zip opens its file in Create mode, which fails if the file exists, so an
            // archive from an earlier run has to go first. Deleting a missing file does nothing.
            File.Delete(archive);
            switch (packing)
            {
                case Packing.TarGz:
                    Archive.TarGz(published, Top, archive);
                    break;
                case Packing.Zip:
                    Archive.Zip(published, Top, archive);
                    break;
                case Packing.MacZip:
                    // Make moves the published folder away, so the symbols and the licence had to
                    // be dealt with before. The bundle folder lies in the same work folder, since
                    // Directory.Move cannot cross volumes.
                    var folder = Path.Combine(work, system, "bundle");
                    MacBundle.Make(published, folder, Executable, Version, Icons.MacIcon());
                    Archive.Zip(Path.Combine(folder, MacBundle.Name), MacBundle.Name, archive);
                    break;
            }
            Console.WriteLine($"{archive} {new FileInfo(archive).Length / 1e6:0.0} MB, in {clock.Elapsed.TotalSeconds:0} s");
        }
        Directory.Delete(work, recursive: true);
        return 0;
    }

    static bool Build(string system, string folder, string windowsIcon)
    {
        // Each item reaches dotnet as one argument, so a path with spaces needs no quoting. The
        // output is not redirected, so build errors show in this console.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(Repository.Root, "src", "Talvo.Desktop"), "-c", "Release", "-r", system, "-o", folder,
                $"-p:GameIcon={windowsIcon}", "--nologo", "-v", "q",
            },
        };
        using var build = Process.Start(start)!;
        build.WaitForExit();
        if (build.ExitCode == 0)
            return true;
        Console.Error.WriteLine($"The build for {system} failed.");
        return false;
    }
}
