/*
 * Compares the texts of each complete language with the English ones, key by key. KeysIn lists the
 * English keys from the content files; one test then looks for missing texts, changed placeholders
 * and broken tags through FaultOf, and the other for sentences that are still word for word
 * English.
 */
using System.Text.RegularExpressions;
using Talvo.Dev;
using Talvo.Game;

namespace Talvo.Tests;

public partial class TranslationTests
{
    public static TheoryData<string> Languages => [.. language.complete.Select(complete => complete.tag)];

    /// <summary>Every key that a language has a text of its own for.</summary>
    public static IEnumerable<string> KeysIn(string tag)
    {
        // A key is the file's path below the language folder without its extension, then the
        // entry's name: entry "1" of story/stage_001.json gives story/stage_001/1. Backslashes are
        // replaced so that keys come out alike on Windows.
        var folder = Path.Combine(Repository.ContentFolder, "text", tag);
        Content.UseFolder(Repository.ContentFolder);
        return from file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order()
               let area = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/')
               from entry in Texts.ReadFile($"text/{tag}/{area}.json")
               select $"{area}/{entry.Key}";
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextIsThereWithItsPlaceholdersAndBalancedTags(string tag)
    {
        // A story line that English words for itself may be shared by the other languages.
        var faults = KeysIn(Texts.English)
            .Select(key => (key, fault: FaultOf(Texts.In(tag, key) ?? Texts.In(Texts.EveryLanguage, key), Texts.In(Texts.English, key)!)))
            .Where(found => found.fault is not null);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Only a text with at least four different words of three letters or more counts as a
    /// sentence, so a short label may equal the English. Tags are removed first, or "color" and
    /// "size" would count as words. A missing text passes here, as the test above reports it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void NoSentenceIsLeftInEnglish(string tag) => Assert.DoesNotContain(
        KeysIn(Texts.English).Where(_ => tag != Texts.English),
        key => Texts.In(Texts.English, key) is { } english && Word().Matches(Tag().Replace(english, "")).DistinctBy(word => word.Value.ToLowerInvariant()).Count() >= 4 && Texts.In(tag, key) == english);

    static string? FaultOf(string? text, string english) =>
        text is null ? "missing"
        : !Placeholders(text).SequenceEqual(Placeholders(english)) ? "other placeholders"
        : !IsBalanced(text) ? "unbalanced tags"
        : null;

    /// <summary>
    /// Sorted, because a translation may reorder its placeholders; number and format must still
    /// match, so {0} does not stand for {0:0.0}.
    /// </summary>
    static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(found => found.Value).Order();

    static bool IsBalanced(string text)
    {
        var open = new Stack<string>();
        foreach (Match tag in Tag().Matches(text))
        {
            // A closing tag must match the one opened last: a size tag opened inside a color tag
            // has to close before it. Whatever is left on the stack at the end was never closed.
            if (tag.Value[1] != '/')
                open.Push(tag.Groups[1].Value);
            else if (!open.TryPop(out var name) || name != tag.Groups[1].Value)
                return false;
        }
        return open.Count == 0;
    }

    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"</?(color|size)[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex Word();
}
