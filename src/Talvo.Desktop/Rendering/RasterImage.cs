using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Desktop;

/// <summary>A picture's pixels on their way from a worker to the graphics card.</summary>
sealed class RasterImage : IDisposable
{
    /// <summary>
    /// The squares whose clear pixels are left out. Finer ones leave out more of them but give more quads, and a software
    /// renderer spends more on sending those quads than it saves in filling: in a busy fight, squares of 32 made the frame some
    /// 0.1 ms shorter than squares of 16.
    /// </summary>
    public const int InkCellSize = 32;

    /// <summary>The squares that are found to hide what lies under them: finer ones find more of it.</summary>
    public const int SolidCellSize = 16;

    public RasterImage(Picture picture, float scale)
    {
        Scale = scale;
        Bitmap = picture.Rasterise(scale);
        IsSmall = Atlas.Takes(new(Bitmap.Width, Bitmap.Height));
        var size = new Vector2(Bitmap.Width, Bitmap.Height);
        var bounds = picture.Bounds;
        Patches = [.. InkedPatches(Bitmap, InkCellSize).Select(InUnits)];
        Solids = [.. SolidPatches(Bitmap, SolidCellSize).Select(InUnits)];

        Rect InUnits(Rect pixels) => new(Vector2.Lerp(bounds.Min, bounds.Max, pixels.Min / size), Vector2.Lerp(bounds.Min, bounds.Max, pixels.Max / size));
    }

    /// <summary>Pixels to one of the picture's units.</summary>
    public float Scale { get; }
    public SKBitmap Bitmap { get; }
    public bool IsSmall { get; }

    /// <summary>The parts of the picture that are worth drawing, in its units. Clear pixels cost a software renderer as much as any.</summary>
    public Rect[] Patches { get; }

    /// <summary>The parts of the picture, in its units, that hide whatever lies under them.</summary>
    public Rect[] Solids { get; }

    public void Dispose() => Bitmap.Dispose();

    /// <summary>
    /// Rectangles, in pixels, outside which the bitmap draws nothing. A square is left out only if it and a pixel's ring around it
    /// are clear: filtering pulls colour from one pixel away, so a square beside ink still shows some.
    /// </summary>
    public static List<Rect> InkedPatches(SKBitmap bitmap, int cellSize) =>
        MarkedPatches(bitmap, cellSize, row => row.ContainsAnyExcept((byte)0), marked: true);

    /// <summary>
    /// Rectangles, in pixels, that are wholly opaque, with a pixel's ring around them, so that filtering inside them pulls in no
    /// clear colour. Beyond the bitmap's edge a sampler repeats the edge.
    /// </summary>
    public static List<Rect> SolidPatches(SKBitmap bitmap, int cellSize) =>
        MarkedPatches(bitmap, cellSize, row => MemoryMarshal.Cast<byte, uint>(row).ContainsAnyExceptInRange(Opaque, uint.MaxValue), marked: false);

    /// <summary>Premultiplied RGBA, read as a little-endian word: alpha is the top byte.</summary>
    const uint Opaque = 0xff000000;

    /// <summary>Rectangles of squares that are marked, or unmarked, by a row of pixels that crosses them or their ring.</summary>
    static List<Rect> MarkedPatches(SKBitmap bitmap, int cellSize, Func<ReadOnlySpan<byte>, bool> marks, bool marked)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (columns, rows) = ((width + cellSize - 1) / cellSize, (height + cellSize - 1) / cellSize);

        // Each row of pixels is looked at once, for its own row of squares and for the ring of the row that it borders. Kept
        // for every row of pixels, the answers made a megabyte of garbage for a large picture.
        var pixels = bitmap.GetPixelSpan();
        var hits = new bool[rows * columns];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, 4 * width);
            var own = y / cellSize;
            var first = y % cellSize == 0 && own > 0 ? own - 1 : own;
            var last = y % cellSize == cellSize - 1 && own + 1 < rows ? own + 1 : own;
            for (var column = 0; column < columns; column++)
            {
                var left = Math.Max(0, column * cellSize - 1);
                var right = Math.Min(width, (column + 1) * cellSize + 1);
                if (marks(row[(4 * left)..(4 * right)]))
                    for (var cellRow = first; cellRow <= last; cellRow++)
                        hits[cellRow * columns + column] = true;
            }
        }

        // Runs of chosen squares along each row, and a run lengthens the one just above it when they span the same columns.
        var size = new Vector2(width, height);
        var patches = new List<Rect>();
        var open = new Dictionary<(int, int), int>();
        var stillOpen = new Dictionary<(int, int), int>();
        for (var cellRow = 0; cellRow < rows; cellRow++)
        {
            stillOpen.Clear();
            for (var column = 0; column < columns; column++)
            {
                if (hits[cellRow * columns + column] != marked)
                    continue;
                var start = column;
                while (column < columns && hits[cellRow * columns + column] == marked)
                    column++;
                var run = new Rect(new(start * cellSize, cellRow * cellSize), Vector2.Min(size, new(column * cellSize, (cellRow + 1) * cellSize)));
                if (open.TryGetValue((start, column), out var above))
                    patches[above] = patches[above] with { Max = run.Max };
                else
                {
                    above = patches.Count;
                    patches.Add(run);
                }
                stillOpen[(start, column)] = above;
            }
            (open, stillOpen) = (stillOpen, open);
        }
        return patches;
    }
}
