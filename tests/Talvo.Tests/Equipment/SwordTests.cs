/*
 * Checks sword attack, cost and crafting iron against fixed numbers, then the hero's totals
 * through a scripted headless game.
 */
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public class SwordTests
{
    [Theory]
    [InlineData(0, 1, 0, 9, 3)]
    [InlineData(0, 10, 0, 29, 83)]
    [InlineData(2, 3, 0, 40, 34)]
    [InlineData(5, 7, 30, 241, 374)]
    [InlineData(7, 4, 9, 392, 386)]
    [InlineData(71, 100_000, 30, long.MaxValue, long.MaxValue)]
    public void Attack_and_upgrade_cost_follow_the_level(int sword, int level, int discount, long attack, long cost) =>
        Assert.Equal((attack, cost), (swords.attack(sword, level), swords.upgrade_cost(sword, level, discount)));

    /// <summary>
    /// Even without a discount, level 4200 is past the range of a long, and the cost must stay at
    /// the limit instead of wrapping to a negative number.
    /// </summary>
    [Fact]
    public void A_cost_past_64_bits_stops_at_the_largest() => Assert.Equal(long.MaxValue, swords.upgrade_cost(71, 4200, 0));

    [Theory]
    [InlineData(1, 25, 8)]
    [InlineData(2, 50, 15)]
    public void Half_an_iron_of_discount_rounds_to_even(int sword, int discount, long iron) => Assert.Equal(iron, swords.craft_iron(sword, discount));

    /// <summary>
    /// The store lines precede boot so that the game starts from them. The stats and the boost are
    /// set afterwards, so both totals must be recomputed by the calls before they are read.
    /// Unboosted, they would be 32.95 and 337.
    /// </summary>
    [Fact]
    public void The_boost_doubles_the_totals_after_bonuses_and_stats()
    {
        using var game = new HeadlessGame();
        game.Run("""
            store INTRO_CHK 100
            store PLAYER_LEVEL 10
            store ARMOR_NOW_NUM 2
            boot
            set game_manager.stat_hp 10
            set game_manager.stat_atk 10
            set game_manager.x2_int 2
            call sword_script.damage_total_set
            call sword_script.player_hp_total_set
            expect game_manager.damage_total == 65.9
            expect game_manager.player_max_hp == 674
            """);
    }
}
