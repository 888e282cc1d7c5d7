using System.Globalization;

namespace Talvo.Engine;

/// <summary>Numbers as SVG attributes write them, whatever the player's locale.</summary>
static class SvgNumbers
{
    public static float[] Parse(string text) =>
        Array.ConvertAll(text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries), word => float.Parse(word, CultureInfo.InvariantCulture));

    public static string Translation(float x, float y) => string.Create(CultureInfo.InvariantCulture, $"translate({x} {y})");
}
