using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// A drawing's recording, kept as Skia's own serialised commands, compressed, in the managed heap. A live recording takes twice
/// its serialised size of the C heap, in many small blocks that leave holes when they are freed; kept so, all the drawings take
/// 2.3 MB instead of 28. Making the picture again takes a few hundredths of a millisecond, against about half a millisecond
/// to paint it, so each painter makes its own and nobody else holds it: none is disposed while another paints it.
/// </summary>
sealed class KeptRecording
{
    // The commands repeat a lot: packed at this quality they take a sixth of their serialised size, in under a tenth of a millisecond.
    const int Quality = 3, Window = 22;

    readonly byte[] packed;
    readonly int length;

    public unsafe KeptRecording(SKPicture picture)
    {
        using var data = picture.Serialize();
        var serialised = data.AsSpan();
        length = serialised.Length;
        // Packed into native room first, so that the heap gets only the packed array and no garbage as large as the commands.
        var room = BrotliEncoder.GetMaxCompressedLength(length);
        var into = NativeMemory.Alloc((nuint)room);
        try
        {
            if (!BrotliEncoder.TryCompress(serialised, new Span<byte>(into, room), out var written, Quality, Window))
                throw new InvalidOperationException("a recording did not fit its room once packed");
            packed = new ReadOnlySpan<byte>(into, written).ToArray();
        }
        finally
        {
            NativeMemory.Free(into);
        }
    }

    /// <summary>The packed size.</summary>
    public int Size => packed.Length;

    /// <summary>A new picture, the caller's own to dispose.</summary>
    public unsafe SKPicture NewPicture()
    {
        var serialised = NativeMemory.Alloc((nuint)length);
        try
        {
            // Skia copies what it reads, so the room is freed before the picture is painted.
            if (!BrotliDecoder.TryDecompress(packed, new Span<byte>(serialised, length), out var written) || written != length)
                throw new InvalidDataException("a kept recording did not unpack whole");
            return SKPicture.Deserialize((IntPtr)serialised, length) ?? throw new InvalidDataException("a kept recording did not read back");
        }
        finally
        {
            NativeMemory.Free(serialised);
        }
    }
}
