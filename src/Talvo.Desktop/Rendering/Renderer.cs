using Microsoft.Xna.Framework.Graphics;

namespace Talvo.Desktop;

/// <summary>Shows the game's draw list in the window.</summary>
sealed class Renderer(GraphicsDevice device, RasterCache cache) : IDisposable
{
    /// <summary>How long a frame waits for rasters. What comes later shows a frame late.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(8);

    const int MostHeldFrames = 40;

    readonly Atlas atlas = new(device);
    readonly QuadBatch batch = new(device);
    int heldFrames;

    // Each quad's raster as the list's last request found it.
    Raster?[] found = new Raster?[1024];
    bool isFound;

    public DrawList List { get; } = new() { DeferMeasuring = cache.Hurry };

    public Letterbox Letterbox => Letterbox.In(device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    /// <summary>Fills the list and gets its rasters. False while the scenery is missing: the last picture is better than a black hole.</summary>
    public bool Compose(Action<DrawList> draw)
    {
        cache.PixelScale = Letterbox.Scale;
        cache.BeginFrame(atlas);
        var hurried = cache.Hurried;
        var hasHole = Fill(draw);
        var (wasSharp, wasMeasured) = (cache.IsSharp, cache.Hurried == hurried);

        // Painting takes each quad's raster as the list's request found it, or, where more came since, as it finds it then; so
        // the list is drawn again only for drawings that were left out of it for want of their sizes, else it is only checked
        // again for holes. Scenery that was made already and waited to go up is sent whole when the screen misses it, and
        // leaves no hole then, though nothing was missing from the workers.
        var received = cache.Receive(atlas, Patience);
        isFound = !received;
        if (received && (!wasSharp || hasHole))
            hasHole = wasMeasured ? Request() : Fill(draw);
        heldFrames = hasHole ? heldFrames + 1 : 0;
        return heldFrames is 0 or > MostHeldFrames;
    }

    /// <summary>
    /// Clears the screen once a frame has been shown, in the time before the next. The software renderer asks the display for
    /// the window's size at its first call after each showing, some 0.1 ms that the next frame would otherwise spend before any
    /// of its pictures could be filled. The frame still clears the screen itself, because the window may have changed size in
    /// between; that clear then takes next to no time.
    /// </summary>
    public void AfterShowing() => batch.ClearScreen();

    /// <summary>Does what would stall a frame in the time that is left before the next one.</summary>
    public void UseSpareTime(TimeSpan left)
    {
        atlas.IsSpareTime = true;
        cache.UseSpareTime(atlas, left);
        atlas.IsSpareTime = false;
    }

    public void Paint()
    {
        batch.Begin(Letterbox);
        var quads = List.Quads;
        for (var index = 0; index < quads.Length; index++)
            if ((isFound ? found[index] : cache.Use(quads[index])) is { } raster)
                batch.Add(quads[index], raster);

        batch.End();
    }

    public void Dispose()
    {
        batch.Dispose();
        atlas.Dispose();
    }

    bool Fill(Action<DrawList> draw)
    {
        List.Clear();
        draw(List);
        return Request();
    }

    bool Request()
    {
        if (found.Length < List.Quads.Length)
            found = new Raster?[2 * List.Quads.Length];
        isFound = true;
        return cache.Request(List, found);
    }
}
