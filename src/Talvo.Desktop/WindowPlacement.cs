using System.Text.Json;

namespace Talvo.Desktop;

/// <summary>The window's size, and whether it fills the screen, kept in the data folder from one start to the next.</summary>
sealed record WindowPlacement(int Width, int Height, bool FullScreen)
{
    const string FileName = "window.json";

    // Read and written by hand: a serializer that looks the record over at run time would cost every start after the
    // first some tens of milliseconds before the window opens.
    const string WidthName = "width", HeightName = "height", FullScreenName = "full_screen";

    /// <summary>What was kept, or null when nothing sound was.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // At the first start there is nothing kept, and the first exception that a process throws is slow to throw.
        if (!File.Exists(path))
            return null;
        try
        {
            using var file = JsonDocument.Parse(File.ReadAllBytes(path));
            var kept = file.RootElement;
            return new WindowPlacement(kept.GetProperty(WidthName).GetInt32(), kept.GetProperty(HeightName).GetInt32(), kept.TryGetProperty(FullScreenName, out var full) && full.GetBoolean()) is { Width: > 0, Height: > 0 } sound ? sound : null;
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or InvalidOperationException or FormatException || AtomicFile.IsRefusal(fault))
        {
            return null;
        }
    }

    public void Save(string folder)
    {
        var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(WidthName, Width);
            json.WriteNumber(HeightName, Height);
            json.WriteBoolean(FullScreenName, FullScreen);
            json.WriteEndObject();
        }
        AtomicFile.Write(Path.Combine(folder, FileName), bytes.ToArray());
    }

    /// <summary>No larger than the screen that the window opens on, nor smaller than the window may be made.</summary>
    public WindowPlacement ClampedTo(Vector2 screen, Vector2 smallest) => this with
    {
        Width = (int)Math.Clamp(Width, smallest.X, Math.Max(smallest.X, screen.X)),
        Height = (int)Math.Clamp(Height, smallest.Y, Math.Max(smallest.Y, screen.Y)),
    };
}
