namespace Talvo.Game;

/// <summary>The small sums that all of the game does the same way.</summary>
public static class game_math
{
    /// <summary>Moves a value towards its target by rate × seconds of the distance, and never past it.</summary>
    public static float ease(float value, float target, float rate, float seconds) =>
        value + (target - value) * Math.Clamp(rate * seconds, 0, 1);

    /// <summary>
    /// Rounds halves to even. The half is added in single precision, so an odd whole value from 2^23 to 2^24
    /// comes out one higher; prices and loot depend on that.
    /// </summary>
    public static float round_single(float value)
    {
        var whole = MathF.Truncate(value);
        if (Math.Abs(value - whole) == 0.5f)
            return whole % 2 == 0 ? whole : whole + Math.Sign(value);
        return value >= 0 ? MathF.Floor(value + 0.5f) : MathF.Ceiling(value - 0.5f);
    }

    /// <summary>A single-precision value as a big number: seven significant digits, and at most the largest big number.</summary>
    public static decimal big(float value) =>
        Math.Abs(value) < 7.9e28f ? (decimal)value : value < 0 ? decimal.MinValue : decimal.MaxValue;

    /// <summary>A sum that stops at the ends of its type.</summary>
    public static decimal add(decimal a, decimal b) =>
        b > 0 && a > decimal.MaxValue - b ? decimal.MaxValue : b < 0 && a < decimal.MinValue - b ? decimal.MinValue : a + b;

    /// <inheritdoc cref="add(decimal, decimal)"/>
    public static int add(int a, int b) => int.CreateSaturating((long)a + b);

    /// <summary>A product that stops at the ends of the big numbers.</summary>
    public static decimal multiply(decimal a, decimal b)
    {
        var estimate = (double)a * (double)b;
        return Math.Abs(estimate) < 7.922816251e28 ? a * b : estimate < 0 ? decimal.MinValue : decimal.MaxValue;
    }
}
