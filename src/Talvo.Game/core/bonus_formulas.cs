/*
 * Computes each box's gold, iron and gems from the stage alone, multiplying whole numbers in
 * Int128 and capping them at long's range, while the float products round halves to even.
 */
namespace Talvo.Game;

/// <summary>What the two supply boxes hold at a stage. The single-precision steps show in the low digits.</summary>
public static class bonus_formulas
{
    public static (long gold, long iron, long gems) small_box(int stage) =>
        (round(whole((Int128)stage * ((long)stage * stage + 50)) * 4f), iron(stage, 0.03f, 5), round(stage * 0.05f) + 1);

    public static (long gold, long iron, long gems) large_box(int stage)
    {
        var gold = round(whole((Int128)2 * stage * stage * stage) * 10f);
        return (whole((Int128)gold * (1 + loot_formulas.hundreds_beyond_story(stage))), iron(stage, 0.1f, 15), round(stage * 0.2f) + 3);
    }

    /// <summary>
    /// The rate is rounded before it is multiplied, so iron jumps: in the small box stage 16 gives
    /// 0 + 48 + 10 = 58, stage 17 gives 1 * 289 * 5 + 51 + 10 = 1506.
    /// </summary>
    static long iron(int stage, float per_stage, float factor) =>
        whole((Int128)round(whole((Int128)round(stage * per_stage) * stage * stage) * factor) + 3L * stage + 10);

    static long round(float value) => (long)MathF.Round(value);

    static long whole(Int128 value) => long.CreateSaturating(value);
}
