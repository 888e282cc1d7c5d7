/*
 * Runs drive scripts against a headless game: each script file must play to its end without an
 * exception, and single commands that cannot succeed must fail with a message giving the place and
 * what was found.
 */
using Talvo.Dev;

// The game's state is class-wide, so only one game can run in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Talvo.Tests;

/// <summary>Plays every script under tests/drive.</summary>
public class DriveScriptTests
{
    static readonly string Folder = Path.Combine(Repository.Root, "tests", "drive");

    /// <summary>
    /// Paths are relative to the folder and sorted, so cases have the same names wherever the
    /// repository lies; Script_passes joins them to the folder again.
    /// </summary>
    public static TheoryData<string> Scripts =>
        [.. Directory.EnumerateFiles(Folder, "*.drive", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Folder, file)).Order()];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_passes(string script)
    {
        using var game = new HeadlessGame();
        new DriveScript(game, TextWriter.Null).Run(File.ReadAllText(Path.Combine(Folder, script)), script);
    }

    [Theory]
    [InlineData("expect game_manager.stage_num > 1", "found 1")]
    [InlineData("until stored.MISSING == 0 within 0.1", "found null")]
    [InlineData("click game_manager.bonus_pop", "found it hidden")]
    [InlineData("video finish", "found none showing")]
    [InlineData("print game_manager.sword_level[72]", "found no sword_level[72]")]
    [InlineData("print title_script.title_text", "in the scene, found none")]
    [InlineData("store BIG 5000000000", "found 5000000000")]
    [InlineData("store TEXT \"open", "found \"open")]
    public void A_failed_command_says_where_and_what_it_found(string command, string ending)
    {
        using var game = new HeadlessGame();
        var failure = Assert.Throws<DriveException>(() => game.Run($"store INTRO_CHK 100\nboot # The village.\n{command}"));
        Assert.StartsWith("script:3: expected ", failure.Message);
        Assert.EndsWith(ending, failure.Message);
    }
}
