using System.Globalization;
using System.Text;

namespace Fizzmoth.Game.Text;

/// <summary>Turns ordinary Arabic letters into the joined presentation forms that labels draw. The reading order stays.</summary>
public static class ArabicShaper
{
    const char FirstLetter = '\u0621';
    const char Tatweel = '\u0640';
    const char Lam = '\u0644';
    const char FirstForm = '\uFE80';
    const char FirstLamAlef = '\uFEF5';

    // The alefs that merge with a lam before them, in the order of their ligatures (two forms each).
    const string Alefs = "\u0622\u0623\u0625\u0627";

    // How many forms each letter from U+0621 to U+064A has: 1 joins nothing, 2 joins the letter before it, 4 joins both.
    // Unicode lists the forms letter by letter, each as isolated, final, initial, medial.
    const string FormCounts = "12222424244444222244444444" + "000000" + "4444444224";

    // The isolated form of each letter: the forms of the letters before it follow one another from the first form.
    static readonly char[] IsolatedForms = [.. FormCounts.Select((_, index) => (char)(FirstForm + FormCounts[..index].Sum(count => count - '0')))];

    public static string Shape(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange(FirstLetter, '\u064A'))
        {
            return text;
        }

        var shaped = new StringBuilder(text.Length);
        var joinedBefore = false;
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            var forms = FormsOf(letter);
            if (forms == 0)
            {
                shaped.Append(letter);
                joinedBefore = letter == Tatweel || (joinedBefore && IsMark(letter));
                continue;
            }

            var next = SkipMarks(text, i + 1);
            var following = next < text.Length ? text[next] : ' ';
            var final = joinedBefore && forms > 1 ? 1 : 0;
            if (letter == Lam && Alefs.IndexOf(following) is >= 0 and var alef)
            {
                shaped.Append((char)(FirstLamAlef + 2 * alef + final)).Append(text, i + 1, next - i - 1);
                joinedBefore = false;
                i = next;
                continue;
            }

            joinedBefore = forms == 4 && (FormsOf(following) > 1 || following == Tatweel);
            shaped.Append((char)(IsolatedForm(letter) + final + (joinedBefore ? 2 : 0)));
        }

        return shaped.ToString();
    }

    static int FormsOf(char letter) => letter - FirstLetter is >= 0 and var index && index < FormCounts.Length ? FormCounts[index] - '0' : 0;

    static int IsolatedForm(char letter) => IsolatedForms[letter - FirstLetter];

    static bool IsMark(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    static int SkipMarks(string text, int index)
    {
        while (index < text.Length && IsMark(text[index]))
        {
            index++;
        }

        return index;
    }
}
