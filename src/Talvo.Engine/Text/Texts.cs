using System.Globalization;
using System.Text.Json;

namespace Talvo.Engine;

/// <summary>
/// The shown texts. The key <c>labels/text_auto</c> is the entry <c>text_auto</c> of
/// <c>content/text/&lt;language&gt;/labels.json</c>. The folder <c>all</c> holds what is the same in every language;
/// there an entry <c>"@other/key"</c> stands for that key's text. In the story a language's own line stands over the
/// shared one, so that one language may say what the others leave to dots. Files are read when first asked for.
/// </summary>
public static class Texts
{
    public const string English = "en";
    public const string EveryLanguage = "all";

    static readonly Dictionary<string, Dictionary<string, string>> Files = [];
    static readonly Dictionary<string, string> Found = [];

    /// <summary>The current language's tag, which is also its folder's name.</summary>
    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // What every language shares and the English that a partial language falls back on are read once; the story's
            // files are read again for the event that is told.
            Files.Keys.Where(path => !IsKeptAcrossLanguages(path)).ToList().ForEach(path => Files.Remove(path));
            Found.Clear();
        }
    } = English;

    static bool IsKeptAcrossLanguages(string path) => !path.Contains("/" + StoryArea, StringComparison.Ordinal)
        && (path.StartsWith($"text/{EveryLanguage}/", StringComparison.Ordinal) || path.StartsWith($"text/{English}/", StringComparison.Ordinal));

    /// <summary>
    /// How the shown language writes numbers, its decimal mark above all: "2,5" in German. Only what is shown is written
    /// so; stored values, the cloud record and logs stay invariant. Dates and times keep the invariant forms.
    /// </summary>
    public static NumberFormatInfo Numbers
    {
        get => Shown.NumberFormat;
        set
        {
            var shown = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            shown.NumberFormat = value;
            Shown = CultureInfo.ReadOnly(shown);
        }
    }

    static CultureInfo Shown = CultureInfo.InvariantCulture;

    public static bool Exists(string key) => Find(key) is not null;

    /// <summary>The text in the current language, or in English where a partial language lacks it.</summary>
    public static string Get(string key) => Find(key) ?? throw new UnknownNameException("text", key);

    /// <summary>The text with its placeholders {0}, {1}, … filled in, numbers as the shown language writes them.</summary>
    public static string Get(string key, params ReadOnlySpan<object?> values) => string.Format(Shown, Get(key), values);

    /// <summary>One language's own entry, if it has one.</summary>
    public static string? In(string language, string key)
    {
        var slash = key.LastIndexOf('/');
        if (slash < 0)
            return null;
        var path = $"text/{language}/{key[..slash]}.json";
        ForgetOtherContent();
        if (!Files.TryGetValue(path, out var entries))
            Files[path] = entries = Content.Exists(path) ? ReadFile(path) : [];
        return entries.GetValueOrDefault(key[(slash + 1)..]);
    }

    /// <summary>Read straight from the file's bytes: a change of language reads several files within the frame that shows it.</summary>
    public static Dictionary<string, string> ReadFile(string path)
    {
        byte[] bytes;
        using (var stream = Content.Open(path))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        // An editor may save a file with the mark that says it is UTF-8, which the reader takes for a fault.
        var json = new Utf8JsonReader(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes);
        if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
            throw new InvalidDataException($"{path} is not an object of texts.");
        var entries = new Dictionary<string, string>();
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var key = json.GetString()!;
            json.Read();
            entries.Add(key, json.GetString() ?? throw new InvalidDataException($"The text {key} of {path} is null."));
        }
        return entries;
    }

    /// <summary>The generation of the content that the files were read from.</summary>
    static int readFrom;

    static void ForgetOtherContent()
    {
        if (readFrom == Content.Generation)
            return;
        Files.Clear();
        Found.Clear();
        readFrom = Content.Generation;
    }

    static string? Find(string key)
    {
        ForgetOtherContent();
        if (Found.TryGetValue(key, out var text))
            return text;
        // A story line that one language words otherwise stands over the one shared by all; elsewhere what is shared wins.
        text = key.StartsWith(StoryArea)
            ? In(Language, key) ?? Shared(key) ?? In(English, key)
            : Shared(key) ?? In(Language, key) ?? In(English, key);
        return text is null ? null : Found[key] = text;
    }

    const string StoryArea = "story/";

    static string? Shared(string key) => In(EveryLanguage, key) is not { } shared ? null
        : shared.StartsWith('@') && shared.Contains('/') ? Get(shared[1..])
        : shared;
}
