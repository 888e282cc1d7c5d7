/*
 * Checks how amounts are written and what supply boxes pay, by calling number_text and
 * bonus_formulas directly with no game running. ForeignCulture swaps the current culture for one
 * with a decimal comma, so text that leaned on the system's number format would come out
 * differently.
 */
using System.Globalization;
using Talvo.Game;

namespace Talvo.Tests;

public class AmountTests
{
    /// <summary>
    /// Digits past the third are dropped, never rounded up: 999999 gives 999K, not 1.00M. Below
    /// 10000 there is no suffix and the fraction goes, so 9999.5 gives 9999. The last case is the
    /// largest decimal there is.
    /// </summary>
    [Theory]
    [InlineData("-5", "0"), InlineData("0.5", "0"), InlineData("7.9", "7"), InlineData("9999.5", "9999")]
    [InlineData("12345", "12.3K"), InlineData("999999", "999K"), InlineData("1000000", "1.00M"), InlineData("12345678", "12.3M")]
    [InlineData("1e21", "1.00A"), InlineData("1e27", "1.00C"), InlineData("79228162514264337593543950335", "79.2C")]
    public void Amounts_are_cut_to_three_digits(string amount, string shown)
    {
        using var culture = new ForeignCulture();
        // Whatever language the test before left, these are the English shapes.
        language.english.show();
        Assert.Equal(shown, number_text.of(decimal.Parse(amount, NumberStyles.Float, CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(1, 204, 13, 1, 20, 13, 3)]
    [InlineData(10, 6000, 40, 1, 20000, 1540, 5)]
    [InlineData(17, 23052, 1506, 2, 98260, 8731, 6)]
    [InlineData(100, 4020000, 150310, 6, 20000000, 1500310, 23)]
    [InlineData(501, 503106208, 18826589, 26, 5030060032, 188252265, 103)]
    public void Supply_boxes_pay_by_stage(int stage, long gold, long iron, long gems, long large_gold, long large_iron, long large_gems)
    {
        Assert.Equal((gold, iron, gems), bonus_formulas.small_box(stage));
        Assert.Equal((large_gold, large_iron, large_gems), bonus_formulas.large_box(stage));
    }

    /// <summary>
    /// Both payouts lie above 4294967296, the number of values in 32 bits: 128849018880 is exactly
    /// thirty times that, and would wrap to 0.
    /// </summary>
    [Fact]
    public void Supply_boxes_do_not_wrap_at_32_bits()
    {
        Assert.Equal(128849018880, bonus_formulas.large_box(1024).gold);
        Assert.Equal(8606998528, bonus_formulas.small_box(1291).gold);
    }
}

/// <summary>Until disposed, the system writes 1.234,5 and puts the day before the month.</summary>
sealed class ForeignCulture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the culture that Dispose
    /// must put back.
    /// </summary>
    readonly CultureInfo before = CultureInfo.CurrentCulture;

    public ForeignCulture()
    {
        // InvariantCulture itself is read-only; only a clone can be given other separators.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NumberGroupSeparator) = (",", ".");
        culture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        CultureInfo.CurrentCulture = culture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
