/*
 * Checks where TextLayout breaks lines, in which order it places glyphs, how StyledText reads tags
 * and which characters find no font. Expected lines are written with a bar between them. Widths
 * are not given as numbers but as the text that should just fit, which LayOut first measures on an
 * unbounded line, so the cases do not depend on a font's exact measures.
 */
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public class TextLayoutTests
{
    [Theory]
    [InlineData("pop the bubbles", "pop the b", "pop the|bubbles")]
    [InlineData("one<BR>two\n\nthree", "plenty of room", "one|two||three")]
    [InlineData("Gratis-Booster", "Gratis-Boo", "Gratis-|Booster")]
    [InlineData("Bravo et\u00A0!", "Bravo et", "Bravo|et\u00A0!")]
    [InlineData("音楽です。泡", "音楽です", "音楽で|す。泡")]
    [InlineData("火焰前进，消除泡泡！", "火焰前进，消除", "火焰前进，|消除泡泡！")]
    [InlineData("好，消除所有的泡泡", "好，消除所有", "好，消除所有|的泡泡")]
    [InlineData("Boss 关\u00A050", "Boss 关", "Boss|关\u00A050")]
    [InlineData("倒すのだ レベル\u00A050", "倒すのだ レベ", "倒すのだ|レベル\u00A050")]
    [InlineData("ライフとブースターで", "ライフとブース", "ライフと|ブースターで")]
    [InlineData("バブルを割ろう！", "バブルを割", "バブルを|割ろう！")]
    [InlineData("ねこのブースターです", "ねこのブースタ", "ねこの|ブースターです")]
    [InlineData("とブースター", "とブース", "とブース|ター")]
    [InlineData("ブースター", "ブースタ", "ブース|ター")]
    [InlineData("ねこ〜です", "ねこ", "ね|こ〜|です")]
    [InlineData("ねこヶ月", "ねこ", "ね|こヶ|月")]
    [InlineData("방울 터뜨려", "방울 터뜨", "방울|터뜨려")]
    [InlineData("มาเล่นเกม", "มาเล่นเก", "มาเล่น|เกม")]
    [InlineData("มา\u200Bเล่นเกม", "มาเล่นเก", "มา|เล่นเกม")]
    [InlineData("ลูก\u200Bข้าง ๆ เพื่อ", "ลูกข้าง", "ลูก|ข้าง ๆ|เพื่อ")]
    public void Lines_end_where_the_script_allows(string text, string asWideAs, string lines)
    {
        // The extra unit keeps rounding from pushing out the text that was measured. With room for
        // "pop the b", the line must end after "pop the", since "bubbles" does not fit whole.
        var layout = LayOut(text, LayOut(asWideAs).Size.X + 1);

        Assert.Equal(lines, string.Join('|', layout.Lines));
        Assert.False(layout.SplitsWord);
    }

    /// <summary>
    /// Filling each line greedily would give "pop all the bubbles" and leave "now" alone. Balancing
    /// moves "bubbles" down for lines of more equal width, and must not split words to get there.
    /// </summary>
    [Theory]
    [InlineData("pop all the bubbles now", "pop all the bubbles", "pop all the|bubbles now")]
    [InlineData("ライフとブースターを袋いっぱいにお届け！", "ライフとブースター", "ライフとブースター|を袋いっぱいにお|届け！")]
    [InlineData("マジックルーレットを回して、賞品を当てよう！", "マジックルーレットを", "マジックルーレット|を回して、|賞品を当てよう！")]
    public void Balanced_lines_are_narrower_without_parting_more_words(string text, string asWideAs, string lines) =>
        Assert.Equal(lines, string.Join('|', LayOut(text, LayOut(asWideAs).Size.X + 1).Balanced().Lines));

    /// <summary>
    /// Place yields glyphs from left to right, and each one's Index points back to its character in
    /// the text. Distinct keeps a character with several glyphs from being counted twice, so the
    /// joined result is what a reader sees on the screen.
    /// </summary>
    [Theory]
    [InlineData("\uFEB3\uFEFC 21", true, "12 \uFEFC\uFEB3")]
    [InlineData("Hi سر من 12", false, "Hi نم رس 12")]
    public void Glyphs_stand_in_the_order_a_reader_expects(string text, bool rightToLeft, string leftToRight) =>
        Assert.Equal(leftToRight, string.Concat(LayOut(text, rightToLeft: rightToLeft).Place(0).Select(placed => placed.Glyph.Index)
            .Distinct().Select(index => text[index])));

    // A right-to-left label is handed its Latin runs turned round; where one wraps, its first words still head the first line.
    [Theory]
    [InlineData("liamriA dapyliL", "Lilypad", "Lilypad|Airmail")]
    [InlineData("\uFEB3\uFEB3 ytraP llaH \uFEE3\uFEE3", "\uFEB3\uFEB3 Hall", "Hall \uFEB3\uFEB3|\uFEE3\uFEE3 Party")]
    [InlineData("\uFEB3 21.\n\uFEE3\uFEE3", "plenty of room", ".12 \uFEB3|\uFEE3\uFEE3")]
    public void A_latin_run_that_wraps_in_a_right_to_left_text_keeps_its_words_in_order(string text, string asWideAs, string lines)
    {
        var layout = LayOut(text, LayOut(asWideAs).Size.X + 1, rightToLeft: true);

        // Glyphs with the same Y make up one line. Trim drops the space that is left at the end
        // where the line wrapped.
        Assert.Equal(lines, string.Join('|', layout.Place(0).GroupBy(placed => placed.Origin.Y)
            .Select(line => string.Concat(line.Select(placed => text[placed.Glyph.Index])).Trim())));
    }

    [Fact]
    public void Tags_style_their_stretch_and_unknown_ones_stay_text()
    {
        // The base size is 40, so size 60 becomes a scale of 1.5. The surplus closing tag
        // vanishes, while the unknown tag and the size that is no number stay as characters.
        // Styles holds one entry for each character, here those of a, b, c and the first bracket,
        // and the last two digits of the colour are its alpha.
        var text = StyledText.Parse("a<size=60><color=#FACF0080>b</color>c</size></size><i><size=x>", 40);

        Assert.Equal("abc<i><size=x>", text.Characters);
        Assert.Equal([new(1, null), new(1.5f, new SKColor(0xFA, 0xCF, 0, 0x80)), new(1.5f, null), new(1, null)], text.Styles.Take(4));
    }

    [Fact]
    public void Every_script_finds_a_font_and_what_has_none_is_reported() =>
        Assert.Equal("\U000E1234", LayOut("Việt Русский ไทย \uFEB3 日本語 简体 한국어 🎧\n\U000E1234").Text.Missing);

    /// <summary>
    /// The base size given to the parser equals the layout's size, so untagged text has a scale of
    /// 1. The infinite default width leaves line feeds as the only breaks.
    /// </summary>
    static TextLayout LayOut(string text, float width = float.PositiveInfinity, bool rightToLeft = false) =>
        new(new ShapedText(StyledText.Parse(text, 50), Font.Rounded, rightToLeft), 50, width);
}
