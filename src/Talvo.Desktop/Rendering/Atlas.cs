using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Talvo.Desktop;

/// <summary>A texture that holds rasters: many small ones on shelves, or one large one.</summary>
sealed class Page(Texture2D texture, bool isShared)
{
    public Texture2D Texture => texture;
    public bool IsShared => isShared;
    public long Bytes => 4L * texture.Width * texture.Height;
    public Shelves<Raster> Shelves { get; } = new(texture.Width, texture.Height);
    public List<Raster> Rasters { get; } = [];
    public long LastDrawn { get; set; }

    /// <summary>Glyphs keep to pages of their own, or a line of text would change texture at every letter.</summary>
    public bool HoldsGlyphs { get; set; }

    /// <summary>The frame at which it will be freed. What is still shown from it is rasterised anew before then.</summary>
    public long? RetiresAt { get; set; }

    /// <summary>
    /// Retired so that what it holds is gathered on a square page: it stays while what shows from it has no copy elsewhere, and
    /// if that is still so once a retired page has waited its longest for copies, it is kept after all.
    /// </summary>
    public bool IsGathered { get; set; }
}

/// <summary>A picture on the graphics card.</summary>
/// <param name="owner">The picture's rasters, of which this is one.</param>
/// <param name="scale">Its pixels to one of the picture's units.</param>
/// <param name="patches">The parts that are not clear.</param>
/// <param name="solids">The parts that hide what lies under them.</param>
sealed class Raster(CachedPicture owner, float scale, Rect[] patches, Rect[] solids)
{
    long lastDrawn;

    public CachedPicture Owner => owner;
    public float Scale => scale;
    public Rect[] Patches => patches;
    public Rect[] Solids => solids;

    /// <summary>Where it lies.</summary>
    public Page Page { get; private set; } = null!;

    /// <summary>From the picture's units to texture coordinates.</summary>
    public Matrix3x2 ToTexture { get; private set; }

    public long Area { get; private set; }

    public void Lay(Page page, Matrix3x2 toTexture, long area) => (Page, ToTexture, Area) = (page, toTexture, area);

    /// <summary>Its place on the page, in texels, with the border.</summary>
    public (int Left, int Top) Corner { get; set; }

    /// <summary>A frame ahead while it is kept for a picture about to be shown.</summary>
    public long LastDrawn
    {
        get => lastDrawn;
        set => Page.LastDrawn = Math.Max(Page.LastDrawn, lastDrawn = value);
    }

    /// <summary>Its place was given to another, or its page was freed.</summary>
    public bool IsGone => IsPushedOut || Page.Texture.IsDisposed;

    public bool IsPushedOut { get; set; }

    /// <summary>Made ahead of its showing and kept until then; once shown, it is kept only as long as it is drawn, as any other.</summary>
    public bool IsHeldForShowing { get; set; }

    /// <summary>The last frame that really drew it, whatever it is kept for ahead.</summary>
    public long LastShown { get; private set; }

    /// <summary>Counts it as drawn in this frame; a hold for its first showing ends with it.</summary>
    public void Draw(long frame)
    {
        LastShown = frame;
        if (IsHeldForShowing)
            EndHold(frame);
        if (lastDrawn < frame)
            LastDrawn = frame;
    }

    /// <summary>No showing of it is expected soon: it counts as never drawn, and is the first to give its place.</summary>
    public void LetGo() => EndHold(0);

    void EndHold(long drawn)
    {
        IsHeldForShowing = false;
        if (lastDrawn <= drawn)
            return;
        lastDrawn = drawn;
        var latest = drawn;
        foreach (var other in Page.Rasters)
            latest = Math.Max(latest, other.lastDrawn);
        Page.LastDrawn = latest;
    }
}

/// <summary>Owns the textures. Small rasters share pages, so that their quads are drawn together; what is no longer shown is freed.</summary>
sealed class Atlas(GraphicsDevice device) : IDisposable
{
    /// <summary>A larger page would take a software renderer more than a frame to create.</summary>
    public const int PageSize = 1024;

    /// <summary>
    /// A box taller than this gets a page of its own size: the frames of an effect are tall and each of a height of its own, so
    /// on a square page the room below their last row seldom takes anything else, and on a page one row tall the room beside them.
    /// </summary>
    const int TallestOnSquarePage = PageSize / 3;
    const int LargestSide = 880;
    const int LargestArea = 450 * 450;
    const long SharedBudget = 48 << 20;
    const long LargeBudget = 44 << 20;
    const int GraceFrames = 20;

    /// <summary>How long a retired page may outstay its grace while what is kept on it for a showing is made again elsewhere.</summary>
    const int ReplacementFrames = 120;

    /// <summary>A raster not drawn for this long may give its place to another once the budget is spent.</summary>
    const int SpareFrames = 60;

    /// <summary>
    /// The textures' bytes freed in a frame, beyond the first texture. A software renderer gives their memory back to the system
    /// as the frame after is shown, some 0.13 ms a megabyte: a theme's four landscapes let go at once held that frame 2–3 ms.
    /// </summary>
    internal const long FreedPerFrame = 8 << 20;

    readonly List<Page> pages = [];

    /// <summary>
    /// The page that each file of drawings, such as one figure's, last went to: its other drawings go there first while it has
    /// fresh room, so that the figure's parts are drawn from one texture, in fewer calls.
    /// </summary>
    readonly Dictionary<string, Page> pageOfGroup = [];
    readonly List<Raster> pushedOut = [];
    readonly uint[] staging = new uint[1 << 18];
    long frame, freedInFrame;
    float pixelScale = 1;

    /// <summary>While set, what the atlas does delays no frame: the last one is shown, and the next is not due yet.</summary>
    public bool IsSpareTime { get; set; }

    public static bool Takes(Vector2 size) => size.X <= LargestSide && size.Y <= LargestSide && size.X * size.Y <= LargestArea;

    /// <summary>Whether a raster that is not needed yet can be added without pushing out another.</summary>
    public bool HasRoom(bool small, float pixelScale) => Room(small, pixelScale) > 0;

    /// <summary>The bytes that rasters not needed yet may still take, which leaves room beneath the budget for what is.</summary>
    public long Room(bool small, float pixelScale) => (long)(0.8f * Budget(small, pixelScale)) - BytesOf(small);

    /// <summary>Null if a small raster would need a new shared page and none may be added now: creating one takes a software renderer several ms.</summary>
    public Raster? Add(RasterImage image, CachedPicture owner, long frame, bool mayAddPage)
    {
        if (Lay(image, owner, frame, mayAddPage) is not { } raster)
            return null;
        Upload(image.Bitmap, image.IsSmall ? 1 : 0, raster, 0, until: long.MaxValue);
        return raster;
    }

    /// <summary>
    /// A large raster on a page of its own, whose pixels are not up yet: <see cref="UploadBands"/> sends them a band at a time,
    /// so that a whole landscape does not land in one frame. Nothing may show it before they are all up.
    /// </summary>
    public Raster AddEmpty(RasterImage image, CachedPicture owner, long frame) => Lay(image, owner, frame, mayAddPage: true)!;

    /// <summary>Sends the rows from this one on, until all are up or the time is spent, though at least one band. Returns the rows that are up.</summary>
    public int UploadBands(RasterImage image, Raster raster, int fromRow, TimeSpan budget) =>
        Upload(image.Bitmap, 0, raster, fromRow, Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency));

    Raster? Lay(RasterImage image, CachedPicture owner, long frame, bool mayAddPage)
    {
        var bounds = owner.Picture.Bounds;
        var (width, height) = (image.Bitmap.Width, image.Bitmap.Height);

        // On a shared page the edge pixels are repeated once, so that tiles join and no neighbour bleeds in.
        var border = image.IsSmall ? 1 : 0;
        var raster = new Raster(owner, image.Scale, image.Patches, image.Solids);
        var place = image.IsSmall ? Allocate(width + 2, height + 2, owner.Picture is Glyph, raster, mayAddPage) : (NewPage(width, height, isShared: false), 0, 0);
        if (place is not var (page, left, top))
            return null;
        raster.Lay(page, Matrix3x2.CreateTranslation(-bounds.Min)
            * Matrix3x2.CreateScale(new Vector2(width, height) / bounds.Size)
            * Matrix3x2.CreateTranslation(left + border, top + border)
            * Matrix3x2.CreateScale(1f / page.Texture.Width, 1f / page.Texture.Height), (width + 2L * border) * (height + 2L * border));
        page.Rasters.Add(raster);
        raster.LastDrawn = frame;
        raster.Corner = (left, top);
        return raster;
    }

    /// <summary>
    /// What is not needed goes: a retired page once nothing on it is drawn, a page of nothing but rasters let go, a large raster
    /// that its picture has bettered, and over budget, a shared page whose rasters are no longer drawn, or the large raster drawn
    /// longest ago.
    /// </summary>
    public void Trim(long frame, float pixelScale)
    {
        (this.frame, this.pixelScale, freedInFrame) = (frame, pixelScale, 0);
        // A let-go raster counts as drawn at frame 0, and any drawing or new raster on its page since counts later. A retired page
        // goes before its grace is out once nothing has shown from it in the last two frames and what is kept on it has a copy on
        // a page that stays: retired over budget, its bytes are the top of the memory's. A gathered strip that still shows what
        // found no copy elsewhere in all the time that a retired page may wait is kept after all, and a page created for gathering
        // strips that nothing came to goes after a grace.
        foreach (var page in pages)
            if (page is { IsGathered: true, RetiresAt: { } end } && frame >= end + ReplacementFrames && IsShownWithoutCopy(page))
                (page.RetiresAt, page.IsGathered) = (null, false);
        FreeWhere(page => (page.RetiresAt is { } end && (page.LastDrawn < frame - 2 || (!AwaitsReplacement(page, end) && (end <= frame || !IsShownLately(page)))))
            || page.LastDrawn == 0 || (page.IsShared && page.Rasters.Count == 0 && page.LastDrawn < frame - GraceFrames));

        // A page whose rasters are still drawn or kept would only be made again elsewhere, so only one mostly of rasters unseen for
        // a while is retired; and one of nothing but those goes at once.
        while (BytesOf(shared: true) > Budget(shared: true, pixelScale) && MostlySpare() is var (page, drawn))
            if (drawn > 0)
                Retire(page);
            else if (!Free(page))
                break;

        // A large raster that its picture shows from a finer one instead goes once it is not shown for two frames, whatever it was
        // held for: as the landscapes made sharper for a boss's slowed fall came up, the copies readied for the resting camera
        // stayed beside them for over a second more.
        FreeWhere(page => !page.IsShared && page.Rasters is [{ Owner.LiveRasters: > 1 } only]
            && (page.LastDrawn < frame - GraceFrames || (only.LastShown < frame - 2 && only.Owner.IsShownFiner(only, since: frame - 2))));
        while (BytesOf(shared: false) > Budget(shared: false, pixelScale) && Stalest() is { } stalest)
            if (!Free(stalest))
                break;
    }

    public void Dispose() => pages.ForEach(page => page.Texture.Dispose());

    /// <summary>Rasters kept for a showing to come on pages that were retired: nothing draws them yet, so they are to be made again elsewhere.</summary>
    public List<Raster> Displaced { get; } = [];

    /// <summary>
    /// Rasters on strips retired to be gathered that were not shown in the last frame, nor let go or unseen for long: to be made
    /// again while there is room, as they may be shown again.
    /// </summary>
    public List<Raster> Unseen { get; } = [];

    /// <summary>
    /// Strips are made inside a frame, for rasters that the screen missed, where creating a square page would have held the frame,
    /// and over the budget, where a square page would have stayed mostly unused; but a line of text or a figure whose rasters lie
    /// on strips beside square pages changes texture at every turn, and a software renderer pays for each change. So in spare
    /// time the strips of each kind are gathered on a square page: all of a kind's at once, so that what leaves one does not land
    /// on another, once a square page of that kind has fresh rows for all that they hold, or one can be created within the
    /// budget, and not while a page of that kind is retiring already or the kind has rasters waiting for a page. At most one page
    /// is created at a time. Each strip is retired, and stays while what shows from it has no copy elsewhere, for as long as a
    /// retired page waits for copies.
    /// </summary>
    /// <param name="glyphsWait">Whether letters wait for room on a new page.</param>
    /// <param name="othersWait">Whether other small rasters do.</param>
    public void GatherStrips(bool glyphsWait, bool othersWait)
    {
        var (bytes, mayCreate) = (BytesOf(shared: true, retiring: true), true);
        if (!glyphsWait)
            Gather(isGlyph: true, ref bytes, ref mayCreate);
        if (!othersWait)
            Gather(isGlyph: false, ref bytes, ref mayCreate);
    }

    /// <param name="bytes">The shared pages' bytes, to which a page created for the kind's strips is added.</param>
    /// <param name="mayCreate">Whether a page may be created, which is then no longer so.</param>
    void Gather(bool isGlyph, ref long bytes, ref bool mayCreate)
    {
        var (stripRows, roomiest) = (0, 0);
        foreach (var page in pages)
            if (page.IsShared && page.HoldsGlyphs == isGlyph)
            {
                if (page.RetiresAt is not null)
                    return;
                if (IsStrip(page.Texture.Width, page.Texture.Height))
                    stripRows += page.Shelves.TakenHeight;
                else if (page.Texture is { Width: PageSize, Height: PageSize })
                    roomiest = Math.Max(roomiest, page.Shelves.FreshHeight);
            }
        var gathering = HowToGather(stripRows, roomiest, bytes, Budget(shared: true, pixelScale));
        if (gathering == Gathering.NotNow || (gathering == Gathering.OnNewPage && !mayCreate))
            return;
        if (gathering == Gathering.OnNewPage)
        {
            var fresh = NewPage(PageSize, PageSize, isShared: true);
            (fresh.HoldsGlyphs, fresh.LastDrawn, mayCreate) = (isGlyph, frame, false);
            bytes += fresh.Bytes;
        }
        foreach (var page in pages)
            if (page.IsShared && page.HoldsGlyphs == isGlyph && IsStrip(page.Texture.Width, page.Texture.Height))
            {
                Retire(page);
                page.IsGathered = true;
                foreach (var raster in page.Rasters)
                    if (raster.LastShown < frame && raster.LastDrawn <= frame && !IsSpare(raster) && !raster.Owner.HasCopyElsewhere(raster))
                        Unseen.Add(raster);
            }
    }

    internal enum Gathering
    {
        NotNow,

        /// <summary>A square page has fresh rows enough for all that the strips hold.</summary>
        OnPageWithRoom,

        /// <summary>A square page is created for it, which the budget allows.</summary>
        OnNewPage,
    }

    /// <summary>How a kind's strips, with this many rows taken, are gathered, beside a square page of this many fresh rows.</summary>
    /// <param name="bytes">The shared pages' bytes, with those of pages retiring and of any page created for the other kind.</param>
    internal static Gathering HowToGather(int stripRows, int roomiestFreshRows, long bytes, float budget) =>
        stripRows == 0 ? Gathering.NotNow
        : roomiestFreshRows >= stripRows ? Gathering.OnPageWithRoom
        : bytes + 4L * PageSize * PageSize <= budget ? Gathering.OnNewPage
        : Gathering.NotNow;

    /// <summary>A page as wide as a square one and less tall, which a frame or the budget makes, unlike a page of a tall box's own size.</summary>
    internal static bool IsStrip(int width, int height) => width == PageSize && height < PageSize;

    void Retire(Page page)
    {
        page.RetiresAt = frame + GraceFrames;
        foreach (var raster in page.Rasters)
            if (raster.LastDrawn > frame)
                Displaced.Add(raster);
    }

    /// <summary>
    /// Whether a raster kept on the page for a showing, or shown from a gathered strip, has nothing to take its place yet, while the
    /// page may still wait for one.
    /// </summary>
    bool AwaitsReplacement(Page page, long end)
    {
        if (frame >= end + ReplacementFrames)
            return false;
        if (page.IsGathered && IsShownWithoutCopy(page))
            return true;
        foreach (var raster in page.Rasters)
            if (raster.LastDrawn > frame && !raster.Owner.HasCopyElsewhere(raster))
                return true;
        return false;
    }

    bool IsShownWithoutCopy(Page page)
    {
        foreach (var raster in page.Rasters)
            if (raster.LastShown >= frame - 2 && !raster.Owner.HasCopyElsewhere(raster))
                return true;
        return false;
    }

    bool IsShownLately(Page page)
    {
        foreach (var raster in page.Rasters)
            if (raster.LastShown >= frame - 2)
                return true;
        return false;
    }

    /// <summary>The textures' bytes: on shared pages, and in large rasters.</summary>
    public (long Shared, long Large) Bytes => (BytesOf(shared: true), BytesOf(shared: false));

    static float Budget(bool shared, float pixelScale) => (shared ? SharedBudget : LargeBudget) * Math.Max(1, pixelScale * pixelScale);

    bool IsSpare(Raster raster) => raster.LastDrawn < frame - SpareFrames;

    /// <summary>The shared page with the fewest bytes still drawn or kept, of those whose bytes are mostly of rasters not drawn for a while.</summary>
    (Page, long Drawn)? MostlySpare()
    {
        (Page, long Drawn)? emptiest = null;
        foreach (var page in pages)
        {
            if (page is not { IsShared: true, RetiresAt: null })
                continue;
            var (drawn, spare) = (0L, 0L);
            foreach (var raster in page.Rasters)
                if (IsSpare(raster))
                    spare += 4 * raster.Area;
                else
                    drawn += 4 * raster.Area;
            if (drawn < page.Bytes / 4 && spare > page.Bytes / 2 && drawn < (emptiest?.Drawn ?? long.MaxValue))
                emptiest = (page, drawn);
        }
        return emptiest;
    }

    Page? Stalest()
    {
        Page? stalest = null;
        foreach (var page in pages)
            if (!page.IsShared && page.LastDrawn < Math.Min(frame - GraceFrames, stalest?.LastDrawn ?? long.MaxValue))
                stalest = page;
        return stalest;
    }

    /// <summary>Whether a texture of this size may be freed after those freed so far in the frame; the first always is.</summary>
    internal static bool MayFree(long freedSoFar, long bytes) => freedSoFar == 0 || freedSoFar + bytes <= FreedPerFrame;

    /// <summary>False if it waits for a later frame, for enough was freed in this one.</summary>
    bool Free(Page page)
    {
        if (!MayFree(freedInFrame, page.Bytes))
            return false;
        if (pages.Remove(page))
            Release(page);
        return true;
    }

    void Release(Page page)
    {
        page.Texture.Dispose();
        freedInFrame += page.Bytes;
        foreach (var (group, held) in pageOfGroup)
            if (held == page)
                pageOfGroup.Remove(group);
    }

    /// <summary>Walks the pages in place, as it is done every frame.</summary>
    void FreeWhere(Func<Page, bool> isDone)
    {
        for (var at = pages.Count - 1; at >= 0; at--)
            if (isDone(pages[at]) && MayFree(freedInFrame, pages[at].Bytes))
            {
                Release(pages[at]);
                pages.RemoveAt(at);
            }
    }

    long BytesOf(bool shared, bool retiring = false)
    {
        var bytes = 0L;
        foreach (var page in pages)
            if (page.IsShared == shared && (retiring || page.RetiresAt is null))
                bytes += page.Bytes;
        return bytes;
    }

    Page NewPage(int width, int height, bool isShared)
    {
        pages.Add(new Page(new Texture2D(device, width, height), isShared));
        return pages[^1];
    }

    /// <summary>
    /// On the fresh space of the page that its file's drawings last went to, or of any page; once the budget is spent, in the
    /// place of rasters not drawn for a while; then in a row taller than it needs; else on a new page.
    /// </summary>
    (Page, int Left, int Top)? Allocate(int width, int height, bool isGlyph, Raster raster, bool mayAddPage)
    {
        var group = raster.Owner.Picture is Sprite sprite ? sprite.Group : null;
        if (group is not null && pageOfGroup.GetValueOrDefault(group) is { RetiresAt: null } kept
            && kept.Shelves.PlaceFresh(width, height, raster) is var (keptLeft, keptTop))
            return (kept, keptLeft, keptTop);
        var place = AllocateAnywhere(width, height, isGlyph, raster, mayAddPage);
        if (group is not null && place is var (page, _, _))
            pageOfGroup[group] = page;
        return place;
    }

    (Page, int Left, int Top)? AllocateAnywhere(int width, int height, bool isGlyph, Raster raster, bool mayAddPage)
    {
        foreach (var page in pages)
            if (page is { IsShared: true, RetiresAt: null } && page.HoldsGlyphs == isGlyph && page.Shelves.PlaceFresh(width, height, raster) is var (left, top))
                return (page, left, top);

        var (pageWidth, pageHeight) = NewPageSize(width, height, isOverBudget: false, inFrame: !IsSpareTime);
        // Retiring pages still hold their bytes until they are freed, so a new page waits while there is room among rasters unseen.
        var isOverBudget = BytesOf(shared: true, retiring: true) + 4L * pageWidth * pageHeight > Budget(shared: true, pixelScale);
        if (isOverBudget)
        {
            var (best, bestRun) = (default(Page), default(Shelves<Raster>.Run?));
            foreach (var page in pages)
                if (page is { IsShared: true, RetiresAt: null } && page.HoldsGlyphs == isGlyph
                    && page.Shelves.FindRun(width, height, holder => IsSpare(holder) ? holder.LastDrawn : null) is { } run
                    && (bestRun is null || run.Latest < bestRun.Value.Latest))
                    (best, bestRun) = (page, run);
            if (best is not null)
            {
                var (left, top) = best.Shelves.PlaceIn(bestRun!.Value, width, raster, pushedOut);
                foreach (var gone in pushedOut)
                {
                    gone.IsPushedOut = true;
                    best.Rasters.Remove(gone);
                }
                pushedOut.Clear();
                return (best, left, top);
            }
        }

        foreach (var page in pages)
            if (page is { IsShared: true, RetiresAt: null } && page.HoldsGlyphs == isGlyph && page.Shelves.PlaceInTaller(width, height, raster) is var (left, top))
                return (page, left, top);

        if (!mayAddPage)
            return null;
        (pageWidth, pageHeight) = NewPageSize(width, height, isOverBudget, inFrame: !IsSpareTime);
        var fresh = NewPage(pageWidth, pageHeight, isShared: true);
        fresh.HoldsGlyphs = isGlyph;
        var (freshLeft, freshTop) = fresh.Shelves.PlaceFresh(width, height, raster)!.Value;
        return (fresh, freshLeft, freshTop);
    }

    /// <summary>
    /// A square page, which later boxes share; or one of the box's own size for a tall box, whose row would take much of a square
    /// page's height: always for the tallest, and once a square page would overrun the budget, for any taller than a quarter of
    /// one, whose page would stay mostly unused while its bytes count. Inside a frame, a strip as wide as a square page and a
    /// quarter as tall, or as tall as the box: the driver clears a new texture's memory as it creates it, some 0.8 ms a megabyte,
    /// and a square page made for a letter that the screen missed held that frame 3–5 ms. Over the budget, such a strip too: at a
    /// change of scenery the pages are over it while what was shown before is still held, and a square page made then for a
    /// picture or two stayed mostly unused. Square pages are made in spare time, and strips gathered on one once there is room.
    /// </summary>
    internal static (int Width, int Height) NewPageSize(int width, int height, bool isOverBudget, bool inFrame) =>
        height > TallestOnSquarePage || (isOverBudget && height > PageSize / 4) ? (width, height)
        : inFrame || isOverBudget ? (PageSize, Math.Max(height, PageSize / 4))
        : (PageSize, PageSize);

    // In strips through one buffer, so that no large array is left for the collector.
    int Upload(SKBitmap bitmap, int border, Raster raster, int fromRow, long until)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height, texture, (left, top)) = (bitmap.Width, bitmap.Height, raster.Page.Texture, raster.Corner);
        var stride = width + 2 * border;
        var done = fromRow;
        while (done < height + 2 * border && (done == fromRow || Stopwatch.GetTimestamp() < until))
        {
            var rows = Math.Min(staging.Length / stride, height + 2 * border - done);
            for (var row = 0; row < rows; row++)
            {
                var source = pixels.Slice(Math.Clamp(done + row - border, 0, height - 1) * width, width);
                var target = staging.AsSpan(row * stride, stride);
                (target[0], target[^1]) = (source[0], source[^1]);
                source.CopyTo(target[border..]);
            }
            texture.SetData(0, new Rectangle(left, top + done, stride, rows), staging, 0, rows * stride);
            done += rows;
        }
        return done;
    }
}
