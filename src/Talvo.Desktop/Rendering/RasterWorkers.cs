using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>Threads that rasterise beside the game, the most pressing work first.</summary>
sealed class RasterWorkers
{
    public enum Urgency
    {
        /// <summary>It is on screen and has nothing to show.</summary>
        Missing,
        Sharper,

        /// <summary>It is about to be shown.</summary>
        Prepared,

        /// <summary>It is drawn already where it is hidden, as it would be shown, or it comes with the next fight: made before the guesses of a whole scene, in the place of long-unseen rasters once the budget is spent.</summary>
        Ahead,

        /// <summary>It may be shown before long, and is made only while there is room for it.</summary>
        IfRoom,
        Guessed,
    }

    readonly ConcurrentQueue<Action>[] queues = [.. Enum.GetValues<Urgency>().Select(_ => new ConcurrentQueue<Action>())];
    readonly SemaphoreSlim anyWork = new(0);
    readonly SemaphoreSlim pressingWork = new(0);

    public RasterWorkers()
    {
        var (general, pressing) = Counts(Environment.ProcessorCount);
        for (var count = general; count > 0; count--)
            Start(anyWork, Urgency.Guessed);

        // Kept free, so that a new letter never waits behind a landscape.
        for (var count = pressing; count > 0; count--)
            Start(pressingWork, Urgency.Missing);
    }

    /// <summary>
    /// How many work on anything, and how many only on what the screen is missing. The first are few, for they work while the
    /// frame is painted, beside the renderer's own threads. The others work mostly while the frame waits for them and nothing
    /// else is done, so they take what processors the game thread, one of the renderer's and the first workers leave: a change of language
    /// misses a hundred and more letters at once, which one worker would make in some 20 ms.
    /// </summary>
    internal static (int General, int Pressing) Counts(int processors)
    {
        var general = Math.Clamp(processors / 2 - 1, 1, 3);
        return (general, Math.Clamp(processors - 2 - general, 1, MostPressing));
    }

    /// <summary>More would each hold a picture's pixels at once when a new theme misses many, and raise the memory's peak.</summary>
    const int MostPressing = 4;

    /// <summary>
    /// A software renderer fills a frame on a thread for every processor, and the frame is done only when the last of them is.
    /// Where a worker that takes anything kept the processor that one of them woke on, the system let it finish its turn first,
    /// and a frame that met one waited 1.5 to 4 ms more. At the system's idle priority such a worker gives way at once to any
    /// other thread, and has only a small share of a processor that others want; it has the whole of those that nothing else
    /// wants, as between frames and while the frame waits for what the screen misses. Those that make only what the screen
    /// misses keep the usual priority, so that beside another busy program they still get their share. Linux is where a
    /// machine without a graphics driver draws with its processors; on other systems the workers keep the usual priority.
    /// </summary>
    static void GiveWayToFrames()
    {
        if (OperatingSystem.IsLinux())
            _ = SetScheduling(0, IdlePolicy, 0);
    }

    const int IdlePolicy = 5;

    /// <summary>Thread 0 is the calling one; the priority must be 0 under the idle policy.</summary>
    [DllImport("libc.so.6", EntryPoint = "sched_setscheduler")]
    static extern int SetScheduling(int thread, int policy, in int priority);

    public void Add(Urgency urgency, Action work)
    {
        queues[(int)urgency].Enqueue(work);
        anyWork.Release();
        if (urgency == Urgency.Missing)
            pressingWork.Release();
    }

    void Start(SemaphoreSlim signal, Urgency least) => new Thread(() => Work(signal, least)) { IsBackground = true, Name = "Rasteriser" }.Start();

    void Work(SemaphoreSlim signal, Urgency least)
    {
        if (least != Urgency.Missing)
            GiveWayToFrames();
        while (true)
        {
            signal.Wait();
            for (var urgency = 0; urgency <= (int)least; urgency++)
                if (queues[urgency].TryDequeue(out var work))
                {
                    work();
                    break;
                }
        }
    }
}
