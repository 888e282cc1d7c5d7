using Talvo.Dev;

// The game's state is class-wide, so only one game can run in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Talvo.Tests;

/// <summary>Plays every script under tests/drive.</summary>
public class DriveScriptTests
{
    static readonly string Folder = Path.Combine(Repository.Root, "tests", "drive");

    public static TheoryData<string> Scripts =>
        [.. Directory.EnumerateFiles(Folder, "*.drive", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Folder, file)).Order()];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_passes(string script)
    {
        using var game = new HeadlessGame();
        new DriveScript(game, TextWriter.Null).Run(File.ReadAllText(Path.Combine(Folder, script)), script);
    }
}
