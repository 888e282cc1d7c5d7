using System.Globalization;

namespace Talvo.Game;

/// <summary>One of the game's languages.</summary>
/// <param name="code">What is stored, and what <c>text_script.language_string</c> holds.</param>
/// <param name="tag">Its folder under <c>content/text</c>.</param>
/// <param name="device_name">The system language that chooses it at a first start; none chooses Arabic.</param>
/// <param name="button_id">The options button that is lit for it.</param>
/// <param name="decimal_mark">What it writes between the whole and the fraction of a shown number: "2.5", "2,5".</param>
/// <param name="group_mark">What it writes between thousands, where a shown number groups them.</param>
public sealed record language(string code, string tag, string? device_name, int button_id, string decimal_mark, string group_mark)
{
    // A no-break space, so that a grouped number never breaks across lines.
    const string spaced_group = "\u00A0";

    public static readonly language english = new("ENGLISH", Texts.English, "English", 1, ".", ",");

    /// <summary>Only partly there, and without a button of its own.</summary>
    public static readonly language arabic = new("EGYPT", "ar", null, 1, ".", ",");

    /// <summary>The fourteen complete languages, by button id.</summary>
    public static readonly family<language> complete = new(1,
    [
        english,
        new("KOREA", "ko", "Korean", 2, ".", ","),
        new("RUSIA", "ru", "Russian", 3, ",", spaced_group),
        new("GERMANY", "de", "German", 4, ",", "."),
        new("FRANCE", "fr", "French", 5, ",", spaced_group),
        new("ITALY", "it", "Italian", 6, ",", "."),
        new("CHINA", "zh-Hans", "ChineseSimplified", 7, ".", ","),
        new("TAIWAN", "zh-Hant", "ChineseTraditional", 8, ".", ","),
        new("JAPAN", "ja", "Japanese", 9, ".", ","),
        new("POLAND", "pl", "Polish", 10, ",", spaced_group),
        new("SPAIN", "es", "Spanish", 11, ",", "."),
        new("PORTUGAL", "pt", "Portuguese", 12, ",", "."),
        new("TURKEY", "tr", "Turkish", 13, ",", "."),
        new("INDONESIA", "id", "Indonesian", 14, ",", "."),
    ]);

    /// <summary>
    /// How its shown numbers are written. Built from the marks above and not from the system's culture data, which the
    /// published game may run without, and which on a desktop need not match the game's language.
    /// </summary>
    public NumberFormatInfo numbers { get; } = number_format(decimal_mark, group_mark);

    /// <summary>Shows this language's texts and numbers from now on.</summary>
    public void show() => (Texts.Language, Texts.Numbers) = (tag, numbers);

    /// <summary>The stored language, or with none stored the device's, or else English. Null for a stored code that is not complete.</summary>
    public static language? restore(string stored_code) => stored_code == ""
        ? complete.FirstOrDefault(entry => entry.device_name == Runtime.Current.Host.DeviceLanguage) ?? english
        : complete.FirstOrDefault(entry => entry.code == stored_code);

    static NumberFormatInfo number_format(string decimal_mark, string group_mark)
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberDecimalSeparator = format.PercentDecimalSeparator = format.CurrencyDecimalSeparator = decimal_mark;
        format.NumberGroupSeparator = format.PercentGroupSeparator = format.CurrencyGroupSeparator = group_mark;
        return NumberFormatInfo.ReadOnly(format);
    }
}
