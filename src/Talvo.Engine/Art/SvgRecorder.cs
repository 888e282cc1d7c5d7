using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Talvo.Engine;

/// <summary>Turns plain SVG documents into Skia's drawing commands.</summary>
static class SvgRecorder
{
    /// <summary>How far from its pivot a drawing may reach.</summary>
    const int Reach = 4096;

    /// <summary>The result is in the documents' own coordinates, and its cull rectangle is close around what they draw.</summary>
    public static SKPicture Record(IEnumerable<XElement> documents)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        canvas.Translate(-Reach, -Reach);
        foreach (var document in documents)
        {
            document.SetAttributeValue("viewBox", FormattableString.Invariant($"{-Reach} {-Reach} {2 * Reach} {2 * Reach}"));
            document.SetAttributeValue("width", 2 * Reach);
            document.SetAttributeValue("height", 2 * Reach);
            using var svg = new SKSvg();
            svg.FromSvg(document.ToString(SaveOptions.DisableFormatting))?.Playback(canvas);
        }
        return recorder.EndRecording();
    }
}
