namespace Talvo.Engine;

/// <summary>A bone's place within its parent: y down, degrees clockwise.</summary>
record struct BonePose(float X, float Y, float Rotation, float ScaleX, float ScaleY)
{
    public static readonly BonePose Rest = new(0, 0, 0, 1, 1);

    /// <summary>Turns the shorter way, so that a finished spin does not unwind.</summary>
    public static BonePose Lerp(in BonePose from, in BonePose to, float amount) => new(
        float.Lerp(from.X, to.X, amount),
        float.Lerp(from.Y, to.Y, amount),
        to.Rotation - MathF.IEEERemainder(to.Rotation - from.Rotation, 360) * (1 - amount),
        float.Lerp(from.ScaleX, to.ScaleX, amount),
        float.Lerp(from.ScaleY, to.ScaleY, amount));

    public readonly Matrix3x2 ToParent()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        return new(cos * ScaleX, sin * ScaleX, -sin * ScaleY, cos * ScaleY, X, Y);
    }
}
