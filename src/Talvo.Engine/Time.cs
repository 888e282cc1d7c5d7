namespace Talvo.Engine;

/// <summary>The game's clocks. Game time is real time times <see cref="Scale"/>.</summary>
public static class Time
{
    public const double FrameLength = 1.0 / 60;
    public const float FixedDelta = 0.02f;

    /// <summary>The pause and slow-motion switch. A change counts from the next frame.</summary>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = value;
    }

    /// <summary>Game seconds that this frame lasts.</summary>
    public static float Delta => (float)Runtime.Current.Clock.Delta;

    /// <summary>Game seconds since the process started.</summary>
    public static double Now => Runtime.Current.Clock.Now;

    /// <summary>Seconds of frames run since the process started, whatever the scale; time suspended is not in it.</summary>
    public static double Real => Frame * FrameLength;

    public static long Frame => Runtime.Current.Clock.Frame;

    /// <summary>The wall clock.</summary>
    public static DateTime UtcNow => Runtime.Current.Host.UtcNow;
}

internal sealed class Clock
{
    const double Step = 0.02;

    double unstepped;

    public float Scale { get; set; } = 1;
    public long Frame { get; set; }
    public double Delta { get; private set; }
    public double Now { get; private set; }

    /// <summary>How far the game is between its last fixed step and the next, from 0 to 1.</summary>
    public float StepShare => (float)Math.Clamp(unstepped / Step, 0, 1);

    public void Advance()
    {
        Delta = Time.FrameLength * Scale;
        Now += Delta;
        unstepped += Delta;
    }

    public bool TakeFixedStep()
    {
        if (unstepped < Step - 1e-9)
            return false;
        unstepped -= Step;
        return true;
    }
}
