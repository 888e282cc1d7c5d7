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
    public void On_linux_every_worker_takes_turns_of_a_tenth_of_a_millisecond_where_the_system_allows_turns_of_their_own()
    {
        // The kernel's own turns came with its version 6.12; before it, the system takes the call and keeps its usual turns.
        if (!OperatingSystem.IsLinux() || Environment.OSVersion.Version < new Version(6, 12))
            return;
        _ = new RasterWorkers();
        var (general, pressing) = RasterWorkers.Counts(Environment.ProcessorCount);

        // Other tests' workers are counted too, and never stop. A system that reports no turns is not checked.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (WorkerTurns() is var turns && turns.Count(turn => turn == 100_000) < general + pressing && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        var settled = WorkerTurns();
        if (settled.Length > 0)
            Assert.True(settled.Count(turn => turn == 100_000) >= general + pressing, $"turns in ns: {string.Join(", ", settled)}");
    }

    /// <summary>The turn of each worker, in nanoseconds, where the system reports it. A thread of the pool may end while it is read.</summary>
    static long[] WorkerTurns()
    {
        var turns = new List<long>();
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Rasteriser"
                    && File.ReadLines(Path.Combine(task, "sched")).FirstOrDefault(line => line.StartsWith("se.slice ", StringComparison.Ordinal)) is { } line)
                    turns.Add(long.Parse(line[(line.IndexOf(':') + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
            }
        return [.. turns];
    }
}
