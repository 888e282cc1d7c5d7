using static Talvo.Game.game_math;

namespace Talvo.Game;

/// <summary>The 72 swords: what they look like, hit for and cost. Amounts stop at the largest 64-bit value.</summary>
public static class swords
{
    public const int count = game_manager.sword_count;

    /// <summary>The Demon King's sword, which is won whole and never crafted.</summary>
    public const int king = 62;

    /// <summary>The level of a sword whose blueprint has been found.</summary>
    public const int blueprint_level = -1;

    /// <summary>Where a sword's number is expected: no sword.</summary>
    public const int none = 10000;

    const int craft_seconds_each = 30, craft_gems_each = 50, swords_per_grade = 12;

    static readonly long[] base_attacks =
    [
        8, 17, 33, 57, 91, 141, 214, 319,
        473, 696, 1020, 1491, 2177, 3173, 4622, 6729,
        9792, 14246, 20722, 30137, 43827, 63732, 92673, 134752,
        195933, 284889, 414228, 602283, 875710, 1273263, 1851294, 2691732,
        3913704, 5690412, 8273691, 12029699, 17490818, 25431116, 36976063, 53762057,
        78168373, 113654400, 165249983, 240268360, 349342756, 507933546, 738519638, 1073784669,
        1561249629, 2270008571, 3300522100, 4798856825, 6977389068, 10144907414, 14750380897, 21446596570,
        31182686577, 45338659628, 65921005610, 95847098614, 139358710133, 202623244421, 293803704410, 426015371395,
        617722288522, 895697318357, 1298761111618, 1883203611845, 2730645237176, 3959435593905, 5741181611162, 8324713336185,
    ];

    static readonly long[] base_irons =
    [
        0, 8, 12, 16, 23, 32, 45, 63,
        89, 124, 174, 226, 293, 381, 496, 644,
        838, 1089, 1416, 1840, 2393, 3110, 4043, 5256,
        6833, 8883, 11548, 15013, 19517, 25372, 32984, 42879,
        55742, 72465, 94205, 122466, 159206, 206967, 269058, 349775,
        454708, 591120, 768456, 998993, 1298690, 1688297, 2194787, 2853223,
        3709189, 4821946, 6268530, 8149089, 10593815, 13771960, 17903548, 23274613,
        30256996, 39334095, 51134324, 66474621, 86417007, 112342110, 0, 146044743,
        189858166, 246815616, 320860300, 417118390, 542253908, 704930080, 916409104, 1191331835,
    ];

    public static bool exists(int sword) => sword is >= 0 and < count;

    public static bool has_recipe(int sword) => exists(sword) && base_irons[sword] > 0;

    public static long base_attack(int sword) => base_attacks[sword];

    public static long attack(int sword, int level) =>
        fit((Int128)base_attacks[sword] + rounded(base_attacks[sword] * 0.09f * ((long)level * level) * 0.15f) + level);

    /// <summary>In gold, from this level to the next.</summary>
    public static long upgrade_cost(int sword, int level, int discount_percent)
    {
        var next = attack(sword, add(level, 1));
        var gain = next - attack(sword, level);
        var cost = fit(2 * (Int128)level * rounded(gain * 1.2f) + gain);
        return next == long.MaxValue || cost == long.MaxValue ? long.MaxValue : discounted(cost, discount_percent);
    }

    public static long craft_iron(int sword, int discount_percent) => discounted(rounded(base_irons[sword] * sword * 1.2f), discount_percent);

    public static int craft_gems(int sword) => craft_gems_each * sword;

    public static int craft_seconds(int sword) => craft_seconds_each * sword;

    public static Sprite icon(int sword) => Sprite.Named($"weapon_icon/{sword}");

    public static Sprite blueprint(int sword) => Sprite.Named($"blueprint/{sword}");

    /// <summary>The tile behind its icon: the finer the sword, the richer the colour.</summary>
    public static Sprite tile(int sword) => Sprite.Named($"ui/tile_{sword / swords_per_grade}");

    /// <summary>What the hero holds. The drawings of 63 and 65 have each other's numbers.</summary>
    public static string attachment(int sword) => $"weapon/{sword switch { 63 => 65, 65 => 63, _ => sword }:000}";

    static long discounted(long price, int percent) => price - rounded(percent * 0.01f * price);

    static long rounded(float value) => long.CreateSaturating(round_single(value));

    static long fit(Int128 value) => long.CreateSaturating(value);
}
