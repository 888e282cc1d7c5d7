namespace Talvo.Engine;

/// <summary>The sound's work beside the frames, on workers of the common pool: the effects, and the music made ahead of the mixer.</summary>
public static class Aside
{
    /// <summary>
    /// Done once on each worker, before its first such work: where a software renderer fills the frames, the desktop gives the
    /// workers short turns, so that one of the renderer's threads that wakes beside the music's maker does not wait for the
    /// maker's turn to end.
    /// </summary>
    public static Action? OnEachWorker { get; set; }

    [ThreadStatic]
    static bool isReady;

    public static Task Run(Action work) => Task.Run(() =>
    {
        if (!isReady)
        {
            isReady = true;
            OnEachWorker?.Invoke();
        }
        work();
    });
}
