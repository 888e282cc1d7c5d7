using SkiaSharp;

namespace Talvo.Dev;

/// <summary>The program's icon, drawn from the game's own art, in the forms that Windows and macOS read.</summary>
static class Icons
{
    const string Drawing = "title/icon";

    /// <summary>Windows picks the nearest of these for the task bar, Explorer and the title bar.</summary>
    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The types under which an .icns holds a PNG of each size (the last four for screens of double density).</summary>
    static readonly (string Type, int Size)[] MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>macOS draws its icons on a grid that leaves a margin around the tile, and a Windows icon fills its square.</summary>
    const float MacTile = 824 / 1024f;

    public static byte[] Png(int size, float tile = 1)
    {
        var sprite = Sprite.Named(Drawing);
        using var picture = sprite.Rasterise(size * tile / sprite.Bounds.Size.X);
        using var tileImage = SKImage.FromBitmap(picture);
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(tileImage, (size - picture.Width) / 2f, (size - picture.Height) / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>An .ico of PNG images, which every Windows since Vista reads.</summary>
    public static byte[] WindowsIcon()
    {
        var images = WindowsSizes.Select(size => (size, png: Png(size))).ToArray();
        using var bytes = new MemoryStream();
        using var ico = new BinaryWriter(bytes);
        ico.Write((short)0);
        ico.Write((short)1); // An icon, not a cursor.
        ico.Write((short)images.Length);
        var offset = 6 + 16 * images.Length;
        foreach (var (size, png) in images)
        {
            // A size of 256 is written as 0.
            ico.Write((byte)(size % 256));
            ico.Write((byte)(size % 256));
            ico.Write((byte)0);
            ico.Write((byte)0);
            ico.Write((short)1);
            ico.Write((short)32);
            ico.Write(png.Length);
            ico.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
            ico.Write(png);
        ico.Flush();
        return bytes.ToArray();
    }

    /// <summary>An .icns, whose numbers are big-endian.</summary>
    public static byte[] MacIcon()
    {
        var pngs = MacTypes.DistinctBy(entry => entry.Size).ToDictionary(entry => entry.Size, entry => Png(entry.Size, MacTile));
        var length = 8 + MacTypes.Sum(entry => 8 + pngs[entry.Size].Length);
        using var bytes = new MemoryStream();
        Write("icns", length);
        foreach (var (type, size) in MacTypes)
        {
            Write(type, 8 + pngs[size].Length);
            bytes.Write(pngs[size]);
        }
        return bytes.ToArray();

        void Write(string type, int count)
        {
            bytes.Write(System.Text.Encoding.ASCII.GetBytes(type));
            Span<byte> number = stackalloc byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(number, count);
            bytes.Write(number);
        }
    }
}
