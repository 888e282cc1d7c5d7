using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Talvo.Engine;

/// <summary>A brush stroke that swells in the middle and ends in two points.</summary>
static class TaperedStroke
{
    /// <summary>SVG path data of the area that the stroke covers, for each of the line's subpaths.</summary>
    public static string Outline(SKPath line, float width)
    {
        var data = new StringBuilder();
        using var measure = new SKPathMeasure(line, forceClosed: false, resScale: 4);
        do
        {
            if (measure.Length <= 0)
                continue;
            var steps = Math.Clamp((int)(measure.Length / 2), 10, 64);

            // Out along one side and back along the other.
            for (var step = 0; step < 2 * steps; step++)
            {
                var along = (float)(step <= steps ? step : 2 * steps - step) / steps;
                measure.GetPositionAndTangent(along * measure.Length, out var point, out var tangent);
                var reach = (step <= steps ? 2 : -2) * width * along * (1 - along);
                data.Append(CultureInfo.InvariantCulture, $"{(step == 0 ? 'M' : ' ')}{point.X - tangent.Y * reach:0.##} {point.Y + tangent.X * reach:0.##}");
            }
            data.Append('Z');
        }
        while (measure.NextContour());
        return data.ToString();
    }
}
