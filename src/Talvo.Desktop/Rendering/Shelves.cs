namespace Talvo.Desktop;

/// <summary>
/// Boxes in rows on a page, each row of boxes of about one height. A box that is taken out, or that may be pushed out,
/// leaves its width to the next box of that height, so that a page is filled again rather than a new one made.
/// </summary>
/// <param name="size">The page's width.</param>
sealed class Shelves<T>(int size, int pageHeight) where T : class
{
    readonly List<Shelf> shelves = [];

    public Shelves(int size)
        : this(size, size)
    {
    }

    /// <summary>The height of a row opened for a box of this height, with room above it for somewhat taller boxes.</summary>
    public static int RowHeight(int height) => (height + height / 8 + 7) & ~7;

    /// <summary>The rows from the top of the page down to the foot of its lowest row.</summary>
    public int TakenHeight => shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;

    /// <summary>The rows at the foot of the page that no row has taken yet.</summary>
    public int FreshHeight => pageHeight - TakenHeight;

    public IEnumerable<T> Holders => shelves.SelectMany(shelf => shelf.Slots).Select(slot => slot.Holder).OfType<T>();

    /// <summary>
    /// On space that nothing has held yet: the end of a row of its height, or a new row, which is given what is left of the page
    /// when that is too little for the room a row leaves above its boxes.
    /// </summary>
    public (int Left, int Top)? PlaceFresh(int width, int height, T holder)
    {
        foreach (var shelf in shelves)
            if (Fits(shelf, height) && shelf.End + width <= size)
                return Put(shelf, shelf.Slots.Count, shelf.End, width, holder);

        var top = TakenHeight;
        if (top + height > pageHeight)
            return null;
        shelves.Add(new Shelf(top, Math.Min(RowHeight(height), pageHeight - top)));
        return Put(shelves[^1], 0, 0, width, holder);
    }

    /// <summary>
    /// At the end of the lowest row that is taller than its height calls for, for when nothing else on the page would take it:
    /// room lost above a box costs less than a new page.
    /// </summary>
    public (int Left, int Top)? PlaceInTaller(int width, int height, T holder)
    {
        Shelf? lowest = null;
        foreach (var shelf in shelves)
            if (shelf.Height >= height && shelf.End + width <= size && shelf.Height < (lowest?.Height ?? int.MaxValue))
                lowest = shelf;
        return lowest is null ? null : Put(lowest, lowest.Slots.Count, lowest.End, width, holder);
    }

    /// <summary>
    /// The run of holes and spare boxes that would take the box and whose spare boxes were drawn longest ago. A holder's
    /// <paramref name="spareSince"/> is the last frame it was drawn if it may be pushed out, or null if it must stay.
    /// </summary>
    public Run? FindRun(int width, int height, Func<T, long?> spareSince)
    {
        Run? best = null;
        for (var index = 0; index < shelves.Count; index++)
        {
            var shelf = shelves[index];
            if (!Fits(shelf, height))
                continue;
            for (var first = 0; first < shelf.Slots.Count; first++)
            {
                var (room, latest) = (0, long.MinValue);
                for (var last = first; last <= shelf.Slots.Count; last++)
                {
                    if (last == shelf.Slots.Count)
                        room += size - shelf.End;
                    else if (shelf.Slots[last].Holder is { } holder)
                    {
                        if (spareSince(holder) is not { } drawn)
                            break;
                        latest = Math.Max(latest, drawn);
                        room += shelf.Slots[last].Width;
                    }
                    else
                        room += shelf.Slots[last].Width;
                    if (room >= width)
                    {
                        if (best is null || latest < best.Value.Latest)
                            best = new Run(index, first, Math.Min(last, shelf.Slots.Count - 1), last == shelf.Slots.Count, latest);
                        break;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>Puts the box at the start of the run, and gives back the boxes it pushed out.</summary>
    public (int Left, int Top) PlaceIn(Run run, int width, T holder, List<T> pushedOut)
    {
        var shelf = shelves[run.Shelf];
        var slots = shelf.Slots.GetRange(run.First, run.Last - run.First + 1);
        pushedOut.AddRange(slots.Select(slot => slot.Holder).OfType<T>());
        shelf.Slots.RemoveRange(run.First, slots.Count);
        var left = slots[0].Left;
        var room = (run.IntoFresh ? size : slots[^1].Left + slots[^1].Width) - left;
        if (room > width)
            shelf.Slots.Insert(run.First, new Slot(left + width, room - width, null));
        var place = Put(shelf, run.First, left, width, holder);
        TrimEnd(shelf);
        return place;
    }

    /// <summary>Leaves a hole where the box was.</summary>
    public void Remove(T holder)
    {
        foreach (var shelf in shelves)
        {
            var index = shelf.Slots.FindIndex(slot => ReferenceEquals(slot.Holder, holder));
            if (index < 0)
                continue;
            var (left, right) = (shelf.Slots[index].Left, shelf.Slots[index].Left + shelf.Slots[index].Width);
            var (from, to) = (index, index);
            if (from > 0 && shelf.Slots[from - 1].Holder is null)
                left = shelf.Slots[--from].Left;
            if (to + 1 < shelf.Slots.Count && shelf.Slots[to + 1].Holder is null)
                right = shelf.Slots[++to].Left + shelf.Slots[to].Width;
            shelf.Slots.RemoveRange(from, to - from + 1);
            shelf.Slots.Insert(from, new Slot(left, right - left, null));
            TrimEnd(shelf);
            return;
        }
    }

    /// <summary>Heights within two fifths of each other share a row, so that little is lost above the lower ones.</summary>
    static bool Fits(Shelf shelf, int height) => height <= shelf.Height && shelf.Height <= 1.4f * height + 8;

    static (int Left, int Top) Put(Shelf shelf, int index, int left, int width, T holder)
    {
        shelf.Slots.Insert(index, new Slot(left, width, holder));
        return (left, shelf.Top);
    }

    static void TrimEnd(Shelf shelf)
    {
        if (shelf.Slots is [.., { Holder: null }])
            shelf.Slots.RemoveAt(shelf.Slots.Count - 1);
    }

    /// <summary>Slots from <see cref="First"/> to <see cref="Last"/> of one row; it may reach on into the row's fresh space.</summary>
    public readonly record struct Run(int Shelf, int First, int Last, bool IntoFresh, long Latest);

    readonly record struct Slot(int Left, int Width, T? Holder);

    sealed class Shelf(int top, int height)
    {
        public int Top => top;
        public int Height => height;
        public List<Slot> Slots { get; } = [];
        public int End => Slots.Count == 0 ? 0 : Slots[^1].Left + Slots[^1].Width;
    }
}
