/*
 * Checks the bytes of the icons that Icons builds by walking each container and decoding the
 * pictures inside with SkiaSharp. The Windows walk goes through the directory entries and follows
 * their offsets, handing each picture to AssertPicture with the size its entry claims. The mac
 * walk hops from chunk to chunk by length, and asks that each chunk decodes and that the wanted
 * types are among those found.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Talvo.Dev;

namespace Talvo.Tests;

public class IconTests
{
    static void AssertPicture(ReadOnlySpan<byte> png, int size)
    {
        using var bitmap = SKBitmap.Decode(png.ToArray());
        Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
        // The tile's centre is drawn, and its rounded corners are clear.
        Assert.Equal(255, bitmap.GetPixel(size / 2, size / 2).Alpha);
        Assert.InRange(bitmap.GetPixel(0, 0).Alpha, 0, 16);
    }

    [Fact]
    public void The_windows_icon_lists_each_size_where_it_lies()
    {
        var ico = Icons.WindowsIcon();
        Assert.Equal((0, 1), (BinaryPrimitives.ReadInt16LittleEndian(ico), BinaryPrimitives.ReadInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadInt16LittleEndian(ico.AsSpan(4));
        // The first picture must follow the directory at once: with 3 entries that is byte 6 + 16
        // * 3 = 54. From there end grows by each picture's length, so a gap or an overlap fails at
        // the next entry, and spare bytes fail after the loop.
        var end = 6 + 16 * count;
        for (var entry = 0; entry < count; entry++)
        {
            var header = ico.AsSpan(6 + 16 * entry, 16);
            // One byte cannot hold 256, so the format writes that size as 0.
            var size = header[0] == 0 ? 256 : header[0];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(header[8..]), BinaryPrimitives.ReadInt32LittleEndian(header[12..]));
            Assert.Equal(end, offset);
            AssertPicture(ico.AsSpan(offset, length), size);
            end += length;
        }
        Assert.Equal(ico.Length, end);
        Assert.Contains(256, Enumerable.Range(0, count).Select(entry => ico[6 + 16 * entry] == 0 ? 256 : ico[6 + 16 * entry]));
    }

    [Fact]
    public void The_mac_icon_holds_every_size_that_finder_asks_for()
    {
        var icns = Icons.MacIcon();
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (var at = 8; at < icns.Length;)
        {
            // A chunk's length counts its own 8 bytes of type and length, so the picture takes
            // length - 8 bytes.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            using var bitmap = SKBitmap.Decode(icns.AsSpan(at + 8, length - 8).ToArray());
            Assert.NotNull(bitmap);
            at += length;
        }
        Assert.Superset(new HashSet<string> { "icp4", "icp5", "ic07", "ic08", "ic09", "ic10" }, types.ToHashSet());
    }
}
