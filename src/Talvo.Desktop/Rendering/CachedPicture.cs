namespace Talvo.Desktop;

/// <summary>The rasters that one picture has, and the rule for when it needs another.</summary>
sealed class CachedPicture(Picture picture)
{
    /// <summary>Small rasters are this much finer than they are shown: they stay sharp when turned or between pixels.</summary>
    public const float Oversampling = 1.45f;

    /// <summary>Beyond two texels to a pixel, filtering skips texels and outlines shimmer.</summary>
    const float MostTexelsPerPixel = 2.1f;
    const float FewestTexelsPerPixel = 1.12f;
    const float LargestArea = 6_000_000;

    /// <summary>A large raster up to this much finer than its picture is shown is kept; beyond it, one is made anew once the size rests.</summary>
    const float MostFinerLarge = 1.6f;
    const float SmallestSide = 8;
    const int SteadyFrames = 20;

    readonly List<Raster> rasters = [];
    float steadyScale;
    long steadySince;

    public Picture Picture => picture;

    /// <summary>The urgency of the work under way for it, if any.</summary>
    public RasterWorkers.Urgency? Pending { get; set; }

    /// <summary>Counts the orders, so that a worker drops one that a more urgent one has overtaken.</summary>
    public int Order { get; set; }

    int begun;

    /// <summary>The scale of the raster that the latest order makes.</summary>
    public float OrderedScale { get; set; }

    /// <summary>A worker has begun the latest order, which is not settled yet: what it makes comes sooner than what another order would.</summary>
    public bool IsUnderWay => Pending is not null && Volatile.Read(ref begun) == Order;

    /// <summary>Said by the worker that takes up this order, on its own thread. A later order begun first is not undone by it.</summary>
    public void Begin(int order)
    {
        var seen = Volatile.Read(ref begun);
        while (seen < order)
        {
            var was = Interlocked.CompareExchange(ref begun, order, seen);
            if (was == seen)
                return;
            seen = was;
        }
    }
    public bool IsBroken { get; set; }
    public bool HasRaster => rasters.Exists(static raster => !raster.IsGone);

    /// <summary>How many of its rasters are still on the graphics card.</summary>
    public int LiveRasters => rasters.Count(static raster => !raster.IsGone);

    /// <summary>Whether another of its rasters lies on a page that is not being retired, which this one can give its place to.</summary>
    public bool HasCopyElsewhere(Raster raster)
    {
        // A loop rather than a lambda, for a retired page asks this every frame.
        foreach (var other in rasters)
            if (other != raster && !other.IsGone && other.Page.RetiresAt is null)
                return true;
        return false;
    }

    /// <summary>
    /// Whether another of its rasters, finer than this one but not so much finer that it would be made anew at this one's size, has
    /// been shown since this frame: this one is not needed then.
    /// </summary>
    public bool IsShownFiner(Raster raster, long since)
    {
        foreach (var other in rasters)
            if (other != raster && !other.IsGone && other.LastShown >= since && other.Scale >= raster.Scale && other.Scale <= MostFinerLarge * raster.Scale)
                return true;
        return false;
    }

    public void Add(Raster raster)
    {
        rasters.RemoveAll(static old => old.IsGone);
        rasters.Add(raster);
    }

    /// <summary>
    /// Its rasters that are not drawn in this frame, whether held for a first showing, kept for one about to come or shown before,
    /// may give their place to others at once.
    /// </summary>
    public void LetGo(long frame)
    {
        foreach (var raster in rasters)
            if (!raster.IsGone && raster.LastShown < frame)
                raster.LetGo();
    }

    /// <summary>Keeps the raster for this size from being freed for room until this frame; those for other sizes may go.</summary>
    public void Keep(float shown, long until)
    {
        if (Nearest(shown) is { } raster)
            raster.LastDrawn = Math.Max(raster.LastDrawn, until);
    }

    public bool IsSmallAt(float shown) => Atlas.Takes(picture.Bounds.Size * (shown * Oversampling) + Vector2.One);

    /// <summary>The best scale of a raster that is shown at this many pixels to a unit.</summary>
    public float IdealScale(float shown)
    {
        var size = picture.Bounds.Size;
        var longest = Math.Max(size.X, size.Y);
        return IsSmallAt(shown)
            ? Math.Max(shown * Oversampling, SmallestSide / longest)
            : Math.Min(shown, Math.Min(MathF.Sqrt(LargestArea / (size.X * size.Y)), Picture.LargestRaster / longest));
    }

    public Raster? Nearest(float shown)
    {
        var ideal = IdealScale(shown);
        var (nearest, least) = (default(Raster), float.MaxValue);
        foreach (var raster in rasters)
        {
            var distance = Math.Max(raster.Scale / ideal, ideal / raster.Scale) * (raster.Page.RetiresAt is null ? 1 : 1.5f);
            if (distance < least && !raster.IsGone)
                (nearest, least) = (raster, distance);
        }
        return nearest;
    }

    /// <summary>A large picture is rasterised anew only when its size has come to rest, not on the way through a zoom.</summary>
    public bool NeedsBetter(Raster nearest, float shown, long frame)
    {
        var ratio = nearest.Scale / IdealScale(shown);
        if (nearest.Page.RetiresAt is not null)
            return true;
        if (IsSmallAt(shown))
            return ratio * Oversampling is < FewestTexelsPerPixel or > MostTexelsPerPixel;

        if (Math.Abs(shown / steadyScale - 1) > 0.01f)
            (steadyScale, steadySince) = (shown, frame);
        return ratio < 0.4f || (ratio is < 0.95f or > MostFinerLarge && frame - steadySince >= SteadyFrames);
    }
}
