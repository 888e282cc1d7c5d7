using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>The C library's allocator, from which Skia's bitmaps and a software renderer's textures come.</summary>
static class NativeHeap
{
    const int TrimThreshold = -1, MapThreshold = -3;
    const int LargeBlock = 128 << 10, KeptBetweenFrames = 32 << 20;

    /// <summary>Left alone, glibc learns to keep freed bitmaps for itself, in a separate heap for each thread.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out _))
            return;
        _ = SetOption(MapThreshold, LargeBlock);
        // That also stops it learning to keep small blocks, and a software renderer would fetch its work space anew for every frame.
        _ = SetOption(TrimThreshold, KeptBetweenFrames);
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
