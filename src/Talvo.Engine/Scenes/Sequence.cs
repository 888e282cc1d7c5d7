namespace Talvo.Engine;

/// <summary>What a step sequence yields: a number of game seconds, <see cref="Frame"/>, <see cref="Real"/> or another sequence.</summary>
public readonly record struct Wait(double Seconds, bool InRealTime = false, Sequence? Other = null)
{
    public static Wait Frame => default;

    /// <summary>Seconds that pass whatever the time scale is.</summary>
    public static Wait Real(double seconds) => new(seconds, InRealTime: true);

    public static implicit operator Wait(double seconds) => new(seconds);

    public static implicit operator Wait(Sequence other) => new(0, Other: other);
}

/// <summary>A running step sequence.</summary>
public sealed class Sequence
{
    // Sums of sixtieths, and single-precision durations, miss a wait's end by a hair.
    const double Tolerance = 1e-6;

    readonly IEnumerator<Wait> steps;
    Wait wait;
    double waited;
    long waitingSince;

    internal Sequence(IEnumerable<Wait> steps) => this.steps = steps.GetEnumerator();

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the sequence at its current wait.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance(double seconds)
    {
        if (!IsRunning || waitingSince == Time.Frame || wait.Other is { IsRunning: true })
            return;
        waited += wait.InRealTime ? Time.FrameLength : seconds;
        if (waited >= wait.Seconds * (1 - Tolerance))
            Step();
    }

    internal void Step()
    {
        try
        {
            if (steps.MoveNext())
                (wait, waited, waitingSince) = (steps.Current, 0, Time.Frame);
            else
                IsRunning = false;
        }
        catch (Exception fault)
        {
            IsRunning = false;
            Runtime.Current.Host.Report(fault);
        }
    }
}
