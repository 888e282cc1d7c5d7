namespace Talvo.Desktop;

/// <summary>The language of the player's desktop, as the game names it. It is read from the locale's tag alone, as the program carries no tables of cultures.</summary>
static class DesktopLanguage
{
    /// <summary>Linux desktops name the language of their menus in these variables, the first of them a list.</summary>
    static readonly string[] LinuxVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Current() => NameOf(OperatingSystem.IsLinux() ? LinuxTag(Environment.GetEnvironmentVariable) : Sdl.PreferredLocale());

    public static string? LinuxTag(Func<string, string?> variable) =>
        LinuxVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value))?.Split(':')[0];

    /// <summary>A tag such as "pt-BR", "zh_TW.UTF-8" or "zh-Hant-HK"; English for one that the game has no words for.</summary>
    public static string NameOf(string? tag)
    {
        var parts = (tag ?? "").Split('.', '@')[0].Split('-', '_');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh")
            return parts.Skip(1).Any(part => part.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO") ? "ChineseTraditional" : "ChineseSimplified";
        return Game.language.complete.FirstOrDefault(known => known.tag == language)?.device_name ?? Game.language.english.device_name!;
    }
}
