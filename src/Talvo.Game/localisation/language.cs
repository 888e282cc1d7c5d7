namespace Talvo.Game;

/// <summary>One of the game's languages.</summary>
/// <param name="code">What is stored, and what <c>text_script.language_string</c> holds.</param>
/// <param name="tag">Its folder under <c>content/text</c>.</param>
/// <param name="device_name">The system language that chooses it at a first start; none chooses Arabic.</param>
/// <param name="button_id">The options button that is lit for it.</param>
public sealed record language(string code, string tag, string? device_name, int button_id)
{
    public static readonly language english = new("ENGLISH", Texts.English, "English", 1);

    /// <summary>Only partly there, and without a button of its own.</summary>
    public static readonly language arabic = new("EGYPT", "ar", null, 1);

    /// <summary>The fourteen complete languages, by button id.</summary>
    public static readonly family<language> complete = new(1,
    [
        english,
        new("KOREA", "ko", "Korean", 2),
        new("RUSIA", "ru", "Russian", 3),
        new("GERMANY", "de", "German", 4),
        new("FRANCE", "fr", "French", 5),
        new("ITALY", "it", "Italian", 6),
        new("CHINA", "zh-Hans", "ChineseSimplified", 7),
        new("TAIWAN", "zh-Hant", "ChineseTraditional", 8),
        new("JAPAN", "ja", "Japanese", 9),
        new("POLAND", "pl", "Polish", 10),
        new("SPAIN", "es", "Spanish", 11),
        new("PORTUGAL", "pt", "Portuguese", 12),
        new("TURKEY", "tr", "Turkish", 13),
        new("INDONESIA", "id", "Indonesian", 14),
    ]);

    /// <summary>The stored language, or with none stored the device's, or else English. Null for a stored code that is not complete.</summary>
    public static language? restore(string stored_code) => stored_code == ""
        ? complete.FirstOrDefault(entry => entry.device_name == Runtime.Current.Host.DeviceLanguage) ?? english
        : complete.FirstOrDefault(entry => entry.code == stored_code);
}
