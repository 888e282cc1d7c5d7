using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Talvo.Desktop;

/// <summary>Where the game's screen lies in a window of any shape.</summary>
/// <param name="Scale">Window pixels to one unit of the screen.</param>
/// <param name="Origin">The screen's top left corner, in the window.</param>
readonly record struct Letterbox(float Scale, Vector2 Origin)
{
    public Matrix3x2 ToWindow => new(Scale, 0, 0, Scale, Origin.X, Origin.Y);

    public static Letterbox In(int width, int height)
    {
        var window = Vector2.Max(Vector2.One, new(width, height));
        var scale = Math.Min(window.X / DrawList.Width, window.Y / DrawList.Height);
        return new(scale, Vector2.Round((window - DrawList.Screen.Size * scale) / 2));
    }

    /// <summary>A window's pixel on the canvas: origin in the centre, y up.</summary>
    public Vector2 ToCanvas(int x, int y) => ((new Vector2(x + 0.5f, y + 0.5f) - Origin) / Scale - DrawList.Screen.Center) * new Vector2(1, -1);

    public Rectangle PixelsOf(Rect clip)
    {
        var area = clip.Intersect(DrawList.Screen);
        Vector2 min = Vector2.Round(area.Min * Scale + Origin), max = Vector2.Max(min, Vector2.Round(area.Max * Scale + Origin));
        return new((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
