/*
 * Tests how a PreferenceStore keeps values on disk through restarts, damaged files, failed writes,
 * a second opener and a killed process. Each test works in a temporary folder of its own, since
 * xUnit makes a new instance per test and Dispose deletes the folder. Stores are closed before the
 * folder is opened again, because an open store holds it exclusively.
 */
using System.Diagnostics;
using Talvo.Dev;

namespace Talvo.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("talvo-").FullName;

    string Save => Path.Combine(folder, "save.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        using (var store = Open())
        {
            store.SetInt("I", -5);
            store.SetFloat("WHOLE", 3e20f);
            store.SetFloat("SMALL", 1e-7f);
            store.SetString("S", "5 \"탈보\"");
        }
        using var again = Open();
        Assert.Equal((-5, 3e20f, 1e-7f, "5 \"탈보\""), (again.GetInt("I"), again.GetFloat("WHOLE"), again.GetFloat("SMALL"), again.GetString("S")));
        // Reading text as an integer gives 0, and a missing string gives an empty one; neither
        // throws.
        Assert.Equal((0, ""), (again.GetInt("S"), again.GetString("MISSING")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"STAGE\": 9")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_and_the_good_copy_is_used(string damage)
    {
        // Two sessions are needed: the second saves 2 and leaves the first session's 1 as the good
        // copy, which is what comes back below.
        foreach (var stage in (int[])[1, 2])
            using (var store = Open())
                store.SetInt("STAGE", stage);
        File.WriteAllText(Save, damage);

        using var restored = Open();
        Assert.Equal(1, restored.GetInt("STAGE"));
        Assert.True(restored.TryTakeTrouble(out var trouble) && trouble == StoreTrouble.Restored);
        Assert.Equal(damage, File.ReadAllText(Path.Combine(folder, "save.damaged-1.json")));
    }

    [Fact]
    public void A_failed_write_is_reported_once_and_tried_again()
    {
        using var store = Open();
        // A directory standing where the store writes its new file makes the write fail.
        var obstacle = Directory.CreateDirectory(Save + ".new");
        store.SetInt("STAGE", 7);
        store.Commit();
        // Taking the trouble also clears it, so the last assertion can tell whether it was
        // reported again.
        Assert.True(SpinWait.SpinUntil(() => store.TryTakeTrouble(out var trouble) && trouble == StoreTrouble.WriteFailed, 10_000));
        // Leaves time for more attempts to fail while the obstacle stands. No further Commit
        // follows, so the file can appear only through the store's own retry.
        Thread.Sleep(600);
        obstacle.Delete();
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Save), 10_000));
        Assert.False(store.TryTakeTrouble(out _));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        using var first = Open();
        Assert.Contains("already running", Assert.Throws<StoreUnavailableException>(Open).Message);
    }

    [Fact]
    public void Killed_in_mid_write_it_always_holds_one_whole_frame() => Parallel.For(0, 200, new() { MaxDegreeOfParallelism = 6 }, round =>
    {
        var own = Path.Combine(folder, $"{round}");
        using (var writer = Process.Start(new ProcessStartInfo("dotnet", [typeof(HeadlessGame).Assembly.Location, StoreWriteLoop.Name, own]) { RedirectStandardOutput = true })!)
        {
            // Waits for the writer's first line of output, so that the kill does not land while
            // the process is still starting.
            writer.StandardOutput.ReadLine();
            // Delays of 0 to 16 ms spread the kills over different moments of a write.
            Thread.Sleep(round % 17);
            writer.Kill();
            writer.WaitForExit();
        }
        using var store = new PreferenceStore(own, Assert.Fail);
        Assert.False(store.TryTakeTrouble(out _));
        Assert.Equal(StoreWriteLoop.Keys, store.Values.Count);
        // Equal values under the full count of keys show that the file holds one frame, not a
        // mixture of two.
        Assert.Single(store.Values.Values.Distinct());
    });

    PreferenceStore Open() => new(folder, _ => { });
}
