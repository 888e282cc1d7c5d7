using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvo.Engine;

/// <summary>Turns a plain SVG document into Skia's drawing commands.</summary>
static class SvgRecorder
{
    /// <summary>How far from its pivot a drawing may reach.</summary>
    const int Reach = 4096;

    /// <summary>The result is in the document's own coordinates, and its cull rectangle is close around what it draws.</summary>
    public static SKPicture Record(XElement document)
    {
        document.SetAttributeValue("viewBox", FormattableString.Invariant($"{-Reach} {-Reach} {2 * Reach} {2 * Reach}"));
        document.SetAttributeValue("width", 2 * Reach);
        document.SetAttributeValue("height", 2 * Reach);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        picture?.Playback(canvas);
        return recorder.EndRecording();
    }
}
