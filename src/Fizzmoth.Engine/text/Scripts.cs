using System.Globalization;

namespace Fizzmoth.Engine;

/// <summary>What layout needs to know of writing systems: which one a character belongs to, and where a line may end.</summary>
static class Scripts
{
    const char ZeroWidthSpace = '\u200B';
    const string NeverFirst = "!%),.:;?]}…、。，．：；！？）」』】〉》〕〗〙〛］｝”’・ー～〜々ゝゞヽヾ゛゜ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ％ๆ";
    const string NeverLast = "([{（「『【〈《“‘";
    const string ClauseMarks = "、。，．：；！？）」』】〉》〕〗〙〛］｝";
    const string ThaiLeadingVowels = "เแโใไ";
    const string ThaiSyllableEnds = "ะำๆ";

    public static bool IsArabic(int c) => c is (>= 0x600 and <= 0x6FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public static bool IsThai(int c) => c is >= 0xE00 and <= 0xE7F;

    /// <summary>A space at which a line may end, and which is not drawn there.</summary>
    public static bool IsBlank(char c) => c is ' ' or '\t' or '\u3000' or ZeroWidthSpace;

    /// <summary>Whether a line may end between the character at an index and the one before it.</summary>
    public static bool CanBreakBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsBlank(after) || NeverFirst.Contains(after) || NeverLast.Contains(before) || IsNoBreakSpace(before) || IsNoBreakSpace(after))
        {
            return false;
        }

        if (IsThai(before) && IsThai(after))
        {
            // Real word boundaries take a dictionary. Where the writer has marked none, settle for the sure ends of syllables.
            return !text.Contains(ZeroWidthSpace) && after != 'ๆ' && !IsMark(after)
                && (ThaiLeadingVowels.Contains(after) || ThaiSyllableEnds.Contains(before));
        }

        var hyphenated = before == '-' && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after);
        return IsBlank(before) || hyphenated || IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>Whether the character before an index closes a clause of unspaced writing: a comma, a full stop and the like.</summary>
    public static bool EndsClause(string text, int index) => ClauseMarks.Contains(text[index - 1]);

    /// <summary>Whether the characters on both sides of an index are Chinese or Japanese, with no blank between.</summary>
    public static bool IsUnspacedPair(string text, int index) => IsUnspaced(text[index - 1]) && IsUnspaced(text[index]);

    /// <summary>
    /// Whether an index stands inside a Japanese word as far as the script shows one: within a run of katakana, or between a
    /// kanji and the hiragana that end it.
    /// </summary>
    public static bool PartsJapaneseWord(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        return (IsKatakana(before) && IsKatakana(after)) || (IsKanji(before) && IsHiragana(after));
    }

    // With the long vowel mark and the small kana; the middle dot parts words and is left out.
    static bool IsKatakana(char c) => c is (>= '\u30A1' and <= '\u30FA') or '\u30FC' or '\u30FD' or '\u30FE';

    static bool IsHiragana(char c) => c is (>= '\u3041' and <= '\u3096') or '\u309D' or '\u309E';

    static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or '々';

    // It holds its neighbours together even beside Chinese or Japanese, which otherwise break anywhere.
    static bool IsNoBreakSpace(char c) => c is '\u00A0' or '\u202F';

    static bool IsMark(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    // Chinese and Japanese. Korean has spaces between its words.
    public static bool IsUnspaced(int c) => c is (>= 0x3001 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF01 and <= 0xFF60);
}
