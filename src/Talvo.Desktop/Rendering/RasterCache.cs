using System.Collections.Concurrent;
using System.Diagnostics;
using Urgency = Talvo.Desktop.RasterWorkers.Urgency;

namespace Talvo.Desktop;

/// <summary>Finds the raster for a quad, and has those made that are missing or blurred. Used on the game thread.</summary>
sealed class RasterCache
{
    /// <summary>A prepared raster counts as drawn this many frames ahead, so that it is not freed for room before it is shown.</summary>
    const int PreparedLead = 120;

    /// <summary>
    /// What is readied ahead counts as drawn this many frames ahead, so that the pop-ups readied first are not given up for those
    /// readied after them before the player has had the time to open one.
    /// </summary>
    const int AheadLead = 600;

    /// <summary>How often the native heap's free pages are given back, by a rasteriser when it has nothing better to do.</summary>
    const int HeapTrimFrames = 300;

    /// <summary>How long a frame spends uploading rasters that nothing on screen waits for, so that a new theme's scenery is spread over frames.</summary>
    static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// A large raster's texture takes a software renderer several ms to create, so it waits for the time that a frame has to spare
    /// once shown; if none comes for this long, a frame pays for it.
    /// </summary>
    const int MostFramesUnlaid = 30;

    /// <summary>
    /// A texture whose creation does not fit in the time that frames have to spare waits this many frames for a roomier one, and is
    /// then created in the spare time all the same: that delays the next frame by less than creating it within one would.
    /// </summary>
    const int FramesForRoomierSpareTime = 2;

    /// <summary>The spare time that is left untouched, for the frame after it may start on time.</summary>
    static readonly TimeSpan SpareMargin = TimeSpan.FromMilliseconds(1);

    /// <summary>About what sending one band of a large raster takes, which spare time must still have for it.</summary>
    static readonly TimeSpan BandTime = TimeSpan.FromMilliseconds(1.5);

    static readonly char[] Digits = [.. "0123456789"];

    readonly Action<Exception> report;
    readonly RasterWorkers workers = new();
    readonly Dictionary<Picture, CachedPicture> pictures = [];
    readonly HashSet<string> guessedGroups = [];
    readonly Dictionary<string, HashSet<CachedPicture>> aheadSets = [];
    readonly ConcurrentQueue<Result> results = new();

    /// <summary>Set as each result is queued, so that a frame waiting for what the screen is missing wakes as soon as it comes.</summary>
    readonly ManualResetEventSlim resultQueued = new(false, spinCount: 0);

    /// <summary>Let go, but not before the next frame has said what it still draws.</summary>
    readonly HashSet<CachedPicture> leaving = [];

    /// <summary>Finished rasters held back by <see cref="UploadBudget"/>, which come first in the next frame.</summary>
    readonly List<Result> later = [];

    /// <summary>Large rasters whose pixels go up a band at a time, in spare time or within <see cref="UploadBudget"/>; each is shown once all are up.</summary>
    readonly List<Rising> rising = [];

    /// <summary>Finished small rasters that nothing on screen waits for, and that wait for spare time to create the new page that they need.</summary>
    readonly List<(Result Result, long Since)> unpaged = [];

    /// <summary>
    /// Scenery that is not on screen yet, or shows softer than it should, waiting its turn to be made: one at a time, for a
    /// landscape's pixels are megabytes, held in its bitmap until its texture has them all, and a new theme's four made side by
    /// side held them all at once, beside the textures of the theme that it replaces; as did the four made sharper for the
    /// zoom that holds over a boss's slowed fall, beside the textures that they replace.
    /// </summary>
    readonly List<(CachedPicture Entry, int Order, float Shown, Urgency Urgency)> scenery = [];

    /// <summary>Whether a piece of scenery taken from <see cref="scenery"/> is being made, or is on its way up.</summary>
    bool isSceneryUnderWay;

    /// <summary>Set by a worker that passes over the scenery under way, whose order was overtaken before it began.</summary>
    bool isSceneryPassedOver;

    /// <summary>How many pieces of scenery wait their turn, for what they were ordered.</summary>
    internal int SceneryWaiting => scenery.Count(waiting => waiting.Entry.Order == waiting.Order);
    readonly DrawList ahead;
    readonly int[] pending = new int[Enum.GetValues<Urgency>().Length];

    /// <summary>The room that what is made only while there is room may still take, for small rasters and for large ones.</summary>
    readonly Room roomForSmall = new(), roomForLarge = new();
    long frame;

    const double FirstLayingGuess = 4e-6;

    /// <summary>What creating a large raster's texture has cost of late, per pixel: a guess at first, then the dearest of recent ones.</summary>
    double layingMsPerPixel = FirstLayingGuess;

    /// <summary>Whether the workers have nothing under way or queued.</summary>
    public bool IsIdle => workers.IsIdle;

    public RasterCache(Action<Exception> report)
    {
        this.report = report;
        ahead = new() { DeferMeasuring = sprite => Order(EntryOf(sprite), PixelScale, Urgency.Ahead) };
    }

    /// <summary>Window pixels to one unit of the screen.</summary>
    public float PixelScale { get; set; } = 1;

    public int Unprepared => pending[(int)Urgency.Prepared] + pending[(int)Urgency.Ahead] + pending[(int)Urgency.IfRoom] + pending[(int)Urgency.Missing];
    public bool IsSharp => pending[(int)Urgency.Missing] + pending[(int)Urgency.Sharper] == 0;

    /// <summary>The textures' bytes at the start of the frame.</summary>
    public (long Shared, long Large) TextureBytes { get; private set; }

    /// <summary>Readies drawings for the size at which they will be shown, their natural size unless said: all of them, or as far as there is room.</summary>
    public void Prepare(IEnumerable<Sprite> sprites, Urgency urgency, float detail = 1)
    {
        var shown = detail * PixelScale;
        foreach (var entry in sprites.Select(EntryOf))
            if (!entry.HasRaster)
                Order(entry, shown, urgency);
            else if (urgency == Urgency.Prepared)
                entry.Keep(shown, frame + PreparedLead);
    }

    /// <summary>
    /// Readies a set ahead of its showing in the place of the set of that name before it. Those of the earlier set that this one
    /// leaves out are no longer held: they give their place to what comes now, and what is still being made for them is dropped.
    /// </summary>
    public void PrepareAhead(string set, IEnumerable<Sprite> sprites)
    {
        var entries = sprites.Select(EntryOf).ToHashSet();
        Replace(set, entries);
        foreach (var entry in entries)
            ReadyAhead(entry, PixelScale);
    }

    /// <summary>Like <see cref="PrepareAhead(string, IEnumerable{Sprite})"/>, at the sizes that they are drawn.</summary>
    public void PrepareAhead(string set, Action<DrawList> draw)
    {
        ahead.Clear();
        draw(ahead);
        var entries = new HashSet<CachedPicture>();
        foreach (ref readonly var quad in ahead.Quads)
            if (EntryOf(quad.Picture) is var entry && entries.Add(entry))
                ReadyAhead(entry, quad.Detail * PixelScale);
        ahead.Clear();
        Replace(set, entries);
    }

    /// <summary>
    /// Has it made, or keeps the raster that it has from giving up its room for as long as what is readied ahead is kept: readied
    /// again after a showing, a raster that is there already would otherwise be given up for room as soon as it has been
    /// readied, and missed at the next opening.
    /// </summary>
    void ReadyAhead(CachedPicture entry, float shown)
    {
        if (!entry.HasRaster)
            Order(entry, shown, Urgency.Ahead);
        else
            entry.Keep(shown, frame + AheadLead);
    }

    /// <summary>What another set still readies, such as a frame that many pop-ups share, stays held for that one.</summary>
    void Replace(string set, HashSet<CachedPicture> entries)
    {
        if (aheadSets.TryGetValue(set, out var before))
            foreach (var entry in before)
                if (!entries.Contains(entry) && !aheadSets.Any(other => other.Key != set && other.Value.Contains(entry)))
                    LetGo(entry);
        aheadSets[set] = entries;
        // What another set let go earlier in this frame is held again.
        leaving.ExceptWith(entries);
    }

    /// <summary>What a place that is left showed counts as long unseen; what a set still readies, or the screen still draws, stays.</summary>
    public void LetGo(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
            if (pictures.TryGetValue(sprite, out var entry) && !aheadSets.Any(set => set.Value.Contains(entry)))
                LetGo(entry);
    }

    /// <summary>Readies what is drawn ahead of its showing, at the sizes that it is drawn, as far as there is room.</summary>
    public void PrepareIfRoom(Action<DrawList> draw)
    {
        ahead.Clear();
        draw(ahead);
        foreach (ref readonly var quad in ahead.Quads)
            if (EntryOf(quad.Picture) is { HasRaster: false } entry)
                Order(entry, quad.Detail * PixelScale, Urgency.Ahead);
        ahead.Clear();
    }

    /// <summary>Whether all that this draws has a raster to show; what has none is made first among what is to be shown soon.</summary>
    public bool Ready(Action<DrawList> draw)
    {
        ahead.Clear();
        draw(ahead);
        var ready = true;
        foreach (ref readonly var quad in ahead.Quads)
            if (EntryOf(quad.Picture) is { IsBroken: false } entry && entry.Nearest(quad.Detail * PixelScale) is null)
            {
                Order(entry, quad.Detail * PixelScale, Urgency.Prepared);
                ready = false;
            }
        ahead.Clear();
        return ready;
    }

    /// <summary>How many drawings have been wanted on screen before their sizes were known.</summary>
    public long Hurried { get; private set; }

    /// <summary>For a drawing that is wanted on screen before its size is known.</summary>
    public void Hurry(Sprite sprite)
    {
        Hurried++;
        Order(EntryOf(sprite), PixelScale, Urgency.Missing);
    }

    /// <summary>Orders what the list needs. True if something as large as scenery has nothing to show yet.</summary>
    /// <param name="found">Gets each quad's raster, as <see cref="Use"/> would give it until more are received.</param>
    public bool Request(DrawList list, Span<Raster?> found = default)
    {
        var (hasHole, index) = (false, 0);
        foreach (ref readonly var quad in list.Quads)
        {
            var (entry, shown) = (EntryOf(quad.Picture), quad.Detail * PixelScale);
            var raster = entry.Nearest(shown);
            if (!found.IsEmpty)
                found[index++] = raster;
            if (raster is null)
            {
                Order(entry, shown, Urgency.Missing);
                hasHole |= !entry.IsBroken && quad.Source.Transformed(quad.ToScreen).Size.X >= DrawList.Width;
            }
            else
            {
                // Counted as drawn already, so that what this frame receives cannot take its place before it is painted.
                raster.Draw(frame);
                if (entry.NeedsBetter(raster, shown, frame))
                    Order(entry, shown, Urgency.Sharper);
            }
        }
        foreach (var entry in leaving)
            entry.LetGo(frame);
        leaving.Clear();
        return hasHole;
    }

    public Raster? Use(in Quad quad)
    {
        var raster = EntryOf(quad.Picture).Nearest(quad.Detail * PixelScale);
        raster?.Draw(frame);
        return raster;
    }

    public void BeginFrame(Atlas atlas)
    {
        atlas.Trim(++frame, PixelScale);
        // Made again at the same size and with the same hold, before the page that they leave is freed.
        foreach (var raster in atlas.Displaced)
            if (!raster.IsGone)
                Order(raster.Owner, raster.Scale / CachedPicture.Oversampling, raster.IsHeldForShowing ? Urgency.Ahead : Urgency.Prepared);
        atlas.Displaced.Clear();
        TextureBytes = atlas.Bytes;
        if (Volatile.Read(ref isSceneryPassedOver))
        {
            Volatile.Write(ref isSceneryPassedOver, false);
            SceneryDone();
        }
        if (frame % HeapTrimFrames == 0)
            workers.Add(Urgency.Guessed, NativeHeap.ReturnFreePages);
        roomForSmall.Measure(atlas.Room(small: true, PixelScale));
        roomForLarge.Measure(atlas.Room(small: false, PixelScale));
    }

    /// <summary>Uploads finished rasters for at most this long, and waits for those that the screen is missing. True if any came.</summary>
    /// <remarks>What is not missing on screen is uploaded only for <see cref="UploadBudget"/>, even while the frame waits for what is, and the rest in the frames that follow.</remarks>
    public bool Receive(Atlas atlas, TimeSpan patience)
    {
        var (start, received) = (Stopwatch.GetTimestamp(), false);
        // One that the screen has come to miss goes up whole at once: that is quicker than making it again.
        for (var index = rising.Count - 1; index >= 0; index--)
            if (rising[index].IsMissed)
            {
                Lay(rising[index], atlas);
                received |= Rise(index, atlas, TimeSpan.FromMinutes(1));
            }
        // What has waited too long for spare time is given at most one new page a frame, so that the wait does not end in a burst.
        var pageForOverdue = true;
        for (var index = unpaged.Count - 1; index >= 0; index--)
            if (unpaged[index] is var (result, since) && (result.Urgency == Urgency.Missing || since < frame - MostFramesUnlaid)
                && Accept(result, atlas, mayAddPage: result.Urgency == Urgency.Missing || pageForOverdue))
            {
                unpaged.RemoveAt(index);
                pageForOverdue &= result.Urgency == Urgency.Missing;
                received = true;
            }
        while (Stopwatch.GetElapsedTime(start) is var spent && spent < UploadBudget && NextToRise(atlas) is >= 0 and var next)
            received |= Rise(next, atlas, UploadBudget - spent);
        for (var index = later.Count - 1; index >= 0; index--)
            if (IsAwaited(later[index]))
            {
                Accept(later[index], atlas);
                later.RemoveAt(index);
                received = true;
            }
        while (later.Count > 0 && Stopwatch.GetElapsedTime(start) < UploadBudget)
        {
            Accept(later[0], atlas);
            later.RemoveAt(0);
            received = true;
        }
        while (Stopwatch.GetElapsedTime(start) is var spent && spent < patience && (spent < UploadBudget || pending[(int)Urgency.Missing] > 0))
        {
            // Reset before looking, so that a result queued after the look still wakes the wait.
            resultQueued.Reset();
            if (!results.TryDequeue(out var result))
            {
                if (pending[(int)Urgency.Missing] == 0)
                    break;
                // In whole milliseconds, rounded up: rounded down, the last one would be spent spinning.
                resultQueued.Wait((int)Math.Ceiling((patience - spent).TotalMilliseconds));
            }
            else if (!IsAwaited(result) && spent >= UploadBudget)
                later.Add(result);
            else
            {
                Accept(result, atlas);
                received = true;
            }
        }
        return received;
    }

    /// <summary>
    /// Creates the textures that wait for them, a new shared page first, and sends bands of large rasters, as far as the time left
    /// before the next frame allows; a texture that has waited a while is created even if it runs past that.
    /// </summary>
    public void UseSpareTime(Atlas atlas, TimeSpan left)
    {
        var until = Stopwatch.GetTimestamp() + (long)((left - SpareMargin).TotalSeconds * Stopwatch.Frequency);
        bool MayCreate(long pixels, long since) => Stopwatch.GetTimestamp() is var now && now < until
            && (since <= frame - FramesForRoomierSpareTime || now + (long)(layingMsPerPixel * pixels / 1000 * Stopwatch.Frequency) < until);

        // A page at a time, for as long as the time allows: the frames of an effect each take a tall page of their own.
        while (unpaged.Count > 0 && MayCreate((long)Atlas.PageSize * Atlas.PageSize, unpaged[0].Since))
            AcceptUnpaged(atlas);
        if (MayCreate((long)Atlas.PageSize * Atlas.PageSize, frame))
        {
            var (glyphsWait, othersWait) = (false, false);
            foreach (var (result, _) in unpaged)
                if (result.Image is { IsSmall: true })
                    (glyphsWait, othersWait) = result.Entry.Picture is Glyph ? (true, othersWait) : (glyphsWait, true);
            atlas.GatherStrips(glyphsWait, othersWait);
            // Ordered now, before the next frame may free the strips that they are on.
            foreach (var raster in atlas.Unseen)
                Order(raster.Owner, raster.Scale / CachedPicture.Oversampling, Urgency.IfRoom);
            atlas.Unseen.Clear();
        }
        // One at a time: until its last band is up, a raster's pixels are held twice, in its bitmap and in its texture.
        do
            while (Stopwatch.GetTimestamp() + (long)(BandTime.TotalSeconds * Stopwatch.Frequency) < until && FirstLaid() is >= 0 and var next)
                Rise(next, atlas, TimeSpan.FromSeconds((until - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency));
        while (FirstLaid() < 0 && LayNext());

        bool LayNext()
        {
            foreach (var up in rising)
                if (up.Raster is null && MayCreate(up.Pixels, up.Since))
                {
                    Lay(up, atlas);
                    return true;
                }
            return false;
        }
    }

    /// <summary>The first that waits is given a new page, and the others go there or wherever there is room now.</summary>
    void AcceptUnpaged(Atlas atlas)
    {
        var waiting = unpaged.ToArray();
        unpaged.Clear();
        Accept(waiting[0].Result, atlas, mayAddPage: true);
        foreach (var (result, since) in waiting.Skip(1))
            if (!Accept(result, atlas, mayAddPage: false))
                unpaged.Add((result, since));
    }

    int FirstLaid()
    {
        // Loops rather than lambdas, for this runs every frame, and a frame at rest allocates nothing.
        for (var index = 0; index < rising.Count; index++)
            if (rising[index].Raster is not null)
                return index;
        return -1;
    }

    /// <summary>The first raster whose texture is there; else one that has waited too long for spare time, whose texture is created now.</summary>
    int NextToRise(Atlas atlas)
    {
        if (FirstLaid() is >= 0 and var laid)
            return laid;
        for (var index = 0; index < rising.Count; index++)
            if (rising[index].Since < frame - MostFramesUnlaid)
            {
                Lay(rising[index], atlas);
                return index;
            }
        return -1;
    }

    void Lay(Rising up, Atlas atlas)
    {
        if (up.Raster is not null)
            return;
        var start = Stopwatch.GetTimestamp();
        up.Raster = atlas.AddEmpty(up.Result.Image!, up.Result.Entry, frame);
        var perPixel = Stopwatch.GetElapsedTime(start).TotalMilliseconds / up.Pixels;
        // A single stall of the driver would otherwise keep every later texture out of the spare time for long.
        layingMsPerPixel = Math.Max(Math.Min(perPixel, 4 * FirstLayingGuess), 0.9 * layingMsPerPixel);
    }

    /// <summary>Ends the holds for a first showing that is no longer expected, and drops what is under way for one.</summary>
    void LetGo(CachedPicture entry)
    {
        leaving.Add(entry);
        if (entry.Pending == Urgency.Ahead)
        {
            entry.Order++;
            SetPending(entry, null);
            // Made already, it waited only for a page: nothing waits for it any more.
            for (var index = unpaged.Count - 1; index >= 0; index--)
                if (unpaged[index].Result.Entry == entry)
                {
                    unpaged[index].Result.Image?.Dispose();
                    GiveBack(unpaged[index].Result);
                    if (unpaged[index].Result.IsScenery)
                        SceneryDone();
                    unpaged.RemoveAt(index);
                }
        }
    }

    CachedPicture EntryOf(Picture picture) => pictures.TryGetValue(picture, out var entry) ? entry : pictures[picture] = new CachedPicture(picture);

    void Order(CachedPicture entry, float shown, Urgency urgency)
    {
        if (entry.IsBroken || entry.Pending <= urgency)
            return;
        // One that is made already and waits its turn to go up comes first instead of being made again.
        if (urgency == Urgency.Missing && rising.Find(up => up.Result.Entry == entry) is { } made)
        {
            made.IsMissed = true;
            return;
        }
        if (urgency == Urgency.Missing && later.FindIndex(held => held.Entry == entry) is >= 0 and var waiting)
        {
            later[waiting] = later[waiting] with { Urgency = Urgency.Missing };
            return;
        }
        // One that is made already and waits for a page comes sooner instead of being made again.
        if (unpaged.FindIndex(held => held.Result.Entry == entry) is >= 0 and var unplaced)
        {
            unpaged[unplaced] = unpaged[unplaced] with { Result = unpaged[unplaced].Result with { Urgency = urgency } };
            return;
        }
        // One that a worker is making fills the hole once it is made: a second copy begun beside it would hold its pixels at the
        // same time, and be thrown away. If it comes to nothing, the screen orders the picture again.
        if (urgency == Urgency.Missing && entry.IsUnderWay)
        {
            SetPending(entry, urgency);
            return;
        }
        // One readied sooner than it was ordered, at the same size, waits for it too, and is then held as the later order asks
        // (TakenAs): what a worker has begun is sure to be made, for a guess is begun only once it has its room.
        var scale = entry.IdealScale(shown);
        var isUnderWay = IsRaise(urgency) && IsSameSize(entry.OrderedScale, scale) && entry.IsUnderWay;
        SetPending(entry, urgency);
        if (isUnderWay)
            return;
        entry.OrderedScale = scale;
        if (IsScenery(entry, shown) && urgency is Urgency.Sharper or Urgency.Prepared or Urgency.Ahead)
        {
            // The heap's free pages are given back before the first piece takes its pixels: the process's memory is at its top
            // while scenery is made, and what the heap gathered since its last trim would add to that top.
            if (!isSceneryUnderWay && scenery.Count == 0)
                workers.Add(SceneryUrgency(urgency), NativeHeap.ReturnFreePages);
            scenery.Add((entry, ++entry.Order, shown, urgency));
            MakeNextScenery();
        }
        else
            Enqueue(entry, ++entry.Order, shown, urgency);
        if (entry.Picture is Sprite sprite && guessedGroups.Add(sprite.Group))
            LoadGroup(sprite.Group);
        // Each time, not once: frames let go for room since their last showing are as late as ones never made.
        if (urgency == Urgency.Missing && entry.Picture is Sprite { Name: var name } frameOfRun && RunOf(name) is { } run)
            foreach (var next in Sprite.InGroup(frameOfRun.Group))
                if (next != frameOfRun && RunOf(next.Name) == run && !EntryOf(next).HasRaster)
                    Order(EntryOf(next), shown, Urgency.Prepared);
    }

    /// <summary>
    /// The frames of an effect are shown one after another, and each would come a frame late, so the first that is missing has the
    /// others made: "fx/aura_3" and "fx/aura_4" are of the run "fx/aura_". Numbered things that are not frames, such as
    /// "weapon_icon/12", are of none.
    /// </summary>
    internal static string? RunOf(string name)
    {
        var stem = name.TrimEnd(Digits);
        return stem.Length < name.Length && stem.EndsWith('_') ? stem : null;
    }

    /// <summary>An order that may take what is made for an earlier one: the screen's wanting a picture at another size is not.</summary>
    static bool IsRaise(Urgency urgency) => urgency is Urgency.Prepared or Urgency.Ahead;

    static bool IsSameSize(float made, float wanted) => Math.Abs(wanted / made - 1) < 0.01f;

    /// <summary>
    /// The urgency that a raster is taken in with: that of the latest order, which may have been raised while it was made, so that
    /// it is held as long as that order asks; the screen's coming to miss it is seen to apart (<see cref="FateOf(Result)"/>).
    /// </summary>
    internal static Urgency TakenAs(bool isLatest, Urgency made, Urgency? pending) =>
        isLatest && pending is { } raised && raised < made && IsRaise(raised) ? raised : made;

    static Urgency TakenAs(Result result) => TakenAs(result.Order == result.Entry.Order, result.Urgency, result.Entry.Pending);

    /// <summary>As wide as the screen, at the size that it is shown: a landscape, or the village's backdrop.</summary>
    bool IsScenery(CachedPicture entry, float shown) => entry.Picture.Bounds.Size.X * shown >= DrawList.Width * PixelScale && !entry.IsSmallAt(shown);

    /// <summary>The most pressing of the scenery that waits its turn, unless another piece is under way; what was let go or overtaken is passed over.</summary>
    void MakeNextScenery()
    {
        while (!isSceneryUnderWay && scenery.Count > 0)
        {
            var next = 0;
            for (var index = 1; index < scenery.Count; index++)
                if (scenery[index].Urgency < scenery[next].Urgency)
                    next = index;
            var (entry, order, shown, urgency) = scenery[next];
            scenery.RemoveAt(next);
            if (entry.Order != order)
                continue;
            isSceneryUnderWay = true;
            Enqueue(entry, order, shown, urgency, isScenery: true);
        }
    }

    void SceneryDone()
    {
        isSceneryUnderWay = false;
        MakeNextScenery();
    }

    /// <param name="isScenery">
    /// Taken from <see cref="scenery"/>: the next follows once its result is settled, or once a worker has passed it over. It is
    /// taken before what is readied ahead, whatever it was ordered for, so that the pieces waiting behind it never wait longer.
    /// </param>
    void Enqueue(CachedPicture entry, int order, float shown, Urgency urgency, bool isScenery = false)
    {
        Enqueued++;
        workers.Add(isScenery ? SceneryUrgency(urgency) : urgency, () => Make(entry, order, shown, urgency, isScenery));
    }

    static Urgency SceneryUrgency(Urgency urgency) => urgency == Urgency.Sharper ? urgency : Urgency.Prepared;

    /// <summary>How many orders have been given to the workers.</summary>
    internal int Enqueued { get; private set; }

    /// <summary>The results that workers have queued and no frame has taken in yet.</summary>
    internal int ResultsWaiting => results.Count;

    /// <summary>On a worker's thread.</summary>
    void Make(CachedPicture entry, int order, float shown, Urgency urgency, bool isScenery)
    {
        if (entry.Order != order)
        {
            if (isScenery)
                Volatile.Write(ref isSceneryPassedOver, true);
            return;
        }
        // A guess may find no room, and come to nothing: it is under way only once it has its room.
        if (urgency != Urgency.IfRoom)
            entry.Begin(order);
        Taking? taken = null;
        try
        {
            (entry.Picture as Sprite)?.Load();
            // What is readied ahead is about to be shown, and takes the place of long-unseen rasters once the budget is spent; guesses
            // take room that is left, each only as much as no other has taken before it, and are not made if there is none.
            var scale = entry.IdealScale(shown);
            Taking? share = urgency == Urgency.IfRoom ? new(entry.IsSmallAt(shown) ? roomForSmall : roomForLarge, BytesAt(entry, scale)) : null;
            if (entry.Picture.Bounds.IsEmpty || (share is { } wanted && !wanted.Room.TryTake(wanted.Bytes)))
                results.Enqueue(new(entry, order, urgency, null, null, IsScenery: isScenery));
            else
            {
                taken = share;
                if (urgency == Urgency.IfRoom && entry.Order == order)
                    entry.Begin(order);
                results.Enqueue(new(entry, order, urgency, new RasterImage(entry.Picture, scale), null, taken, isScenery));
            }
        }
        catch (Exception fault)
        {
            results.Enqueue(new(entry, order, urgency, null, fault, taken, isScenery));
        }
        resultQueued.Set();
    }

    // A drawing's neighbours tend to follow it: the other frames of an effect, the other faces of a figure. Those of the program's
    // pack come recorded, and are left alone.
    void LoadGroup(string group)
    {
        foreach (var sprite in Sprite.InGroup(group).Where(sprite => !sprite.IsRecorded))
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

    /// <summary>What nothing on screen waits for is not given a new page in the frame's time, but waits for spare time.</summary>
    void Accept(Result result, Atlas atlas)
    {
        if (!Accept(result, atlas, mayAddPage: result.Urgency == Urgency.Missing))
            unpaged.Add((result, frame));
    }

    /// <summary>
    /// What becomes of a raster as it arrives, if its order was overtaken while it was made, by a more pressing one or by the
    /// screen's coming to miss the picture, or was let go.
    /// </summary>
    internal enum Overtaken
    {
        /// <summary>It is the raster of the latest order, as it was ordered.</summary>
        No,

        /// <summary>
        /// The screen has come to miss the picture: it shows once it is taken in, and what is being made for the screen, if anything,
        /// is no longer needed.
        /// </summary>
        FillsTheHole,

        /// <summary>What the later order makes takes its place, or nothing waits for it any more: kept, it would be a second copy at another size.</summary>
        Dropped,
    }

    /// <param name="made">The urgency that it was made with.</param>
    internal static Overtaken FateOf(bool isLatest, Urgency made, Urgency? pending, bool hasRaster) =>
        pending == Urgency.Missing && !hasRaster && !(isLatest && made == Urgency.Missing) ? Overtaken.FillsTheHole
        : isLatest ? Overtaken.No
        : Overtaken.Dropped;

    static Overtaken FateOf(Result result) =>
        FateOf(result.Order == result.Entry.Order, result.Urgency, result.Entry.Pending, result.Entry.HasRaster);

    /// <summary>
    /// Whether the screen waits for it: made for the screen, or under way when the screen came to miss it, even if nothing came of
    /// it: the screen orders the picture again only once it is settled.
    /// </summary>
    internal static bool IsAwaited(bool isLatest, Urgency made, bool hasImage, Urgency? pending, bool hasRaster) =>
        made == Urgency.Missing || (pending == Urgency.Missing && (isLatest || (hasImage && !hasRaster)));

    static bool IsAwaited(Result result) =>
        IsAwaited(result.Order == result.Entry.Order, result.Urgency, result.Image is not null, result.Entry.Pending, result.Entry.HasRaster);

    /// <summary>False if it is small and there was no room for it without a new page, which it may not have.</summary>
    bool Accept(Result result, Atlas atlas, bool mayAddPage)
    {
        var entry = result.Entry;
        result = result with { Urgency = TakenAs(result) };
        if (result.Image is { } made)
            switch (FateOf(result))
            {
                case Overtaken.Dropped:
                    made.Dispose();
                    Settle(result);
                    return true;
                case Overtaken.FillsTheHole:
                    // A worker drops any order for the screen if it has not begun it, and what it made, if it has.
                    SetPending(entry, null);
                    result = result with { Order = ++entry.Order, Urgency = Urgency.Missing };
                    mayAddPage = true;
                    break;
            }
        // A guess that finds the room taken since it was made, by what was wanted more, is given up rather than given room beyond it.
        if (result is { Urgency: Urgency.IfRoom, Image: { } guess } && !atlas.HasRoom(guess.IsSmall, PixelScale))
        {
            guess.Dispose();
            Settle(result);
            return true;
        }
        if (result.Image is { IsSmall: false } && result.Urgency != Urgency.Missing)
        {
            // Nothing on screen waits for it, so it goes up over the frames that follow, a band at a time.
            rising.Add(new(result, frame));
            return true;
        }
        if (result.Image is { } image)
        {
            if (atlas.Add(image, entry, LastDrawnOnArrival(result), mayAddPage) is not { } raster)
                return false;
            image.Dispose();
            entry.Add(HoldForShowing(raster, result));
        }
        Settle(result);
        return true;
    }

    /// <summary>Sends bands of a large raster under way for at most this long. True once the raster is all up, and shown from then on.</summary>
    bool Rise(int index, Atlas atlas, TimeSpan budget)
    {
        var next = rising[index];
        var (result, raster) = (next.Result, next.Raster!);
        var isUp = !raster.IsGone && (next.Rows = atlas.UploadBands(result.Image!, raster, next.Rows, budget)) == result.Image!.Bitmap.Height;
        if (!isUp && !raster.IsGone)
        {
            // Kept from being freed for room while its bands go up.
            raster.LastDrawn = Math.Max(raster.LastDrawn, frame);
            return false;
        }
        rising.RemoveAt(index);
        result.Image!.Dispose();
        result = result with { Urgency = TakenAs(result) };
        if (isUp)
        {
            raster.LastDrawn = Math.Max(raster.LastDrawn, LastDrawnOnArrival(result));
            result.Entry.Add(HoldForShowing(raster, result));
        }
        Settle(result);
        return isUp;
    }

    long LastDrawnOnArrival(Result result) => result.Urgency switch
    {
        Urgency.Prepared => frame + PreparedLead,
        Urgency.Ahead when IsHeld(result) => frame + AheadLead,
        _ => frame,
    };

    /// <summary>What was readied ahead and not let go in the meantime.</summary>
    static bool IsHeld(Result result) => result.Urgency == Urgency.Ahead && result.Order == result.Entry.Order;

    /// <summary>
    /// What is readied ahead is held for long, for the player may take his time to open what shows it; once shown, that hold has
    /// done its work, and the room goes to what is readied after it.
    /// </summary>
    static Raster HoldForShowing(Raster raster, Result result)
    {
        raster.IsHeldForShowing = IsHeld(result);
        return raster;
    }

    void Settle(Result result)
    {
        var entry = result.Entry;
        GiveBack(result);
        if (result.Order == entry.Order)
            SetPending(entry, null);
        if (result.IsScenery)
            SceneryDone();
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

    /// <summary>The room that a guess took is given back once it is placed, and counts in the atlas's bytes, or is given up.</summary>
    static void GiveBack(Result result) => result.Taken?.Room.GiveBack(result.Taken.Value.Bytes);

    /// <summary>About what a raster at this scale takes of a texture, with its border.</summary>
    static long BytesAt(CachedPicture entry, float scale) => entry.Picture.Bounds.Size * scale is var size ? 4 * (long)(size.X + 3) * (long)(size.Y + 3) : 0;

    readonly record struct Taking(Room Room, long Bytes);

    /// <param name="Taken">The room that a guess took while it was made.</param>
    /// <param name="IsScenery">Taken from the scenery that waits its turn, which the next may take once this is settled.</param>
    readonly record struct Result(CachedPicture Entry, int Order, Urgency Urgency, RasterImage? Image, Exception? Fault, Taking? Taken = null, bool IsScenery = false);

    sealed class Rising(Result result, long since)
    {
        public Result Result => result;

        /// <summary>Its texture, once created.</summary>
        public Raster? Raster { get; set; }

        /// <summary>The frame that it arrived in.</summary>
        public long Since => since;
        public long Pixels => (long)result.Image!.Bitmap.Width * result.Image.Bitmap.Height;

        /// <summary>How many of its rows are up.</summary>
        public int Rows { get; set; }

        /// <summary>The screen has come to miss it before all its rows were up.</summary>
        public bool IsMissed { get; set; }
    }
}
