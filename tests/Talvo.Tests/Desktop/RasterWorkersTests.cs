using Talvo.Desktop;
using Urgency = Talvo.Desktop.RasterWorkers.Urgency;

namespace Talvo.Tests;

public sealed class RasterWorkersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(64)]
    public void Every_machine_has_workers_of_both_kinds_and_leaves_the_game_and_the_renderer_a_processor_each(int processors)
    {
        var (general, pressing) = RasterWorkers.Counts(processors);
        Assert.InRange(general, 1, 3);
        Assert.InRange(pressing, 1, 4);
        if (processors >= 4)
            Assert.True(general + pressing <= processors - 2, $"{general} + {pressing} workers on {processors} processors");
        if (processors >= 8)
            Assert.True(pressing >= general, "what the screen misses has at least as many workers as guesses");
    }

    [Fact]
    public void What_the_screen_misses_is_made_while_every_worker_that_takes_anything_is_held_up_by_long_work()
    {
        var workers = new RasterWorkers();
        var (general, _) = RasterWorkers.Counts(Environment.ProcessorCount);
        // Not disposed: a worker still holds them if the test fails.
        var gate = new ManualResetEventSlim(false);
        var started = new CountdownEvent(general);
        try
        {
            // A landscape apiece for those that take anything.
            for (var landscape = 0; landscape < general; landscape++)
                workers.Add(Urgency.Guessed, () =>
                {
                    started.Signal();
                    gate.Wait();
                });
            Assert.True(started.Wait(TimeSpan.FromSeconds(10)));

            // Many at once, as the letters of a new language come.
            var made = new CountdownEvent(40);
            for (var letter = 0; letter < 40; letter++)
                workers.Add(Urgency.Missing, () => made.Signal());
            Assert.True(made.Wait(TimeSpan.FromSeconds(10)), "the missing letters waited behind the landscapes");
        }
        finally
        {
            gate.Set();
        }
    }

    [Fact]
    public void On_linux_the_workers_that_take_anything_give_way_to_every_other_thread()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int idle = 5, usual = 0;
        _ = new RasterWorkers();
        var (general, pressing) = RasterWorkers.Counts(Environment.ProcessorCount);

        // Other tests' workers are counted too, and never stop.
        bool Settled(int[] policies) => policies.Count(policy => policy == idle) >= general && policies.Count(policy => policy == usual) >= pressing;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Settled(WorkerPolicies()) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        var policies = WorkerPolicies();
        Assert.True(Settled(policies), $"policies: {string.Join(", ", policies)}");
    }

    /// <summary>
    /// Each thread's policy is the 41st field of its status, counted after the name, which closes with the last parenthesis. A
    /// thread of the pool may end while it is read.
    /// </summary>
    static int[] WorkerPolicies()
    {
        var policies = new List<int>();
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Rasteriser" && File.ReadAllText(Path.Combine(task, "stat")) is var status)
                    policies.Add(int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[38]));
            }
            catch (IOException)
            {
            }
        return [.. policies];
    }
}
