/*
 * Gives the words of a script their values and compares these with what is read from the game.
 * Parse yields plain values, ConvertTo fits them to the type of a member or parameter, and Plain
 * brings game objects down to something comparable. Holds then applies an operator to the result
 * of Order. Bad input throws a DriveException that says what was expected; numbers are read and
 * written in the invariant culture.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Talvo.Dev;

/// <summary>The values of drive scripts: how they are written, converted, compared and printed.</summary>
static class DriveValue
{
    const double FloatTolerance = 0.0001;

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A text, a flag, null, or a number (as a decimal, which holds every amount exactly).</summary>
    public static object? Parse(string word) => word switch
    {
        "true" => true,
        "false" => false,
        "null" => null,
        ['"', .., '"'] => JsonSerializer.Deserialize<string>(word),
        _ when decimal.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new DriveException($"expected a number, a \"text\", true, false or null, found {word}"),
    };

    /// <summary>
    /// Zero is accepted; a negative number, a text, a flag or null is refused.
    /// </summary>
    public static double Seconds(string word) =>
        Parse(word) is decimal seconds and >= 0 ? (double)seconds : throw new DriveException($"expected seconds, found {word}");

    public static object? ConvertTo(Type type, object? value)
    {
        // A nullable type is treated as the type that it wraps, so 5 converts for int? as it does
        // for int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null ? !type.IsValueType : type.IsInstanceOfType(value))
            return value;
        // An enum takes a member's exact name as a text, or its number.
        if (type.IsEnum && Enum.TryParse(type, Convert.ToString(value, CultureInfo.InvariantCulture), out var member))
            return member;
        // Fits goes first because ChangeType would round: 2.5 for an int is refused here, not
        // turned into 2.
        if (value is decimal number && Fits(number, type))
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        throw new DriveException($"expected a value of type {type.Name}, found {Show(value)}");
    }

    /// <summary>A label reads as its text, and any other scene object as whether it is shown.</summary>
    public static object? Plain(object? value) => value switch
    {
        Label label => label.Text,
        Node node => node.Shown,
        Enum member => Convert.ToInt32(member, CultureInfo.InvariantCulture),
        char letter => letter.ToString(),
        _ => value,
    };

    public static string Show(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        string text => JsonSerializer.Serialize(text, Readable),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// Without an order, each comparison is false except !=, which is true: a text against 5 fails
    /// both &lt; and &gt;=, but passes !=.
    /// </summary>
    public static bool Holds(object? found, string op, object? wanted) => (op, Order(found, wanted)) switch
    {
        ("==", var order) => order == 0,
        ("!=", var order) => order != 0,
        ("<", var order) => order < 0,
        ("<=", var order) => order <= 0,
        (">", var order) => order > 0,
        (">=", var order) => order >= 0,
        ("contains", _) => found is string text && wanted is string part && text.Contains(part, StringComparison.Ordinal),
        _ => throw new DriveException($"expected ==, !=, <, <=, >, >= or contains, found {op}"),
    };

    static bool Fits(decimal number, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Single or TypeCode.Double => true,
        TypeCode.Int32 => decimal.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue,
        TypeCode.Int64 => decimal.IsInteger(number) && number is >= long.MinValue and <= long.MaxValue,
        _ => false,
    };

    /// <summary>Null when the two differ and have no order.</summary>
    static int? Order(object? found, object? wanted)
    {
        // For a float the wanted number is narrowed to float first, so 0.1 matches a stored 0.1f
        // exactly. A gap within the tolerance counts as equal: 1.00005 against 1 passes <= and
        // fails >. NaN has no order.
        if (found is float or double && wanted is decimal near)
        {
            var difference = found is float single ? (double)single - (float)near : (double)found - (double)near;
            return double.IsNaN(difference) ? null : Math.Abs(difference) <= FloatTolerance ? 0 : Math.Sign(difference);
        }
        // Whole numbers and decimals compare exactly, with no tolerance.
        if (found is int or long or decimal && wanted is decimal exact)
            return Convert.ToDecimal(found, CultureInfo.InvariantCulture).CompareTo(exact);
        // Texts, flags and null can only be equal or not, so "b" > "a" does not hold.
        return Equals(found, wanted) ? 0 : null;
    }
}
