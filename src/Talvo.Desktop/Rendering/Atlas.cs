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
    public List<(int Top, int Height, int Used)> Shelves { get; } = [];
    public long LastDrawn { get; set; }

    /// <summary>Glyphs keep to pages of their own, or a line of text would change texture at every letter.</summary>
    public bool HoldsGlyphs { get; set; }

    /// <summary>The frame at which it will be freed. What is still shown from it is rasterised anew before then.</summary>
    public long? RetiresAt { get; set; }
}

/// <summary>A picture on the graphics card.</summary>
/// <param name="Page">Where it lies.</param>
/// <param name="Scale">Its pixels to one of the picture's units.</param>
/// <param name="ToTexture">From the picture's units to texture coordinates.</param>
/// <param name="Patches">The parts that are not clear.</param>
sealed record Raster(Page Page, float Scale, Matrix3x2 ToTexture, Rect[] Patches);

/// <summary>Owns the textures. Small rasters share pages, so that their quads are drawn together; what is no longer shown is freed.</summary>
sealed class Atlas(GraphicsDevice device) : IDisposable
{
    /// <summary>A larger page would take a software renderer more than a frame to create.</summary>
    const int PageSize = 1024;
    const int LargestSide = 880;
    const int LargestArea = 450 * 450;
    const long SharedBudget = 48 << 20;
    const long LargeBudget = 44 << 20;
    const int GraceFrames = 20;

    readonly List<Page> pages = [];
    readonly uint[] staging = new uint[1 << 18];

    public static bool Takes(Vector2 size) => size.X <= LargestSide && size.Y <= LargestSide && size.X * size.Y <= LargestArea;

    /// <summary>Whether a raster that is not needed yet can be added without pushing out another.</summary>
    public bool HasRoom(bool small, float pixelScale) => BytesOf(small) < 0.8f * Budget(small, pixelScale);

    public Raster Add(RasterImage image, Picture picture, long frame)
    {
        var bounds = picture.Bounds;
        var (width, height) = (image.Bitmap.Width, image.Bitmap.Height);

        // On a shared page the edge pixels are repeated once, so that tiles join and no neighbour bleeds in.
        var border = image.IsSmall ? 1 : 0;
        var (page, left, top) = image.IsSmall ? Allocate(width + 2, height + 2, picture is Glyph) : (NewPage(width, height, isShared: false), 0, 0);
        page.LastDrawn = frame;
        Upload(image.Bitmap, border, page.Texture, left, top);

        var toTexture = Matrix3x2.CreateTranslation(-bounds.Min)
            * Matrix3x2.CreateScale(new Vector2(width, height) / bounds.Size)
            * Matrix3x2.CreateTranslation(left + border, top + border)
            * Matrix3x2.CreateScale(1f / page.Texture.Width, 1f / page.Texture.Height);
        return new Raster(page, image.Scale, toTexture, image.Patches);
    }

    /// <summary>Over budget, what was drawn longest ago goes: a shared page is retired, a large raster is freed.</summary>
    public void Trim(long frame, float pixelScale)
    {
        Page? stalestShared = null, stalestLarge = null, due = null;
        foreach (var page in pages)
            if (page.RetiresAt is { } end)
                due = end <= frame ? page : due;
            else if (page.IsShared)
                stalestShared = stalestShared?.LastDrawn <= page.LastDrawn ? stalestShared : page;
            else if (page.LastDrawn < (stalestLarge?.LastDrawn ?? frame - GraceFrames))
                stalestLarge = page;

        if (BytesOf(shared: true) > Budget(shared: true, pixelScale))
            stalestShared!.RetiresAt = frame + GraceFrames;
        if (BytesOf(shared: false) > Budget(shared: false, pixelScale))
            due ??= stalestLarge;
        if (due is not null && pages.Remove(due))
            due.Texture.Dispose();
    }

    public void Dispose() => pages.ForEach(page => page.Texture.Dispose());

    /// <summary>The textures' bytes: on shared pages, and in large rasters.</summary>
    public (long Shared, long Large) Bytes => (BytesOf(shared: true), BytesOf(shared: false));

    static float Budget(bool shared, float pixelScale) => (shared ? SharedBudget : LargeBudget) * Math.Max(1, pixelScale * pixelScale);

    long BytesOf(bool shared)
    {
        var bytes = 0L;
        foreach (var page in pages)
            if (page.IsShared == shared && page.RetiresAt is null)
                bytes += page.Bytes;
        return bytes;
    }

    Page NewPage(int width, int height, bool isShared)
    {
        pages.Add(new Page(new Texture2D(device, width, height), isShared));
        return pages[^1];
    }

    (Page, int Left, int Top) Allocate(int width, int height, bool isGlyph)
    {
        foreach (var page in pages)
            if (page is { IsShared: true, RetiresAt: null } && page.HoldsGlyphs == isGlyph && PlaceOn(page.Shelves, width, height) is var (left, top))
                return (page, left, top);
        var fresh = NewPage(PageSize, PageSize, isShared: true);
        fresh.HoldsGlyphs = isGlyph;
        PlaceOn(fresh.Shelves, width, height);
        return (fresh, 0, 0);
    }

    static (int Left, int Top)? PlaceOn(List<(int Top, int Height, int Used)> shelves, int width, int height)
    {
        foreach (ref var shelf in CollectionsMarshal.AsSpan(shelves))
            if (height <= shelf.Height && shelf.Height <= 1.4f * height + 8 && shelf.Used + width <= PageSize)
                return ((shelf.Used += width) - width, shelf.Top);

        var top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
        var roundedHeight = (height + height / 8 + 7) & ~7;
        if (top + roundedHeight > PageSize)
            return null;
        shelves.Add((top, roundedHeight, width));
        return (0, top);
    }

    // In strips through one buffer, so that no large array is left for the collector.
    void Upload(SKBitmap bitmap, int border, Texture2D texture, int left, int top)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var stride = width + 2 * border;
        for (var done = 0; done < height + 2 * border;)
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
    }
}
