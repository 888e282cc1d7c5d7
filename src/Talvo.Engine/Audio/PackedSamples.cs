using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Talvo.Engine;

/// <summary>
/// Stereo samples kept in about half their space, and given back exactly as they were. Each block of
/// <see cref="BlockFrames"/> frames stores the left channel and the difference of the two, each as what is left over
/// after guessing every sample from the ones before it; those small numbers are written in Rice codes. The blocks lie in
/// pages of <see cref="BlocksPerPage"/>, each page an array of its own, so that no array of a whole track's bytes is made
/// beside the room it was written in. Never changed once made, so any thread may read it.
/// </summary>
public sealed class PackedSamples
{
    public const int BlockFrames = 1024;

    // A track's page comes to some hundreds of kilobytes, among the collector's large objects, which it neither copies nor
    // compacts: pages of tens of kilobytes went through the young generations into the old one, and a track let go left it
    // full of holes, which a full collection then closed in a pause of tens of milliseconds.
    const int BlocksPerPage = 128;

    // The guesses: none, the last sample, the last slope, the last curve.
    const int Orders = 4;

    // A leftover whose quotient reaches this is written whole, so that one spike cannot cost thousands of bits.
    const int Escape = 31;

    // Two channels, each with its guess and code width and every leftover escaped, and the byte's end.
    const int MostBytesPerBlock = (2 * (2 + 5 + BlockFrames * (Escape + 32)) + 7) / 8 + 1;

    readonly byte[][] pages;

    // Where each block starts within its page.
    readonly int[] blockStarts;

    PackedSamples(byte[][] pages, int[] blockStarts, int length) => (this.pages, this.blockStarts, Length) = (pages, blockStarts, length);

    /// <summary>Left and right samples in turn, as in the array that was packed.</summary>
    public int Length { get; }

    public long Bytes => pages.Sum(page => (long)page.Length) + blockStarts.Length * sizeof(int);

    public static PackedSamples Pack(ReadOnlySpan<short> samples)
    {
        if (samples.Length % 2 != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        using var packer = new Packer();
        for (var i = 0; i < samples.Length; i += 2)
            packer.Add(samples[i], samples[i + 1]);
        return packer.Finish();
    }

    /// <summary>All the samples, unpacked into a new array.</summary>
    public short[] Unpack()
    {
        var samples = new short[Length];
        var reader = new Reader(this);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = reader.Next(out _);
        return samples;
    }

    static void WriteChannel(BitWriter writer, ReadOnlySpan<int> channel, Span<int> leftovers)
    {
        // Every guess is tried in one reading of the channel.
        Span<long> sums = stackalloc long[Orders];
        {
            int last = 0, before = 0, earlier = 0;
            foreach (var sample in channel)
            {
                sums[0] += Math.Abs(sample - Guess(0, last, before, earlier));
                sums[1] += Math.Abs(sample - Guess(1, last, before, earlier));
                sums[2] += Math.Abs(sample - Guess(2, last, before, earlier));
                sums[3] += Math.Abs(sample - Guess(3, last, before, earlier));
                (last, before, earlier) = (sample, last, before);
            }
        }
        var (order, smallest) = (0, long.MaxValue);
        for (var candidate = 0; candidate < Orders; candidate++)
            if (sums[candidate] < smallest)
                (order, smallest) = (candidate, sums[candidate]);
        long total = 0;
        {
            int last = 0, before = 0, earlier = 0;
            for (var i = 0; i < channel.Length; i++)
            {
                total += leftovers[i] = ZigZag(channel[i] - Guess(order, last, before, earlier));
                (last, before, earlier) = (channel[i], last, before);
            }
        }
        var riceBits = BestRiceBits(leftovers[..channel.Length], total);
        writer.Write((uint)order, 2);
        writer.Write((uint)riceBits, 5);
        foreach (var value in leftovers[..channel.Length])
        {
            var quotient = value >> riceBits;
            if (quotient >= Escape)
            {
                writer.WriteOnes(Escape);
                writer.Write((uint)value, 32);
            }
            else
                // The ones, the zero that ends them and the plain part, in one go.
                writer.Write((1ul << quotient) - 1 | (ulong)((uint)value & ((1u << riceBits) - 1)) << (quotient + 1), quotient + 1 + riceBits);
        }
    }

    /// <summary>The width of the plain part of each code; near the logarithm of the mean, tried a step either side.</summary>
    static int BestRiceBits(ReadOnlySpan<int> values, long total)
    {
        var guess = total <= values.Length ? 0 : Math.Min(20, BitOperations.Log2((ulong)(total / values.Length)));
        var (best, cheapest) = (guess, long.MaxValue);
        for (var riceBits = Math.Max(0, guess - 1); riceBits <= Math.Min(20, guess + 1); riceBits++)
        {
            long cost = 0;
            foreach (var value in values)
                cost += (value >> riceBits) is var quotient && quotient >= Escape ? Escape + 32 : quotient + 1 + riceBits;
            if (cost < cheapest)
                (best, cheapest) = (riceBits, cost);
        }
        return best;
    }

    // Samples before the block's start count as silence.
    static int Guess(int order, int last, int before, int earlier) => order switch
    {
        0 => 0,
        1 => last,
        2 => 2 * last - before,
        _ => 3 * last - 3 * before + earlier,
    };

    static int ZigZag(int value) => (value << 1) ^ (value >> 31);

    static int UnZigZag(int value) => (int)((uint)value >> 1) ^ -(value & 1);

    /// <summary>Reads the samples in order from the first, one block at a time, and starts again after the last.</summary>
    /// <param name="block">Room for <see cref="BlockSamples"/> unpacked samples, which it overwrites before it reads any.</param>
    public sealed class Reader(PackedSamples packed, short[] block)
    {
        public const int BlockSamples = 2 * BlockFrames;

        int blockIndex = -1, position, blockLength;

        public Reader(PackedSamples packed) : this(packed, new short[BlockSamples])
        {
        }

        /// <summary>Its room for a block, which another reader may have once it is done with.</summary>
        public short[] Block => block;

        /// <summary>The next sample; <paramref name="wrapped"/> says that it was the last, and the next is the first again.</summary>
        public short Next(out bool wrapped)
        {
            if (position == blockLength)
                Unpack((blockIndex + 1) % packed.blockStarts.Length);
            var sample = block[position++];
            wrapped = position == blockLength && blockIndex == packed.blockStarts.Length - 1;
            return sample;
        }

        void Unpack(int index)
        {
            var frames = Math.Min(BlockFrames, packed.Length / 2 - index * BlockFrames);
            var reader = new BitReader(packed.pages[index / BlocksPerPage], packed.blockStarts[index]);
            Span<int> left = stackalloc int[frames];
            ReadChannel(ref reader, left);
            Span<int> side = stackalloc int[frames];
            ReadChannel(ref reader, side);
            for (var i = 0; i < frames; i++)
                (block[2 * i], block[2 * i + 1]) = ((short)left[i], (short)(left[i] - side[i]));
            (blockIndex, position, blockLength) = (index, 0, 2 * frames);
        }

        static void ReadChannel(ref BitReader reader, Span<int> channel)
        {
            var order = (int)reader.Read(2);
            var riceBits = (int)reader.Read(5);
            int last = 0, before = 0, earlier = 0;
            for (var i = 0; i < channel.Length; i++)
            {
                var quotient = reader.ReadOnes();
                var value = quotient >= Escape ? (int)reader.Read(32) : (quotient << riceBits) | (int)reader.Read(riceBits);
                channel[i] = UnZigZag(value) + Guess(order, last, before, earlier);
                (last, before, earlier) = (channel[i], last, before);
            }
        }
    }

    /// <summary>Packs frames as they come, a block at a time, so that whoever makes them need not keep them all.</summary>
    public sealed class Packer : IDisposable
    {
        readonly BitWriter writer = new(BlocksPerPage * MostBytesPerBlock);
        readonly List<byte[]> pages = [];
        readonly List<int> blockStarts = [];
        readonly int[] left = new int[BlockFrames], side = new int[BlockFrames], leftovers = new int[BlockFrames];
        int frames, inBlock;

        public void Add(short leftSample, short rightSample)
        {
            (left[inBlock], side[inBlock]) = (leftSample, leftSample - rightSample);
            frames++;
            if (++inBlock == BlockFrames)
                WriteBlock();
        }

        /// <summary>The samples added, packed; the last block may be short.</summary>
        public PackedSamples Finish()
        {
            if (inBlock > 0)
                WriteBlock();
            if (blockStarts.Count % BlocksPerPage != 0)
                pages.Add(writer.TakeBytes());
            return new([.. pages], [.. blockStarts], 2 * frames);
        }

        public void Dispose() => writer.Dispose();

        void WriteBlock()
        {
            blockStarts.Add(writer.BytePosition);
            WriteChannel(writer, left.AsSpan(0, inBlock), leftovers);
            WriteChannel(writer, side.AsSpan(0, inBlock), leftovers);
            writer.AlignToByte();
            inBlock = 0;
            if (blockStarts.Count % BlocksPerPage == 0)
                pages.Add(writer.TakeBytes());
        }
    }

    /// <summary>
    /// Bits from the lowest of each byte up, into room for the worst case outside the collector's heap: only the bytes
    /// written are touched, and only the finished pages are the collector's. Grown in the heap, a track's bytes were
    /// made three times over, megabytes each, whenever the music changed.
    /// </summary>
    sealed unsafe class BitWriter(int capacity) : IDisposable
    {
        // A spare word at the end, as whole words are stored of which only some bytes count.
        byte* bytes = (byte*)NativeMemory.Alloc((nuint)capacity + sizeof(ulong));
        ulong pending;
        int pendingBits, length;

        public int BytePosition => length + pendingBits / 8;

        /// <summary>The lowest <paramref name="count"/> bits of <paramref name="value"/>, at most 56; the others are 0.</summary>
        public void Write(ulong value, int count)
        {
            pending |= value << pendingBits;
            pendingBits += count;
            if (pendingBits < 8)
                return;
            var whole = pendingBits / 8;
            if (length + whole > capacity)
                throw new InvalidOperationException("The samples took more room than their worst case.");
            Unsafe.WriteUnaligned(bytes + length, pending);
            length += whole;
            (pending, pendingBits) = (pending >> (whole * 8), pendingBits % 8);
        }

        public void WriteOnes(int count)
        {
            for (; count >= 16; count -= 16)
                Write(0xffff, 16);
            Write((1u << count) - 1, count);
        }

        public void AlignToByte()
        {
            if (pendingBits > 0)
                Write(0, 8 - pendingBits);
        }

        /// <summary>The bytes written since the last time, which must end on a byte's edge; the room is written again from its start.</summary>
        public byte[] TakeBytes()
        {
            var taken = new ReadOnlySpan<byte>(bytes, length).ToArray();
            length = 0;
            return taken;
        }

        public void Dispose()
        {
            NativeMemory.Free(bytes);
            bytes = null;
        }
    }

    struct BitReader(byte[] bytes, int start)
    {
        int next = start;
        ulong pending;
        int pendingBits;

        public uint Read(int count)
        {
            if (count == 0)
                return 0;
            Fill();
            var value = (uint)(pending & ((1ul << count) - 1));
            (pending, pendingBits) = (pending >> count, pendingBits - count);
            return value;
        }

        /// <summary>Counts the ones up to the zero that ends them and takes the zero too; stops at <see cref="Escape"/> ones.</summary>
        public int ReadOnes()
        {
            Fill();
            var ones = Math.Min(Escape, BitOperations.TrailingZeroCount(~pending));
            (pending, pendingBits) = (pending >> ones, pendingBits - ones);
            if (ones < Escape)
                (pending, pendingBits) = (pending >> 1, pendingBits - 1);
            return ones;
        }

        // At least 32 bits in hand, where the bytes last.
        void Fill()
        {
            while (pendingBits <= 56 && next < bytes.Length)
            {
                pending |= (ulong)bytes[next++] << pendingBits;
                pendingBits += 8;
            }
        }
    }
}
