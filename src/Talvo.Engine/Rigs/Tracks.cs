/*
 * Defines an animation's tracks and works out a number track's value at a time. ValueAt finds the
 * keys on either side and Ease shapes the way between them. Keys must be in time order, with at
 * least one per number track.
 */
namespace Talvo.Engine;

enum Channel { X, Y, Rotation, ScaleX, ScaleY, Scale, Alpha }

enum KeyEasing { Smooth, Linear, In, Out, Back, Step }

readonly record struct NumberKey(float Time, float Value, KeyEasing Easing);

readonly record struct ShowKey(float Time, string? Attachment);

sealed record ShowTrack(int Slot, ShowKey[] Keys);

/// <summary>The keys of one channel of a bone or, for alpha, of a slot.</summary>
sealed record NumberTrack(int Target, Channel Channel, NumberKey[] Keys)
{
    public float ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        // Outside the keys the nearest one holds.
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (Keys[next - 1], Keys[next]);
        // The easing is that of the key being approached: linear from 10 to 20, a quarter of the
        // way gives 12.5. The next key is strictly later, so the divisor is above zero.
        return float.Lerp(from.Value, to.Value, Ease(to.Easing, (time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>
    /// Step returns 0, holding the old value until the next key's time is reached.
    /// </summary>
    static float Ease(KeyEasing easing, float t) => easing switch
    {
        KeyEasing.Smooth => t * t * (3 - 2 * t),
        KeyEasing.In => t * t,
        KeyEasing.Out => t * (2 - t),
        KeyEasing.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f), // A tenth too far.
        KeyEasing.Step => 0,
        _ => t,
    };
}
