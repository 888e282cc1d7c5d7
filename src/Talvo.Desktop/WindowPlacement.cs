using System.Text.Json;

namespace Talvo.Desktop;

/// <summary>The window's size, and whether it fills the screen, kept in the data folder from one start to the next.</summary>
sealed record WindowPlacement(int Width, int Height, bool FullScreen)
{
    const string FileName = "window.json";

    static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower, WriteIndented = true };

    /// <summary>What was kept, or null when nothing sound was.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllBytes(Path.Combine(folder, FileName)), Format) is { Width: > 0, Height: > 0 } kept ? kept : null;
        }
        catch (Exception fault) when (fault is JsonException || AtomicFile.IsRefusal(fault))
        {
            return null;
        }
    }

    public void Save(string folder) => AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, Format));

    /// <summary>No larger than the screen that the window opens on, nor smaller than the window may be made.</summary>
    public WindowPlacement ClampedTo(Vector2 screen, Vector2 smallest) => this with
    {
        Width = (int)Math.Clamp(Width, smallest.X, Math.Max(smallest.X, screen.X)),
        Height = (int)Math.Clamp(Height, smallest.Y, Math.Max(smallest.Y, screen.Y)),
    };
}
