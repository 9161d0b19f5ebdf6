/*
 * Checks the translation tables as data, without starting a game: each language file against the
 * ids from ID_PLAY on, each text against the English one and some fixed rules, and the shaper that
 * gives Arabic letters their joined forms.
 */
using System.Text.RegularExpressions;

namespace Fizzmoth.Game.Tests.Text;

public class TextTableTests
{
    static readonly string[] DisplayIds = [.. Localization.Instance.rowNames.Skip((int)ID_PLAY)];

    /// <summary>
    /// A language whose file yields no lines is left out of the tests instead of failing them.
    /// </summary>
    public static TheoryData<string> Translated => [.. Language.All.Select(l => l.Code).Where(code => LanguageFile.Read(code).Any())];

    [Theory, MemberData(nameof(Translated))]
    public void A_language_file_holds_every_id_once(string code)
    {
        var names = LanguageFile.Read(code).Select(line => line.Name).ToList();

        Assert.Empty(DisplayIds.Except(names));
        Assert.Empty(names.Except(DisplayIds));
        // Except ignores duplicates, so an id listed twice passes both checks above and shows only
        // in the count.
        Assert.Equal(DisplayIds.Length, names.Count);
    }

    [Theory, MemberData(nameof(Translated))]
    public void Every_text_keeps_the_rules(string code)
    {
        string Cell(Localization.rowIds id) => Localization.Instance.GetRow(id)!.GetStringData(code);

        Assert.All(DisplayIds, name =>
        {
            var row = Localization.Instance.GetRow(name)!;
            var text = row.GetStringData(code);
            Assert.NotEqual("", text);
            Assert.Equal(Markup(row.GetStringData("EN")), Markup(text));
            // Forbids a written-out \n, three bars in a row, and plain Arabic letters, which must
            // be stored in their joined forms.
            Assert.DoesNotMatch(@"\\n|\|\|\||[\u0621-\u063A\u0641-\u064A]", text);
        });
        Assert.NotEqual(Cell(ID_YES), Cell(ID_NO));
        Assert.EndsWith("🎧", Cell(ID_LOADING_TEXT1), StringComparison.Ordinal);
        Assert.Matches(@"[^.]\.\.$", Cell(ID_LOADING_TEXT2));

        // The game follows it with a separator of its own, or with a number.
        Assert.DoesNotMatch(@"[:：]\s*$", Cell(ID_UNLOCK_TEXT));
    }

    /// <summary>
    /// Lam and alef merge into one sign, so four letters can become three. Letters join across a
    /// shadda and onto a tatweel; placeholders and digits stay.
    /// </summary>
    [Theory]
    [InlineData("العب", "\uFE8D\uFEDF\uFECC\uFE90")]
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")]
    [InlineData("لا شيء", "\uFEFB \uFEB7\uFEF2\uFE80")]
    [InlineData("فقّاعة {0}", "\uFED3\uFED8\u0651\uFE8E\uFECB\uFE94 {0}")]
    [InlineData("بـ5", "\uFE91\u06405")]
    public void Arabic_letters_take_their_joined_forms(string written, string shaped) => Assert.Equal(shaped, ArabicShaper.Shape(written));

    /// <summary>
    /// Sorted, so a translation may move its placeholders but not lose or add one; a stray brace
    /// counts by itself.
    /// </summary>
    static string[] Markup(string text) =>
        [.. Regex.Matches(text.ToLowerInvariant(), @"\{[01]\}|<br>|[{}<>]").Select(match => match.Value).Order()];
}
