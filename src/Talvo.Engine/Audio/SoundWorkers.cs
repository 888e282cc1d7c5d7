namespace Talvo.Engine;

/// <summary>
/// The sound's work beside the frames, on workers of the common pool: the effects, the tracks' openings, and the music made
/// ahead of the mixer.
/// </summary>
public static class SoundWorkers
{
    /// <summary>
    /// Done once on each worker of the pool, before its first such work, for a host that sets how its threads are scheduled.
    /// The worker keeps what it sets for whatever it runs afterwards. Must not throw.
    /// </summary>
    public static Action? SetUpEachWorker { get; set; }

    [ThreadStatic]
    static bool isSetUp;

    internal static Task Run(Action work) => Task.Run(() =>
    {
        if (!isSetUp && SetUpEachWorker is { } setUp)
        {
            isSetUp = true;
            setUp();
        }
        work();
    });
}
