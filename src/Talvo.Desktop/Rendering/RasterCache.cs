using System.Collections.Concurrent;
using System.Diagnostics;
using Urgency = Talvo.Desktop.RasterWorkers.Urgency;

namespace Talvo.Desktop;

/// <summary>Finds the raster for a quad, and has those made that are missing or blurred. Used on the game thread.</summary>
sealed class RasterCache(Action<Exception> report)
{
    /// <summary>A prepared raster counts as drawn this many frames ahead, so that it is not freed for room before it is shown.</summary>
    const int PreparedLead = 120;

    /// <summary>How often the native heap's free pages are given back, by a rasteriser when it has nothing better to do.</summary>
    const int HeapTrimFrames = 300;

    readonly RasterWorkers workers = new();
    readonly Dictionary<Picture, CachedPicture> pictures = [];
    readonly HashSet<string> guessedGroups = [];
    readonly ConcurrentQueue<Result> results = new();
    readonly int[] pending = new int[Enum.GetValues<Urgency>().Length];
    volatile bool hasRoomForSmall = true, hasRoomForLarge = true;
    long frame;

    /// <summary>Window pixels to one unit of the screen.</summary>
    public float PixelScale { get; set; } = 1;

    public int Unprepared => pending[(int)Urgency.Prepared] + pending[(int)Urgency.IfRoom] + pending[(int)Urgency.Missing];
    public bool IsSharp => pending[(int)Urgency.Missing] + pending[(int)Urgency.Sharper] == 0;

    /// <summary>The textures' bytes at the start of the frame.</summary>
    public (long Shared, long Large) TextureBytes { get; private set; }

    /// <summary>Readies drawings at their natural size: all of them, or as far as there is room.</summary>
    public void Prepare(IEnumerable<Sprite> sprites, Urgency urgency)
    {
        foreach (var entry in sprites.Select(EntryOf))
            if (!entry.HasRaster)
                Order(entry, PixelScale, urgency);
            else if (urgency == Urgency.Prepared)
                entry.Keep(PixelScale, frame + PreparedLead);
    }

    /// <summary>For a drawing that is wanted on screen before its size is known.</summary>
    public void Hurry(Sprite sprite) => Order(EntryOf(sprite), PixelScale, Urgency.Missing);

    /// <summary>Orders what the list needs. True if something as large as scenery has nothing to show yet.</summary>
    public bool Request(DrawList list)
    {
        var hasHole = false;
        foreach (ref readonly var quad in list.Quads)
        {
            var (entry, shown) = (EntryOf(quad.Picture), quad.Detail * PixelScale);
            if (entry.Nearest(shown) is not { } raster)
            {
                Order(entry, shown, Urgency.Missing);
                hasHole |= !entry.IsBroken && quad.Source.Transformed(quad.ToScreen).Size.X >= DrawList.Width;
            }
            else if (entry.NeedsBetter(raster, shown, frame))
                Order(entry, shown, Urgency.Sharper);
        }
        return hasHole;
    }

    public Raster? Use(in Quad quad)
    {
        var raster = EntryOf(quad.Picture).Nearest(quad.Detail * PixelScale);
        if (raster is not null && raster.LastDrawn < frame)
            raster.LastDrawn = frame;
        return raster;
    }

    public void BeginFrame(Atlas atlas)
    {
        atlas.Trim(++frame, PixelScale);
        TextureBytes = atlas.Bytes;
        if (frame % HeapTrimFrames == 0)
            workers.Add(Urgency.Guessed, NativeHeap.ReturnFreePages);
        (hasRoomForSmall, hasRoomForLarge) = (atlas.HasRoom(small: true, PixelScale), atlas.HasRoom(small: false, PixelScale));
    }

    /// <summary>Uploads finished rasters for at most this long, and waits for those that the screen is missing. True if any came.</summary>
    public bool Receive(Atlas atlas, TimeSpan patience)
    {
        var (start, received) = (Stopwatch.GetTimestamp(), false);
        while (Stopwatch.GetElapsedTime(start) < patience)
            if (results.TryDequeue(out var result))
            {
                Accept(result, atlas);
                received = true;
            }
            else if (pending[(int)Urgency.Missing] > 0)
                Thread.Sleep(1);
            else
                break;
        return received;
    }

    CachedPicture EntryOf(Picture picture) => pictures.TryGetValue(picture, out var entry) ? entry : pictures[picture] = new CachedPicture(picture);

    void Order(CachedPicture entry, float shown, Urgency urgency)
    {
        if (entry.IsBroken || entry.Pending <= urgency)
            return;
        SetPending(entry, urgency);
        Enqueue(entry, ++entry.Order, shown, urgency);
        if (entry.Picture is Sprite sprite && guessedGroups.Add(sprite.Group))
            LoadGroup(sprite.Group);
    }

    void Enqueue(CachedPicture entry, int order, float shown, Urgency urgency) => workers.Add(urgency, () =>
    {
        if (entry.Order != order)
            return;
        try
        {
            (entry.Picture as Sprite)?.Load();
            var isWanted = !entry.Picture.Bounds.IsEmpty && (urgency != Urgency.IfRoom || (entry.IsSmallAt(shown) ? hasRoomForSmall : hasRoomForLarge));
            results.Enqueue(new(entry, order, urgency, isWanted ? new RasterImage(entry.Picture, entry.IdealScale(shown)) : null, null));
        }
        catch (Exception fault)
        {
            results.Enqueue(new(entry, order, urgency, null, fault));
        }
    });

    // A drawing's neighbours tend to follow it: the other frames of an effect, the other faces of a figure.
    void LoadGroup(string group)
    {
        foreach (var sprite in Sprite.InGroup(group))
            workers.Add(Urgency.Guessed, () =>
            {
                try
                {
                    sprite.Load();
                }
                catch (Exception)
                {
                    // It fails again, and is reported, if it is ever shown.
                }
            });
    }

    void Accept(Result result, Atlas atlas)
    {
        var entry = result.Entry;
        using var image = result.Image;
        if (image is not null)
            entry.Add(atlas.Add(image, entry, result.Urgency == Urgency.Prepared ? frame + PreparedLead : frame));
        if (result.Order == entry.Order)
            SetPending(entry, null);
        if (result.Fault is { } fault)
        {
            entry.IsBroken = true;
            report(fault);
        }
    }

    void SetPending(CachedPicture entry, Urgency? urgency)
    {
        if (entry.Pending is { } before)
            pending[(int)before]--;
        if ((entry.Pending = urgency) is { } after)
            pending[(int)after]++;
    }

    readonly record struct Result(CachedPicture Entry, int Order, Urgency Urgency, RasterImage? Image, Exception? Fault);
}
