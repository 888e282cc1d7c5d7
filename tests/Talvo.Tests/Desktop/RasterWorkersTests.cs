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
    public void On_linux_the_workers_that_take_anything_run_only_on_processors_that_nothing_else_wants()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _ = new RasterWorkers();
        var (general, pressing) = RasterWorkers.Counts(Environment.ProcessorCount);

        // Each thread's policy is the 41st field of its status, counted after the name, which closes with the last parenthesis.
        // Other tests' workers are counted too, and never stop.
        int[] Policies() => [.. Directory.GetDirectories("/proc/self/task")
            .Where(task => File.Exists(Path.Combine(task, "comm")) && File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Rasteriser")
            .Select(task => File.ReadAllText(Path.Combine(task, "stat")))
            .Select(status => int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[38]))];
        bool Settled(int[] policies) => policies.Count(policy => policy == RasterWorkers.IdlePolicy) >= general && policies.Count(policy => policy == 0) >= pressing;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Settled(Policies()) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.True(Settled(Policies()), $"policies: {string.Join(", ", Policies())}");
    }
}
