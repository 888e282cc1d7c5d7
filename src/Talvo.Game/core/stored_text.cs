using System.Globalization;

namespace Talvo.Game;

/// <summary>Numbers and times that the store keeps as text, in one form whatever the system's culture.</summary>
static class stored_text
{
    public static void write(string key, decimal number) => play_component.store.SetString(key, number.ToString(CultureInfo.InvariantCulture));

    public static void write(string key, DateTime utc) => play_component.store.SetString(key, utc.ToString("O", CultureInfo.InvariantCulture));

    public static decimal read_big(string key) => read(key, text =>
        decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number) ? number : (decimal?)null) ?? 0;

    public static long read_count(string key) => read(key, text =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : (long?)null) ?? 0;

    public static DateTime? read_time(string key) => read(key, text =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time) ? time : (DateTime?)null);

    /// <summary>Null for a missing text, and for a damaged one, which must not keep the rest of the game from loading.</summary>
    static T? read<T>(string key, Func<string, T?> parse) where T : struct
    {
        var text = play_component.store.GetString(key);
        var value = parse(text);
        if (value is null && text != "")
        {
            Runtime.Current.Host.Log($"The stored {key} is damaged: \"{text}\"");
            play_component.store.KeepDamagedCopy();
        }
        return value;
    }
}
