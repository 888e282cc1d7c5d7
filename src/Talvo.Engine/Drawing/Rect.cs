/*
 * Plain arithmetic on two corners, which are neither ordered nor checked: corners the wrong way
 * round make a rectangle that counts as empty.
 */
namespace Talvo.Engine;

/// <summary>An upright rectangle, between its smallest and largest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Rectangles that only share an edge do not overlap, though Contains counts the edge.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one's transformed corners.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        var half = Size / 2;
        // The farthest any corner gets from the centre: half of 4 × 2, turned a quarter, reaches
        // (0, 2) + (1, 0), giving 2 × 4.
        var reach = Vector2.Abs(new Vector2(m.M11, m.M12) * half.X) + Vector2.Abs(new Vector2(m.M21, m.M22) * half.Y);
        return Around(Vector2.Transform(Center, m), reach * 2);
    }
}
