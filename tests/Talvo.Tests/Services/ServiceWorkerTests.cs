/*
 * Tests the order and timing of the services when their file work runs on a worker thread. The
 * constructor's first job blocks that worker on disk, so whatever a test asks for queues up behind
 * it until the test calls disk.Set. Answers are delivered while frames run, which is why the tests
 * wait with Until and not by sleeping alone. The last test covers quitting, where the game itself
 * must wait for the worker.
 */
using Talvo.Dev;

namespace Talvo.Tests;

/// <summary>The game services with their file work on a worker, as in the window. A held worker stands for a slow disk.</summary>
public sealed class ServiceWorkerTests : IDisposable
{
    readonly string cloud = Directory.CreateTempSubdirectory("talvo-cloud-").FullName;
    readonly ManualResetEventSlim disk = new();
    readonly HeadlessGame game;

    public ServiceWorkerTests()
    {
        game = new HeadlessGame(_ => new Scene()) { CloudFolder = cloud, ServiceWorker = new() };
        // Held until the test lets it go, and never for long, so that a fault cannot hang the tests.
        game.ServiceWorker!.Run(() => disk.Wait(TimeSpan.FromSeconds(10)));
    }

    IGameServices Services => game.Runtime.Services;

    /// <summary>
    /// The worker is released first, as it may still be blocked when a test has failed early. The
    /// folder goes last, once the game that writes to it is closed.
    /// </summary>
    public void Dispose()
    {
        disk.Set();
        game.Dispose();
        Directory.Delete(cloud, recursive: true);
    }

    /// <summary>Frames as the window runs them, until the worker's answers have come.</summary>
    void Until(Func<bool> condition)
    {
        // The limit is real time, because the worker does not run by the game's frames. The short
        // sleep gives it room to work.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            game.Frame();
            Thread.Sleep(1);
        }
        Assert.True(condition());
    }

    [Fact]
    public void Answers_come_in_order_on_the_game_thread_and_a_load_reads_the_save_before_it()
    {
        var thread = Environment.CurrentManagedThreadId;
        var answers = new List<string>();
        void Answer(string what)
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            answers.Add(what);
        }

        Services.SignIn(signedIn => Answer($"signed in {signedIn}"));
        // No score has been counted when this answer comes, although one was reported before any
        // job ran. BestScore is then null, which prints as nothing after "best".
        Services.Commit(new("Talvo", TimeSpan.FromHours(1), "", [1, 2]), saved => Answer($"saved {saved}, best {Services.BestScore("stage")}"));
        Services.ReportScore("stage", 5, raised => Answer($"scored {raised}, best {Services.BestScore("stage")}"));
        // Must give 1,2 and not 3: the next commit is already asked for when the worker starts,
        // but stands later in the queue.
        Services.Open("Talvo", opened => Answer($"opened {string.Join(",", opened!.Data)}"));
        Services.Commit(new("Talvo", TimeSpan.FromHours(2), "", [3]), saved => Answer($"saved {saved}"));
        Services.List(games => Answer($"listed {string.Join(",", games!.Select(listed => $"{listed.Name} {listed.Data.Length}"))}"));
        Services.Delete("Talvo", deleted => Answer($"deleted {deleted}"));
        // Opening a name that has no save gives a game with empty data, not null.
        Services.Open("Talvo", opened => Answer($"opened {opened!.Data.Length} bytes"));

        // The frames go on while the disk is slow, and nothing of what was asked is seen meanwhile.
        game.Wait(0.5);
        Assert.Empty(answers);
        Assert.False(Services.SignedIn);
        // The cloud folder is still empty, so the commit did not slip past the held worker.
        Assert.Empty(Directory.GetFiles(cloud));

        disk.Set();
        Until(() => answers.Count == 8);
        Assert.Equal(
            ["signed in True", "saved True, best ", "scored True, best 5", "opened 1,2", "saved True", "listed Talvo 1", "deleted True", "opened 0 bytes"],
            answers);
        Assert.Contains("\"stage\": 5", File.ReadAllText(Path.Combine(game.DataFolder, "services", "profile.json")));
    }

    [Fact]
    public void A_sign_out_cancels_a_sign_in_on_its_way_and_what_was_asked_before_it()
    {
        var answers = new List<bool>();
        Services.SignIn(answers.Add);
        Services.SignOut();
        Services.SignIn();
        // Asked for under the second sign-in, which the next line ends, so it must answer false
        // just like the first sign-in. The second sign-in takes no callback, hence two answers in
        // total.
        Services.ReportScore("stage", 5, answers.Add);
        Services.SignOut();
        disk.Set();
        Until(() => answers.Count == 2);
        Assert.Equal([false, false], answers);
        Assert.False(Services.SignedIn);

        Services.SignIn(answers.Add);
        Until(() => answers.Count == 3);
        Assert.True(Services.SignedIn);
        // The cancelled score must leave no trace, even after a sign-in that succeeds.
        Assert.Null(Services.BestScore("stage"));
    }

    [Fact]
    public void Quitting_waits_for_a_save_under_way()
    {
        Services.SignIn();
        Services.Commit(new("Talvo", TimeSpan.FromHours(1), "", [1, 2]), _ => { });
        game.Frame();
        // Quit holds the test's thread, so the release has to come from another one. After 300 ms
        // the worker goes on and writes the save; had Quit returned sooner, the file would not be
        // there yet.
        _ = Task.Delay(300).ContinueWith(_ => disk.Set());
        game.Runtime.Quit();
        Assert.True(File.Exists(Path.Combine(cloud, "Talvo.save")));
    }
}
