namespace Talvo.Engine;

/// <summary>Where a line may end: at blanks, after hyphens, and between the characters of Japanese and Chinese.</summary>
static class LineBreaks
{
    const string NeverFirst = "!%),.:;?]}~»’”…‥、。〉》」』】〕〜・ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ！％），．：；？］｝～";
    const string NeverLast = "([{«‘“〈《「『【〔（［｛¿¡";

    public static bool IsEastAsian(int character) => NeedsNoBlanks(character) || character is >= 0xAC00 and <= 0xD7AF;

    public static bool AllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsBlank(after))
            return false;

        // French sets a blank before these, and they must still not begin a line.
        if (IsBlank(before))
            return after is not ('!' or '?' or ':' or ';' or '»');
        if (NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        return NeedsNoBlanks(before) || NeedsNoBlanks(after) || (before == '-' && char.IsLetter(after));
    }

    public static bool IsBlank(char character) => character is ' ' or '\t' or '\r' or '\u3000';

    static bool NeedsNoBlanks(int character) =>
        character is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);
}
