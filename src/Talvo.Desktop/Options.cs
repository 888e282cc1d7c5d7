/*
 * Parses the arguments into an Options record and hands it to the play delegate, whose result
 * becomes the exit code. The record is built only once parsing has found no error, so play never
 * sees a half-read command line. Folders left out fall back to the system's place for programs'
 * data, which is named here but not created.
 */
using System.CommandLine;

namespace Talvo.Desktop;

/// <summary>The command line.</summary>
sealed record Options(string DataFolder, string CloudFolder, bool ShowsTestPanel, string? StillFile)
{
    static string DefaultDataFolder => Path.Combine(SystemDataFolder(), "TalvosAdventure");

    /// <summary>Where each system keeps programs' data: %APPDATA%, ~/Library/Application Support, or $XDG_DATA_HOME (~/.local/share).</summary>
    static string SystemDataFolder()
    {
        // Without DoNotVerify a folder that does not exist yet comes back as an empty string, and
        // the combined path would be relative to the working directory.
        const Environment.SpecialFolderOption asItIs = Environment.SpecialFolderOption.DoNotVerify;
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, asItIs);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, asItIs), "Library", "Application Support");
        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, asItIs);
    }

    /// <summary>Runs the game with the options, or prints the help or what is wrong with them. Gives the exit code.</summary>
    public static int Run(string[] arguments, Func<Options, int> play)
    {
        var data = new Option<DirectoryInfo>("--data-dir") { Description = $"Where progress is kept [default: {DefaultDataFolder}]", HelpName = "folder" };
        var cloud = new Option<DirectoryInfo>("--cloud-dir")
        {
            Description = "Where the cloud save is kept; a synced folder carries it between machines [default: cloud, in the data folder]",
            HelpName = "folder",
        };
        foreach (var option in (Option[])[data, cloud])
            option.Validators.Add(result =>
            {
                // A mistyped option, as in --data-dir --tets-panel, would otherwise be taken as
                // the folder's name.
                if (result.Tokens.Any(token => token.Value.StartsWith("--", StringComparison.Ordinal)))
                    result.AddError($"{option.Name} needs a folder.");
            });
        var testPanel = new Option<bool>("--test-panel") { Description = "Show the test panel" };
        var still = new Option<string>("--still") { Description = "Stop soon after the start and save what the window should show", Hidden = true };
        var command = new RootCommand(GameWindow.Title) { data, cloud, testPanel, still };
        command.SetAction(result =>
        {
            var folder = result.GetValue(data)?.FullName ?? DefaultDataFolder;
            // The cloud folder follows the chosen data folder: --data-dir /a alone gives /a/cloud.
            return play(new Options(folder, result.GetValue(cloud)?.FullName ?? Path.Combine(folder, "cloud"), result.GetValue(testPanel), result.GetValue(still)));
        });

        var parsed = command.Parse(arguments);
        // Exceptions from play reach the caller, and with no termination timeout the library
        // leaves the signals to Launcher's own handlers.
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        Console.Error.WriteLine($"{error.Message} See --help.");
        return 2;
    }
}
