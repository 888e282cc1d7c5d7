namespace Talvo.Engine;

public enum Blend
{
    Normal,
    Additive,
}

/// <summary>A part of a picture, placed on the screen.</summary>
/// <param name="Picture">What it shows.</param>
/// <param name="Source">The part shown, in the picture's units.</param>
/// <param name="ToScreen">From the picture's units to the screen.</param>
/// <param name="Detail">Screen units to one of the picture's, for choosing the raster. A stretched slice has its corners'.</param>
/// <param name="Tint">Multiplies the picture; within 0 to 1.</param>
/// <param name="HitTint">What black becomes; the lighter a colour, the less it changes. Its alpha is not used.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
/// <param name="Blend">How it joins what lies under it.</param>
/// <param name="Layer">
/// Quads of one layer follow one another and come out alike in any order among themselves, as the letters of one pass of a text
/// in one colour do; 0 for none.
/// </param>
public readonly record struct Quad(Picture Picture, Rect Source, Matrix3x2 ToScreen, float Detail, Color Tint, Color HitTint, Rect Clip, Blend Blend, int Layer = 0)
{
    /// <summary>How far the hit tint washes out the picture: 0 for none.</summary>
    public float HitStrength => Math.Max(HitTint.R, Math.Max(HitTint.G, HitTint.B));
}
