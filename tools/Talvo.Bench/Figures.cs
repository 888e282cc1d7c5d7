using System.Diagnostics;

namespace Talvo.Bench;

static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");

    /// <summary>Where a figure was taken.</summary>
    public static void Print(string name, string place) => Console.WriteLine($"{name}: {place}");

    /// <summary>Processor time per second of the wall clock, over all threads.</summary>
    public static double CpuSince(long timestamp, TimeSpan processorTime) =>
        (Process.GetCurrentProcess().TotalProcessorTime - processorTime).TotalSeconds / Stopwatch.GetElapsedTime(timestamp).TotalSeconds;

    /// <summary>A figure of nothing measured would read as met, so a stop that measured nothing fails the run instead.</summary>
    public static double Median(IEnumerable<double> values) => values.Order().ToList() is { Count: > 0 } sorted
        ? sorted[sorted.Count / 2]
        : throw new InvalidOperationException("Nothing was measured to take the median of.");

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    public static void PrintFirstFrame() => Print("first_frame_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
}
