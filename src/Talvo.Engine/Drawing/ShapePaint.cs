using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>
/// Skia's paint, made without SkiaSharp's <see cref="SKPaint"/>: its constructor gives every paint a font of the system's
/// default face, and finding that face has Skia open every font file on the system, though the game draws its letters as
/// shapes and never needs one. Only what the game's painters set is here. Each painter makes its own.
/// </summary>
sealed unsafe partial class ShapePaint : IDisposable
{
    // The library that SkiaSharp loads, by the same name, so that it is found wherever that one is.
    const string Library = "libSkiaSharp";

    nint handle = New();

    public SKColor Color { set => SetColor(handle, (uint)value); }

    public bool IsAntialias { set => SetAntialias(handle, value); }

    public bool IsStroke { set => SetStyle(handle, value ? SKPaintStyle.Stroke : SKPaintStyle.Fill); }

    public float StrokeWidth { set => SetStrokeWidth(handle, value); }

    public SKStrokeJoin StrokeJoin { set => SetStrokeJoin(handle, value); }

    /// <summary>Skia holds on to what it is given, so the caller may dispose of it at once.</summary>
    public SKShader? Shader
    {
        set
        {
            SetShader(handle, value?.Handle ?? 0);
            GC.KeepAlive(value);
        }
    }

    /// <inheritdoc cref="Shader"/>
    public SKColorFilter? ColorFilter
    {
        set
        {
            SetColorFilter(handle, value?.Handle ?? 0);
            GC.KeepAlive(value);
        }
    }

    public SKBlendMode BlendMode { set => SetBlendMode(handle, value); }

    public void DrawPath(SKCanvas canvas, SKPath path)
    {
        DrawPath(canvas.Handle, path.Handle, handle);
        GC.KeepAlive(canvas);
        GC.KeepAlive(path);
    }

    public void DrawRect(SKCanvas canvas, SKRect rect)
    {
        DrawRect(canvas.Handle, &rect, handle);
        GC.KeepAlive(canvas);
    }

    public void Dispose()
    {
        if (handle != 0)
            Delete(handle);
        handle = 0;
    }

    [LibraryImport(Library, EntryPoint = "sk_paint_new")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial nint New();

    [LibraryImport(Library, EntryPoint = "sk_paint_delete")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void Delete(nint paint);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_color")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetColor(nint paint, uint argb);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_antialias")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetAntialias(nint paint, [MarshalAs(UnmanagedType.U1)] bool on);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_style")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetStyle(nint paint, SKPaintStyle style);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_stroke_width")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetStrokeWidth(nint paint, float width);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_stroke_join")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetStrokeJoin(nint paint, SKStrokeJoin join);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetColorFilter(nint paint, nint filter);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_blendmode")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void SetBlendMode(nint paint, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_path")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void DrawPath(nint canvas, nint path, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_rect")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void DrawRect(nint canvas, SKRect* rect, nint paint);
}
