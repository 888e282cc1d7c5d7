namespace Talvo.Engine;

/// <summary>Writes the newest snapshot of the store on a thread of its own, and tries again until it succeeds.</summary>
internal sealed class StoreWriter : IDisposable
{
    // Spares the disk when every frame changes something, and paces the attempts after a failure.
    static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(250);

    readonly StoreFile file;
    readonly Thread thread;
    readonly AutoResetEvent submitted = new(false);
    readonly ManualResetEvent closing = new(false);
    KeyValuePair<string, object>[]? pending;

    public StoreWriter(StoreFile file)
    {
        this.file = file;
        thread = new(Work) { IsBackground = true, Name = "preference store" };
        thread.Start();
    }

    public void Submit(KeyValuePair<string, object>[] snapshot)
    {
        Volatile.Write(ref pending, snapshot);
        submitted.Set();
    }

    public void Dispose()
    {
        closing.Set();
        thread.Join();
    }

    void Work()
    {
        do
        {
            if (Volatile.Read(ref pending) is null)
                WaitHandle.WaitAny([submitted, closing]);
            WritePending();
        }
        while (!closing.WaitOne(Rest));
        WritePending();
    }

    void WritePending()
    {
        if (Volatile.Read(ref pending) is { } snapshot && file.TryWrite(snapshot))
            Interlocked.CompareExchange(ref pending, null, snapshot);
    }
}
