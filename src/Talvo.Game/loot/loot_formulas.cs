using static Talvo.Game.game_math;

namespace Talvo.Game;

/// <summary>What loot is worth, and how likely it is. The single-precision steps are part of the amounts.</summary>
public static class loot_formulas
{
    const float gold_per_stage_squared = 0.3f;
    const float iron_per_stage_squared = 0.1f;
    const float keys_per_stage = 0.05f;
    const float chest_gold_per_stage_squared = 3;

    /// <summary>The adventure chest's factor for each hundred of stages beyond the story.</summary>
    static readonly float[] chest_factors = [1.2f, 1.5f, 1.8f, 2.2f, 2.6f];

    static readonly int[] luck_levels = [100, 300, 500, 700, 1000];

    public static long gold_pickup(int stage, int bonus) => pickup(stage, gold_per_stage_squared, bonus);

    public static long iron_pickup(int stage, int bonus) => pickup(stage, iron_per_stage_squared, bonus);

    public static int key_pickup(int stage) => (int)(round_single(stage * keys_per_stage) + 1);

    public static long adventure_gold(int stage, int bonus)
    {
        var gold = long.CreateSaturating(with_bonus(stage, chest_gold_per_stage_squared, bonus) * stage);
        return hundreds_beyond_story(stage) is > 0 and var hundreds ? (long)round_single(gold * chest_factors[hundreds - 1]) : gold;
    }

    /// <summary>A boss leaves a sword chest one time in so many.</summary>
    public static int sword_chest_odds(int swords_found) => swords_found < 30 ? 2 + swords_found / 5 : 5 + Math.Min(swords_found, 70) / 10;

    public static int luck_level(int luck) => luck_levels.Count(level => luck >= level);

    /// <summary>A boss without a sword chest leaves a gold chest one time in so many.</summary>
    public static int gold_chest_odds(int luck_level) => 10 - luck_level;

    /// <summary>A chest that may hold a blueprint does so one time in so many.</summary>
    public static int blueprint_odds(int swords_found) => swords_found switch { < 10 => 1, < 40 => 2, < 50 => 3, < 60 => 4, _ => 5 };

    /// <summary>The first stage at which a sword's blueprint can be found. The Demon King's sword has none.</summary>
    public static int? blueprint_stage(int sword) => sword switch
    {
        <= 10 => 1,
        <= 29 => 10 + 5 * (sword - 11),
        <= 61 => 110 + 10 * (sword - 30),
        62 => null,
        _ => 500 + 30 * (sword - 63),
    };

    static long pickup(int stage, float rate, int bonus) => long.CreateSaturating(with_bonus(stage, rate, bonus) * (1 + hundreds_beyond_story(stage)));

    static Int128 with_bonus(int stage, float rate, int bonus)
    {
        var plain = long.CreateSaturating((Int128)round_single((long)stage * stage * rate) + 1);
        return plain + (Int128)round_single(bonus * 0.01f * plain);
    }

    /// <summary>0 up to stage 500, 1 from 501, and so on to 5 from 901.</summary>
    public static int hundreds_beyond_story(int stage) => Math.Clamp((stage - 401) / 100, 0, 5);
}
