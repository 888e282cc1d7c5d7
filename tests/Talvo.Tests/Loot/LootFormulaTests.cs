/*
 * Pins the loot formulas to worked values: what pickups and adventures pay by stage and bonus, and
 * how the odds and stages of chests and blueprints step. The formulas are called directly, with no
 * game running.
 */
using Talvo.Game;
using static Talvo.Game.loot_formulas;

namespace Talvo.Tests;

public class LootFormulaTests
{
    [Fact]
    public void PickupsPayByStageAndBonusWithHalvesRoundedToEven()
    {
        // Stage 100 with a bonus of 50 gives 0.3 × 100² × 1.5 + 1 = 4501. The factors 2, 3 and 6
        // at stages 501, 601 and 901 multiply the amount with its 1 already added.
        Assert.Equal([1, 4501, 75_001, 2 * 75_301, 3 * 108_361, 6 * 243_541], [gold_pickup(1, 0), gold_pickup(100, 50), gold_pickup(500, 0), gold_pickup(501, 0), gold_pickup(601, 0), gold_pickup(901, 0)]);
        Assert.Equal([1, 16], [iron_pickup(1, 0), iron_pickup(12, 10)]);
        // These fit 1 + stage / 20 with halves to even: 50 / 20 = 2.5 becomes 2 and pays 3, while
        // 51 pays 4.
        Assert.Equal([1, 2, 3, 3, 4], [key_pickup(10), key_pickup(11), key_pickup(30), key_pickup(50), key_pickup(51)]);
        Assert.Equal([4, 26, 3760, 375_000_500], [adventure_gold(1, 0), adventure_gold(2, 0), adventure_gold(10, 25), adventure_gold(500, 0)]);
    }

    [Theory]
    [InlineData(3784)]
    [InlineData(4837)]
    [InlineData(46_341)]
    public void AmountsGoOnGrowingPast32Bits(int stage)
    {
        // 4837 is the first stage where this product passes the largest 32-bit integer, and 46,341
        // the first whose square alone does. Comparing the quotient with 1 leaves room for
        // rounding and the added 1, but not for an overflow.
        Assert.Equal(1, gold_pickup(stage, 5000) / (0.3 * stage * stage * 51 * 6), tolerance: 1e-5);
        Assert.Equal(1, adventure_gold(stage, 5000) / (3.0 * stage * stage * 51 * stage * 2.6), tolerance: 1e-5);
    }

    [Fact]
    public void ChestsAndBlueprintsGrowRarerAsTheCollectionGrows()
    {
        Assert.Equal([2, 3, 7, 8, 8, 9, 11, 12], ((int[])[4, 5, 29, 30, 39, 40, 69, 71]).Select(sword_chest_odds));
        Assert.Equal([10, 9, 6, 5], ((int[])[99, 100, 999, 1000]).Select(luck_level).Select(gold_chest_odds));
        Assert.Equal([1, 2, 3, 4, 5], ((int[])[9, 10, 40, 59, 60]).Select(blueprint_odds));
        // Sword 62 has no blueprint stage, hence the null.
        Assert.Equal([1, 10, 100, 110, 420, null, 500, 740], ((int[])[10, 11, 29, 30, 61, 62, 63, 71]).Select(blueprint_stage));
    }
}
