/*
 * Pins the format of the profile and the save on disk: known texts are laid down, read through the
 * services, changed a little and compared with what was written back. Both files must be in place
 * before SignIn, the first call to the services. Answer turns the services' callbacks into return
 * values by running frames. The game holds a bare Scene, since the services are tested without
 * play.
 */
using Talvo.Dev;

namespace Talvo.Tests;

/// <summary>The services' files on the player's disk, whose format every build of the game reads and writes alike.</summary>
public sealed class ServiceFilesTests : IDisposable
{
    // As the game has always written them.
    const string Profile = """
        {
          "Scores": {
            "stage": 12
          },
          "Achievements": {
            "first_blood": 100,
            "gold": 37.5
          }
        }
        """;

    /// <summary>
    /// The data is Base64: "AQL/" stands for the bytes 1, 2 and 255. The time reads as 1 day, 2
    /// hours, 3 minutes and 4.5 seconds.
    /// </summary>
    const string Save = """
        {
          "Name": "Talvo",
          "PlayedTime": "1.02:03:04.5000000",
          "Description": "Stage 12",
          "Data": "AQL/"
        }
        """;

    readonly HeadlessGame game = new(_ => new Scene());

    IGameServices Services => game.Runtime.Services;

    string ProfilePath => Path.Combine(game.DataFolder, "services", "profile.json");

    string SavePath => Path.Combine(game.CloudFolder, "Talvo.save");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An answer may come during the call or in a later frame, so up to 10 frames are run for it.
    /// The flag is kept apart from the value because null or false can itself be the answer.
    /// </summary>
    T Answer<T>(Action<Action<T>> ask)
    {
        var (answered, answer) = (false, default(T));
        ask(value => (answered, answer) = (true, value));
        for (var frame = 0; !answered && frame < 10; frame++)
            game.Frame();
        Assert.True(answered);
        return answer!;
    }

    [Fact]
    public void Files_of_the_known_format_load_and_are_written_back_byte_for_byte()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ProfilePath)!);
        Directory.CreateDirectory(game.CloudFolder);
        File.WriteAllText(ProfilePath, Profile);
        File.WriteAllText(SavePath, Save);

        Assert.True(Answer<bool>(done => Services.SignIn(done)));
        Assert.Equal(12, Services.BestScore("stage"));
        Assert.True(Services.IsUnlocked("first_blood"));
        // Progress of 37.5 is kept but does not unlock; first_blood at 100 does.
        Assert.False(Services.IsUnlocked("gold"));
        var loaded = Answer<CloudGame?>(done => Services.Open("Talvo", done))!;
        Assert.Equal((new TimeSpan(1, 2, 3, 4, 500), "Stage 12"), (loaded.PlayedTime, loaded.Description));
        Assert.Equal([1, 2, 255], loaded.Data);

        // A score that is no better leaves the file alone; these write both files anew.
        Assert.True(Answer<bool>(done => Services.ReportScore("stage", 13, done)));
        Assert.True(Answer<bool>(done => Services.ReportScore("stage", 12, done)));
        // The added second makes the write visible: with the same time, a file never written would
        // compare equal too. The 13 above does this for the profile.
        Assert.True(Answer<bool>(done => Services.Commit(loaded with { PlayedTime = loaded.PlayedTime + TimeSpan.FromSeconds(1) }, done)));
        // Apart from the new score the text must match to the last space, and the 12 reported
        // after the 13 must not have replaced it.
        Assert.Equal(Profile.Replace("\"stage\": 12", "\"stage\": 13"), File.ReadAllText(ProfilePath));
        Assert.Equal(Save.Replace("04.5", "05.5"), File.ReadAllText(SavePath));
    }
}
