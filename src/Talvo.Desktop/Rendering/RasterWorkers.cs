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

    /// <summary>Workers that have woken for work and not yet finished it.</summary>
    int busy;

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
    /// Where a worker kept the processor that one of them woke on, the system let the worker finish its turn first, up to some
    /// 3 ms, and a frame that met one waited 1.5 to 4 ms more. With turns of a tenth of a millisecond a worker gives way almost at
    /// once to a thread that wakes beside it, and keeps its share of the processors all the same. It is done on Linux, where a
    /// machine without a graphics driver draws so, and only under the usual policy, which the call keeps, at the thread's own
    /// nice value; a kernel that knows no turns of a thread's own takes the call and keeps its usual ones. True if it was taken.
    /// </summary>
    internal static bool GiveWayToFrames()
    {
        if (!NativeHeap.IsGlibc || SetAttributesCall() is not { } call || GetScheduling(0) != UsualPolicy)
            return false;
        var attributes = new SchedulingAttributes { Size = (uint)Marshal.SizeOf<SchedulingAttributes>(), Policy = UsualPolicy, Nice = GetPriority(0, 0), Runtime = Turn };
        return SystemCall(call, 0, attributes, 0) == 0;
    }

    /// <summary>In nanoseconds: the shortest turn that the system grants.</summary>
    internal const ulong Turn = 100_000;

    const int UsualPolicy = 0;

    static long? SetAttributesCall() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 314,
        Architecture.Arm64 => 274,
        _ => null,
    };

    /// <summary>A policy, a nice value and a turn of its own for a thread.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct SchedulingAttributes
    {
        public uint Size, Policy;
        public ulong Flags;
        public int Nice;
        public uint Priority;
        public ulong Runtime, Deadline, Period;
    }

    /// <summary>Thread 0 is the calling one.</summary>
    [DllImport("libc.so.6", EntryPoint = "syscall")]
    static extern long SystemCall(long call, long thread, in SchedulingAttributes attributes, long flags);

    [DllImport("libc.so.6", EntryPoint = "sched_getscheduler")]
    static extern int GetScheduling(int thread);

    /// <summary>The calling thread's own nice value, for thread 0 of the first kind.</summary>
    [DllImport("libc.so.6", EntryPoint = "getpriority")]
    internal static extern int GetPriority(int which, int who);

    /// <summary>Nothing is queued and no worker is at work: what was added is all done, or dropped.</summary>
    public bool IsIdle => Volatile.Read(ref busy) == 0 && queues.All(queue => queue.IsEmpty);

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
        _ = GiveWayToFrames();
        while (true)
        {
            signal.Wait();
            // Counted before the work leaves its queue, so that it is never in neither.
            Interlocked.Increment(ref busy);
            for (var urgency = 0; urgency <= (int)least; urgency++)
                if (queues[urgency].TryDequeue(out var work))
                {
                    work();
                    break;
                }
            Interlocked.Decrement(ref busy);
        }
    }
}
