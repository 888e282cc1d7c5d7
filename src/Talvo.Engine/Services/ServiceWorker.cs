namespace Talvo.Engine;

/// <summary>
/// Does the game services' file work on a thread of its own, one piece at a time in the order given, so that a slow or
/// synced disk never holds up a frame.
/// </summary>
public sealed class ServiceWorker
{
    readonly Queue<Action> queue = [];
    readonly object gate = new();
    bool busy;

    public ServiceWorker() => new Thread(Work) { IsBackground = true, Name = "game services" }.Start();

    /// <summary>The work must not throw.</summary>
    public void Run(Action work)
    {
        lock (gate)
        {
            queue.Enqueue(work);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until the work given so far is done: before the game ends, so that a save under way is not lost.</summary>
    public void Finish()
    {
        lock (gate)
            while (busy || queue.Count > 0)
                Monitor.Wait(gate);
    }

    void Work()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
                while (queue.Count == 0)
                    Monitor.Wait(gate);
                work = queue.Dequeue();
                busy = true;
            }
            work();
        }
    }
}
