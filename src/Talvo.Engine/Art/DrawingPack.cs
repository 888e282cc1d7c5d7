using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>One drawing as a pack holds it: what its group's files would give, and its recording.</summary>
sealed record PackedDrawing(string Id, Rect? ViewBox, Slice? Slice, Rect Ink, KeptRecording Commands);

/// <summary>
/// Every drawing of the content, recorded when the program is built: the program then reads no SVG, and keeps the recordings'
/// bytes where its image holds them. The pack begins with an index of the groups and their drawings, in their files' order,
/// and the packed commands follow, one after another.
/// </summary>
sealed unsafe class DrawingPack
{
    /// <summary>"TDP" and the version of the layout.</summary>
    const int Signature = 0x01504454;

    readonly Dictionary<string, PackedDrawing[]> groups = [];

    /// <summary>A copy of the pack, where it was read from a stream that does not lie in memory; kept for as long as the pack.</summary>
    readonly byte[]? copy;

    /// <summary>A pack is read where it lies, which must outlive it: an embedded one lies in the program's image.</summary>
    public DrawingPack(Stream stream)
    {
        byte* start;
        var length = stream.Length - stream.Position;
        if (stream is UnmanagedMemoryStream memory)
            start = memory.PositionPointer;
        else
        {
            copy = GC.AllocateUninitializedArray<byte>(checked((int)length), pinned: true);
            stream.ReadExactly(copy);
            start = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(copy));
        }

        using var reader = new BinaryReader(new UnmanagedMemoryStream(start, length));
        if (reader.ReadInt32() != Signature)
            throw new InvalidDataException("the drawings' pack is of another layout");
        var commands = start + reader.ReadInt32();
        for (var groupCount = reader.ReadInt32(); groupCount > 0; groupCount--)
        {
            var name = reader.ReadString();
            var drawings = new PackedDrawing[reader.ReadInt32()];
            for (var index = 0; index < drawings.Length; index++)
            {
                var id = reader.ReadString();
                var flags = reader.ReadByte();
                Rect? viewBox = (flags & 1) != 0 ? ReadRect(reader) : null;
                Slice? slice = (flags & 2) != 0 ? new Slice(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()) : null;
                var ink = ReadRect(reader);
                var (offset, size, serialised) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                drawings[index] = new(id, viewBox, slice, ink, new KeptRecording(commands + offset, size, serialised));
            }
            groups.Add(name, drawings);
        }
    }

    public IReadOnlyCollection<string> Groups => groups.Keys;

    /// <summary>The group's drawings, or null for a group that the pack does not have.</summary>
    public PackedDrawing[]? Group(string name) => groups.GetValueOrDefault(name);

    /// <summary>Records every drawing of the content in use, on all processors, and writes their pack.</summary>
    public static void Write(Stream to)
    {
        var groups = Sprite.Groups.Select(name => (Name: name, Sprites: Sprite.InGroup(name).ToArray())).ToArray();
        Parallel.ForEach(groups.SelectMany(group => group.Sprites), sprite => sprite.Load());

        using var index = new MemoryStream();
        using var writer = new BinaryWriter(index);
        writer.Write(Signature);
        writer.Write(0);
        writer.Write(groups.Length);
        var offset = 0;
        foreach (var (name, sprites) in groups)
        {
            writer.Write(name);
            writer.Write(sprites.Length);
            foreach (var sprite in sprites)
            {
                var (commands, ink) = sprite.Recording;
                writer.Write(sprite.Name[(name.Length + 1)..]);
                writer.Write((byte)((sprite.ViewBox.HasValue ? 1 : 0) | (sprite.Slice.HasValue ? 2 : 0)));
                if (sprite.ViewBox is { } viewBox)
                    WriteRect(writer, viewBox);
                if (sprite.Slice is { } slice)
                    foreach (var width in (ReadOnlySpan<float>)[slice.Left, slice.Top, slice.Right, slice.Bottom])
                        writer.Write(width);
                WriteRect(writer, ink);
                writer.Write(offset);
                writer.Write(commands.Size);
                writer.Write(commands.Length);
                offset += commands.Size;
            }
        }
        writer.Flush();
        var indexLength = (int)index.Length;
        index.Position = sizeof(int);
        writer.Write(indexLength);
        writer.Flush();

        to.Write(index.GetBuffer().AsSpan(0, indexLength));
        foreach (var sprite in groups.SelectMany(group => group.Sprites))
            to.Write(sprite.Recording.Commands.Packed);
    }

    static Rect ReadRect(BinaryReader reader) => new(new(reader.ReadSingle(), reader.ReadSingle()), new(reader.ReadSingle(), reader.ReadSingle()));

    static void WriteRect(BinaryWriter writer, Rect rect)
    {
        writer.Write(rect.Min.X);
        writer.Write(rect.Min.Y);
        writer.Write(rect.Max.X);
        writer.Write(rect.Max.Y);
    }
}
