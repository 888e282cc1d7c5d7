using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// A drawing's recording, kept as Skia's own serialised commands, compressed. A live recording takes twice its serialised size
/// of the C heap, in many small blocks that leave holes when they are freed; kept so, all the drawings take 2.3 MB instead of 28,
/// and those of the program's own pack (<see cref="DrawingPack"/>) nothing at all: their bytes stay where the program's image
/// holds them. Making the picture again takes a few hundredths of a millisecond, against about half a millisecond to paint it,
/// so each painter makes its own and nobody else holds it: none is disposed while another paints it.
/// </summary>
sealed unsafe class KeptRecording
{
    // The commands repeat a lot: packed at this quality they take a sixth of their serialised size, in under a tenth of a millisecond.
    const int Quality = 3, Window = 22;

    /// <summary>The packed commands, in the managed heap where they were recorded here, or else null.</summary>
    readonly byte[]? recorded;
    /// <summary>Where the packed commands of a pack lie, in memory that lives as long as the program.</summary>
    readonly byte* image;
    readonly int size;

    public KeptRecording(SKPicture picture)
    {
        using var data = picture.Serialize();
        var serialised = data.AsSpan();
        Length = serialised.Length;
        // Packed into native room first, so that the heap gets only the packed array and no garbage as large as the commands.
        var room = BrotliEncoder.GetMaxCompressedLength(Length);
        var into = NativeMemory.Alloc((nuint)room);
        try
        {
            if (!BrotliEncoder.TryCompress(serialised, new Span<byte>(into, room), out var written, Quality, Window))
                throw new InvalidOperationException("a recording did not fit its room once packed");
            recorded = new ReadOnlySpan<byte>(into, written).ToArray();
            size = written;
        }
        finally
        {
            NativeMemory.Free(into);
        }
    }

    /// <param name="packed">Packed commands that stay where they are for as long as the program runs.</param>
    /// <param name="length">Their serialised length.</param>
    public KeptRecording(byte* packed, int size, int length)
    {
        image = packed;
        this.size = size;
        Length = length;
    }

    /// <summary>The packed size.</summary>
    public int Size => size;

    /// <summary>The serialised size.</summary>
    public int Length { get; }

    /// <summary>The packed commands, as a pack holds them.</summary>
    public ReadOnlySpan<byte> Packed => recorded ?? new ReadOnlySpan<byte>(image, size);

    /// <summary>A new picture, the caller's own to dispose.</summary>
    public SKPicture NewPicture()
    {
        var serialised = NativeMemory.Alloc((nuint)Length);
        try
        {
            // Skia copies what it reads, so the room is freed before the picture is painted.
            if (!BrotliDecoder.TryDecompress(Packed, new Span<byte>(serialised, Length), out var written) || written != Length)
                throw new InvalidDataException("a kept recording did not unpack whole");
            return SKPicture.Deserialize((IntPtr)serialised, Length) ?? throw new InvalidDataException("a kept recording did not read back");
        }
        finally
        {
            NativeMemory.Free(serialised);
        }
    }
}
