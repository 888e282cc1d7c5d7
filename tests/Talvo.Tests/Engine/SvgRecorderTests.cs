using SkiaSharp;
using Svg.Skia;

namespace Talvo.Tests;

public class SvgRecorderTests
{
    [Fact]
    public void The_readers_paths_and_paints_are_disposed_not_left_to_the_finalizer()
    {
        using var svg = new SKSvg();
        using var _ = svg.FromSvg("""
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
              <linearGradient id="g"><stop offset="0" stop-color="red"/><stop offset="1" stop-color="blue"/></linearGradient>
              <path d="M0 0 L30 5 L12 30 Z" fill="url(#g)"/>
              <path d="M5 5 C20 0 40 20 10 35" stroke="green" fill="none"/>
            </svg>
            """);

        var paths = Cached<SKPath>(svg.SkiaModel);
        Assert.NotEmpty(paths);
        Assert.NotEmpty(Cached<SKPaint>(svg.SkiaModel));
        Assert.True(SvgRecorder.DisposeMadeObjects(svg.SkiaModel) >= paths.Count);
        Assert.All(paths, path => Assert.Equal(IntPtr.Zero, path.Handle));
    }

    static List<T> Cached<T>(SkiaModel model) where T : SKObject =>
        [.. typeof(SkiaModel).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .Select(field => field.GetValue(model)).OfType<System.Collections.IEnumerable>()
            .SelectMany(cache => cache.Cast<object>())
            .Select(entry => entry.GetType().GetProperty("Value")?.GetValue(entry))
            .SelectMany(value => value is SKObject ? new[] { value }.OfType<T>() : value?.GetType().GetProperties().Select(property => property.GetValue(value)).OfType<T>() ?? [])];
}
