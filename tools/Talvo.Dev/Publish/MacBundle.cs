namespace Talvo.Dev;

/// <summary>The layout of a macOS application: its program in Contents/MacOS, its icon in Contents/Resources, and what Finder reads of it.</summary>
static class MacBundle
{
    public const string Name = "Talvo's Adventure.app";
    const string IconName = "TalvosAdventure.icns";

    /// <summary>The oldest macOS that the .NET runtime and the natives of this version are built for.</summary>
    const string OldestSystem = "12.0";

    /// <summary>Moves a published folder into a bundle inside the given folder.</summary>
    public static void Make(string published, string folder, string executable, string version, byte[] icon)
    {
        var contents = Path.Combine(folder, Name, "Contents");
        Directory.CreateDirectory(contents);
        Directory.Move(published, Path.Combine(contents, "MacOS"));
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        File.WriteAllBytes(Path.Combine(resources, IconName), icon);
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(executable, version));
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
    }

    static string InfoList(string executable, string version)
    {
        (string Key, string Value)[] entries =
        [
            ("CFBundleName", "Talvo's Adventure"),
            ("CFBundleDisplayName", "Talvo's Adventure"),
            ("CFBundleIdentifier", "games.talvo.adventure"),
            ("CFBundleExecutable", executable),
            ("CFBundleIconFile", IconName),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("LSMinimumSystemVersion", OldestSystem),
            ("LSApplicationCategoryType", "public.app-category.role-playing-games"),
        ];
        var lines = entries.Select(entry => $"  <key>{entry.Key}</key>\n  <string>{Escape(entry.Value)}</string>");
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
            {string.Join('\n', lines)}
              <key>NSHighResolutionCapable</key>
              <true/>
            </dict>
            </plist>

            """;
    }

    static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
}
