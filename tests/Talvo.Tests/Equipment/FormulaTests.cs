/*
 * Pins the sword and hero formulas to fixed numbers. The sword tests call the functions directly,
 * while Totals boots a headless game, writes the inputs into game_manager and lets it recompute.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class FormulaTests : play_component
{
    /// <summary>
    /// The discount is a percentage: 534 less 30% is 373.8, which rounds to 374. In the last row
    /// both values stop at the largest long.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 9, 3)]
    [InlineData(0, 10, 0, 29, 83)]
    [InlineData(2, 3, 0, 40, 34)]
    [InlineData(5, 7, 0, 241, 534)]
    [InlineData(5, 7, 30, 241, 374)]
    [InlineData(7, 4, 9, 392, 386)]
    [InlineData(71, 20_000, 30, long.MaxValue, long.MaxValue)]
    public void AttackAndUpgradeCost(int sword, int level, int discount, long attack, long cost) =>
        Assert.Equal((attack, cost), (swords.attack(sword, level), swords.upgrade_cost(sword, level, discount)));

    /// <summary>
    /// Covers levels 4000 to 9999, as the second argument is a count; an overflow that wrapped
    /// could show as zero or less.
    /// </summary>
    [Fact]
    public void NoUpgradeIsEverFree() => Assert.All(Enumerable.Range(4000, 6000), level => Assert.True(swords.upgrade_cost(71, level, 30) > 0));

    [Theory]
    [InlineData(1, 25, 8)]
    [InlineData(2, 50, 15)]
    public void CraftingDiscountsRoundHalvesToEven(int sword, int discount, long iron) => Assert.Equal(iron, swords.craft_iron(sword, discount));

    [Theory]
    [InlineData(1, 0, 0, 1, 30.7, 9)]
    [InlineData(10, 1, 0, 1, 163.5, 9)]
    [InlineData(10, 0, 50, 1, 5609, 81.5)]
    [InlineData(10, 2, 10, 1, 337, 32.95)]
    [InlineData(10, 2, 10, 2, 674, 65.9)]
    public void Totals(int level, int costume, int points, int boost, double hp, double attack)
    {
        using var game = new HeadlessGame().Boot();
        (game_manager.player_level, game_manager.armor_now_num, game_manager.x2_int) = (level, costume, boost);
        game_manager.stat_hp = game_manager.stat_atk = points;
        game_manager.player_state_set();
        // Attributes cannot hold decimals, so the doubles are cast; the cast rounds to about 15
        // digits, which makes 30.7 exact.
        Assert.Equal(((decimal)hp, (decimal)attack), (game_manager.player_max_hp, game_manager.damage_total));
    }
}
