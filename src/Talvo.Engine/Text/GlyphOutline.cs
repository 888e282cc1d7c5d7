using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// A glyph's outline as the shaper reads it from the font file, as a path. The shaper's library can draw a glyph through
/// callbacks, which its managed side does not offer, so they are called here directly: native callbacks of static
/// methods, with nothing marshalled while the game runs.
/// </summary>
static unsafe partial class GlyphOutline
{
    // The library that the shaper's managed side loads, by the same name, so that it is found wherever that one is.
    const string Library = "libHarfBuzzSharp";

    /// <summary>The callbacks, made once and kept for as long as the program runs; they may be shared by any thread.</summary>
    static readonly nint Callbacks = MakeCallbacks();

    /// <summary>The font's scale sets the path's units; a negative height turns its y down, as a picture's is.</summary>
    public static SKPath Of(Font font, ushort glyph)
    {
        using var path = new SKPathBuilder();
        var handle = GCHandle.Alloc(path);
        try
        {
            DrawGlyph(font.Handle, glyph, Callbacks, GCHandle.ToIntPtr(handle));
            GC.KeepAlive(font);
        }
        finally
        {
            handle.Free();
        }
        return path.Detach();
    }

    static nint MakeCallbacks()
    {
        var callbacks = CreateCallbacks();
        SetMoveTo(callbacks, &MoveTo, 0, 0);
        SetLineTo(callbacks, &LineTo, 0, 0);
        SetQuadraticTo(callbacks, &QuadraticTo, 0, 0);
        SetCubicTo(callbacks, &CubicTo, 0, 0);
        SetClosePath(callbacks, &ClosePath, 0, 0);
        MakeImmutable(callbacks);
        return callbacks;
    }

    static SKPathBuilder PathOf(nint drawing) => (SKPathBuilder)GCHandle.FromIntPtr(drawing).Target!;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void MoveTo(nint callbacks, nint drawing, nint state, float x, float y, nint data) => PathOf(drawing).MoveTo(x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LineTo(nint callbacks, nint drawing, nint state, float x, float y, nint data) => PathOf(drawing).LineTo(x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void QuadraticTo(nint callbacks, nint drawing, nint state, float controlX, float controlY, float x, float y, nint data) =>
        PathOf(drawing).QuadTo(controlX, controlY, x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void CubicTo(nint callbacks, nint drawing, nint state, float firstX, float firstY, float secondX, float secondY, float x, float y, nint data) =>
        PathOf(drawing).CubicTo(firstX, firstY, secondX, secondY, x, y);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ClosePath(nint callbacks, nint drawing, nint state, nint data) => PathOf(drawing).Close();

    [LibraryImport(Library, EntryPoint = "hb_font_draw_glyph")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void DrawGlyph(nint font, uint glyph, nint callbacks, nint drawing);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_create")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial nint CreateCallbacks();

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_move_to_func")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetMoveTo(nint callbacks, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, nint, void> call, nint data, nint release);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_line_to_func")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetLineTo(nint callbacks, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, nint, void> call, nint data, nint release);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_quadratic_to_func")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetQuadraticTo(nint callbacks, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, float, float, nint, void> call, nint data, nint release);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_cubic_to_func")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetCubicTo(nint callbacks, delegate* unmanaged[Cdecl]<nint, nint, nint, float, float, float, float, float, float, nint, void> call, nint data, nint release);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_set_close_path_func")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetClosePath(nint callbacks, delegate* unmanaged[Cdecl]<nint, nint, nint, nint, void> call, nint data, nint release);

    [LibraryImport(Library, EntryPoint = "hb_draw_funcs_make_immutable")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void MakeImmutable(nint callbacks);
}
