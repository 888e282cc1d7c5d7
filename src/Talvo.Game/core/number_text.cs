using System.Globalization;

namespace Talvo.Game;

/// <summary>How amounts and times are written.</summary>
public static class number_text
{
    // One for each power of 1000.
    const string units = "KMGTPEABC";

    /// <summary>Every character that <see cref="of"/> may write in the shown language.</summary>
    public static string characters => "0123456789" + Texts.Numbers.NumberDecimalSeparator + units;

    /// <summary>
    /// At most five characters: "9999", "12.3K", "123K", "1.23M", with the shown language's decimal mark ("12,3K" in
    /// German). Digits are dropped, never rounded.
    /// </summary>
    public static string of(decimal number)
    {
        if (number < 1)
            return "0";
        var digits = decimal.Truncate(number).ToString(CultureInfo.InvariantCulture);
        if (digits.Length <= 4)
            return digits;
        var (unit, whole) = (units[(digits.Length - 4) / 3], (digits.Length - 1) % 3 + 1);
        return whole == 3 ? $"{digits[..3]}{unit}" : $"{digits[..whole]}{Texts.Numbers.NumberDecimalSeparator}{digits[whole..3]}{unit}";
    }

    /// <summary>"0:05", "125:00".</summary>
    public static string time(int seconds) => FormattableString.Invariant($"{seconds / 60}:{seconds % 60:00}");
}
