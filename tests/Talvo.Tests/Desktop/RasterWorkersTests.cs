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
    public void On_linux_a_worker_takes_turns_of_a_tenth_of_a_millisecond_at_its_own_nice_value()
    {
        // Turns of a thread's own came with Linux 6.12; before it, the system takes the call and keeps its usual turns.
        if (!OperatingSystem.IsLinux() || Environment.OSVersion.Version < new Version(6, 12))
            return;
        var (taken, nice, niceAfter, turn) = (false, 0, 0, (long?)null);
        var thread = new Thread(() =>
        {
            nice = RasterWorkers.GetPriority(0, 0);
            taken = RasterWorkers.GiveWayToFrames();
            niceAfter = RasterWorkers.GetPriority(0, 0);
            var line = File.ReadLines("/proc/thread-self/sched").FirstOrDefault(line => line.StartsWith("se.slice ", StringComparison.Ordinal));
            turn = line is null ? null : long.Parse(line[(line.IndexOf(':') + 1)..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        });
        thread.Start();
        thread.Join();

        // Where the system refuses the call, or does not report turns, there is nothing to check.
        if (!taken || turn is null)
            return;
        Assert.Equal((long)RasterWorkers.Turn, turn);
        Assert.Equal(nice, niceAfter);
    }
}
