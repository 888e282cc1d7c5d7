using System.Runtime.InteropServices;

namespace Talvo.Desktop;

/// <summary>The few calls into MonoGame's own window library that MonoGame does not pass on.</summary>
static class Sdl
{
    const string Library = "SDL2";
    const uint Video = 0x20;
    const uint ErrorBox = 0x10;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) => name != Library ? 0 : NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, path));

    static GlCall? finish, flush;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint context, in Event happened);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GlCall();

    public enum EventType : uint { Window = 0x200, KeyDown = 0x300, KeyUp, MouseMotion = 0x400, MouseDown, MouseUp, Wheel }

    public enum WindowChange : byte { Minimised = 7, Maximised, Restored, FocusGained = 12, FocusLost }

    /// <summary>The members of the event union that the game reads.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange WindowChange;
        [FieldOffset(13)] public byte KeyRepeat;
        [FieldOffset(16)] public int Scancode;
        [FieldOffset(16)] public byte MouseButton;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(24)] public ushort KeyModifiers;
        [FieldOffset(32)] public float WheelY;
    }

    /// <summary>False when there is no display to open a window on.</summary>
    public static bool StartVideo()
    {
        SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        // Without this folder there is no Wayland, and looking for it would only print a complaint.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
            SetHint("SDL_VIDEODRIVER", "x11");
        // Else the task bar files the window under "dotnet".
        SetVariable("SDL_VIDEO_X11_WMCLASS", "TalvosAdventure", overwrite: 0);
        // A software renderer fills the frame on as many threads as there are processors, and they all meet at its end; where one
        // of them shares a processor with the game's own thread, which sends the frame meanwhile, each holds the other up. So one
        // processor is left to the game, unless the player has chosen otherwise.
        if (Environment.ProcessorCount > 2)
            SetVariable("LP_NUM_THREADS", $"{Environment.ProcessorCount - 1}", overwrite: 0);
        return Init(Video) == 0 && Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) is not ("offscreen" or "dummy");
    }

    /// <summary>The main display without its task bars.</summary>
    public static Vector2 UsableDisplaySize()
    {
        var bounds = new int[4];
        return GetDisplayUsableBounds(0, bounds) == 0 ? new(bounds[2], bounds[3]) : new(1280, 720);
    }

    /// <summary>The first of the languages that the player prefers, as a tag such as "pt-BR"; null where the system does not say.</summary>
    public static string? PreferredLocale()
    {
        var locales = GetPreferredLocales();
        if (locales == 0)
            return null;
        var language = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales));
        var country = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(locales, IntPtr.Size));
        Free(locales);
        return country is null ? language : $"{language}-{country}";
    }

    /// <summary>Hands the graphics driver all that it was given so far, without waiting for it to be drawn.</summary>
    public static void StartDrawing() => (flush ??= Marshal.GetDelegateForFunctionPointer<GlCall>(GlProcAddress("glFlush")))();

    /// <summary>Waits until the graphics driver has drawn all that it was given, on the thread that holds the window's context.</summary>
    public static void FinishDrawing() => (finish ??= Marshal.GetDelegateForFunctionPointer<GlCall>(GlProcAddress("glFinish")))();

    /// <summary>
    /// Whether the window's swaps wait for the display's refresh. Where the driver cannot wait for one, as on a virtual screen, the
    /// interval stays 0 although the game asks for it.
    /// </summary>
    public static bool HoldsFrames() => GetSwapInterval() != 0;

    /// <summary>A box with the message and an OK button, which needs no window of the game's.</summary>
    public static void ShowError(string title, string message) => _ = ShowSimpleMessageBox(ErrorBox, title, message, 0);

    public static void SetIcon(nint window, SkiaSharp.SKBitmap rgba)
    {
        var surface = CreateSurface(rgba.GetPixels(), rgba.Width, rgba.Height, 32, rgba.RowBytes, 0xff, 0xff00, 0xff0000, 0xff000000);
        SetWindowIcon(window, surface);
        FreeSurface(surface);
    }

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint context);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(EventWatch watch, nint context);

    [DllImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static extern void PumpEvents();

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    public static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static extern void DisableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_Init")]
    static extern int Init(uint parts);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    static extern int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, EntryPoint = "SDL_setenv")]
    static extern int SetVariable([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    static extern int GetDisplayUsableBounds(int display, [Out] int[] bounds);

    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    static extern nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    static extern void SetWindowIcon(nint window, nint surface);

    [DllImport(Library, EntryPoint = "SDL_GetPreferredLocales")]
    static extern nint GetPreferredLocales();

    [DllImport(Library, EntryPoint = "SDL_free")]
    static extern void Free(nint memory);

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    static extern int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    static extern nint GlProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library, EntryPoint = "SDL_GL_GetSwapInterval")]
    static extern int GetSwapInterval();

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    static extern void FreeSurface(nint surface);
}
