/*
 * Runs the benchmark, either as the parent or as one of its windows. With a mode as argument it
 * measures that window and prints figures as "name: value" lines. Without one it starts itself
 * again for each window, reads those lines back, and prints ratios to the bare window's figures
 * before the raw numbers. Run collects numbers per process, but places in one shared dictionary.
 */
using System.Diagnostics;
using System.Globalization;
using Talvo.Bench;

// Set before the switch, so that parent and child write and read numbers with the same decimal
// point.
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
var places = new Dictionary<string, string>();
var floors = Repeat("floor");
var starts = Repeat("start");
// Run last, so that its places replace any of the same name from earlier runs.
var tour = Run("tour");
var floorFrame = Figures.Median(floors.Select(run => run["frame_ms"]));
var floorStart = Figures.Median(floors.Select(run => run["first_frame_ms"]));
var start = Figures.Median(starts.Select(run => run["first_frame_ms"]));

// A ratio cancels out much of the machine's speed: 12 ms against a floor of 8 gives 1.5.
Figures.Print("frame_ratio", tour["frame_ms"] / floorFrame);
Figures.Print("first_frame_ratio", start / floorStart);
Figures.Print("worst_frame_ms", tour["worst_frame_ms"]);
Figures.Print("worst_shown_ms", tour["worst_shown_ms"]);
Figures.Print("peak_mb", tour["peak_mb"]);
Figures.Print("growth_mb", tour["growth_mb"]);
Figures.Print("idle_cpu_ratio", tour["idle_cpu"] / Figures.Median(floors.Select(run => run["idle_cpu"])));
Headless.Measure();
Figures.Print("frame_ms", tour["frame_ms"]);
Figures.Print("frame_split", places["frame_split"]);
Figures.Print("floor_frame_ms", floorFrame);
Figures.Print("first_frame_ms", start);
Figures.Print("floor_first_frame_ms", floorStart);
Figures.Print("idle_cpu", tour["idle_cpu"]);
Figures.Print("floor_idle_cpu", Figures.Median(floors.Select(run => run["idle_cpu"])));
Figures.Print("worst_frame_at", places["worst_frame_at"]);
Figures.Print("worst_shown_at", places["worst_shown_at"]);
Figures.Print("peak_at", places["peak_at"]);
return 0;

// With three runs the median is the middle one, so a single outlier does not count.
List<Dictionary<string, double>> Repeat(string mode) => [.. Enumerable.Range(0, 3).Select(_ => Run(mode))];

// Figures, and the places where some were taken.
Dictionary<string, double> Run(string mode)
{
    using var child = Process.Start(Child(mode))!;
    // Read to the end before waiting: a child that filled the pipe would otherwise block, and the
    // two would wait for each other.
    var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    child.WaitForExit();
    if (child.ExitCode != 0)
        throw new InvalidOperationException($"The {mode} window ended with code {child.ExitCode}.");
    var figures = new Dictionary<string, double>();
    // Split at the first separator only, so a place may contain ": " itself.
    foreach (var (name, value) in lines.Select(line => line.Split(": ", 2)).Select(pair => (pair[0], pair[1])))
        if (double.TryParse(value, out var figure))
            figures[name] = figure;
        else
            places[name] = value;
    return figures;
}

// Started as this program was: the published bench starts its own published windows.
static ProcessStartInfo Child(string mode)
{
    var program = Environment.ProcessPath!;
    // Under the dotnet host the process path is the host's, which needs the assembly as its first
    // argument.
    string[] arguments = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Figures).Assembly.Location, mode] : [mode];
    return new(program, arguments) { RedirectStandardOutput = true };
}
