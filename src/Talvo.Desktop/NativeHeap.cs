using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>The C library's allocator, from which Skia's bitmaps and a software renderer's textures come.</summary>
static class NativeHeap
{
    const int MapThreshold = -3;
    const int LargeBlock = 128 << 10;

    /// <summary>Left alone, glibc learns to keep freed bitmaps for itself, in a separate heap for each thread.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _))
            _ = SetOption(MapThreshold, LargeBlock);
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    static extern int SetOption(int option, int value);
}
