using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>The C library's allocator, from which Skia's bitmaps and a software renderer's textures come.</summary>
static class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3, ArenaCount = -8;
    const int LargeBlock = 128 << 10, KeptBetweenFrames = 32 << 20, FreeTopReturned = 64 << 20;

    /// <summary>Whether the process runs on the GNU C library, which everything here calls by its full name.</summary>
    public static bool IsGlibc { get; } = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

    /// <summary>Left alone, glibc learns to keep freed bitmaps for itself, in a separate heap for each thread.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!IsGlibc)
            return;
        _ = SetOption(MapThreshold, LargeBlock);
        // That also stops it learning to keep small blocks. Each thread's heap gives back the free space at its top only past this
        // threshold, and the periodic trim returns the rest. A software renderer frees a frame's work space, several megabytes and
        // more with every texture change, once the frame is shown: given back at once, it would be taken again page by page while
        // the next frame is painted, and cost a pop-up in a new language as much as 10 ms a frame.
        _ = SetOption(TrimThreshold, FreeTopReturned);
        // Each rasteriser would otherwise keep a heap of its own, and the freed space in each is lost to the others.
        _ = SetOption(ArenaCount, 1);
    }

    /// <summary>Bytes that the heap holds but nothing uses.</summary>
    public static long Unused => IsGlibc ? (long)Info().Free : 0;

    /// <summary>
    /// Gives the system back the whole pages that lie free between used blocks. Only the top of the heap is returned by
    /// itself, and a frame's work space leaves holes below it that no later frame fills.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (IsGlibc)
            _ = Trim(KeptBetweenFrames / 4);
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint keptAtTop);

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    static extern HeapInfo Info();

    [StructLayout(LayoutKind.Sequential)]
    readonly struct HeapInfo
    {
        readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;

        public nuint Free => fordblks;
    }
}
