using System.Diagnostics;
using System.Globalization;
using Talvo.Bench;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
switch (args)
{
    case ["floor"]:
        FloorWindow.Measure();
        return 0;
    case [var mode and ("start" or "tour")]:
        TourWindow.Measure(onlyTheStart: mode == "start");
        return 0;
}

// Each window gets a process of its own, so that its start and its memory are its own.
var floors = Repeat("floor");
var starts = Repeat("start");
var tour = Run("tour");
var floorFrame = Figures.Median(floors.Select(run => run["frame_ms"]));
var floorStart = Figures.Median(floors.Select(run => run["first_frame_ms"]));
var start = Figures.Median(starts.Select(run => run["first_frame_ms"]));

Figures.Print("frame_ratio", tour["frame_ms"] / floorFrame);
Figures.Print("first_frame_ratio", start / floorStart);
Figures.Print("worst_frame_ms", tour["worst_frame_ms"]);
Figures.Print("peak_mb", tour["peak_mb"]);
Headless.Measure();
Figures.Print("frame_ms", tour["frame_ms"]);
Figures.Print("floor_frame_ms", floorFrame);
Figures.Print("first_frame_ms", start);
Figures.Print("floor_first_frame_ms", floorStart);
Figures.Print("growth_mb", tour["growth_mb"]);
return 0;

static List<Dictionary<string, double>> Repeat(string mode) => [.. Enumerable.Range(0, 3).Select(_ => Run(mode))];

static Dictionary<string, double> Run(string mode)
{
    using var child = Process.Start(new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, mode]) { RedirectStandardOutput = true })!;
    var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    child.WaitForExit();
    return child.ExitCode == 0
        ? lines.Select(line => line.Split(": ")).ToDictionary(pair => pair[0], pair => double.Parse(pair[1]))
        : throw new InvalidOperationException($"The {mode} window ended with code {child.ExitCode}.");
}
