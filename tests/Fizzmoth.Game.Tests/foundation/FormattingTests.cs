/*
 * Pins down how numbers, prices, names, right-to-left lines, countdowns and grids of numbers are
 * turned into text or read from it. Most cases are plain calls of static helpers with the expected
 * text beside the input; only the last two tests need a running game. The culture is part of the
 * input, so the constructor sets it anew for each case.
 */
using System.Globalization;

namespace Fizzmoth.Game.Tests.Foundation;

public class FormattingTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, which undoes the switch to German made by the
    /// price test.
    /// </summary>
    public FormattingTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Up to 9,999 the digits are only grouped; above that four significant digits remain. 12,345
    /// becomes 12.345 and rounds to 12.35K, 1,234,567 is still given in thousands as 1235K, and
    /// 12,345,678 is in millions.
    /// </summary>
    [Theory]
    [InlineData(9999, "9,999"), InlineData(-123456, "-123,456"), InlineData(10500, "10.5K"), InlineData(12345, "12.35K")]
    [InlineData(999999, "1000K"), InlineData(1234567, "1235K"), InlineData(12345678, "12.35M"), InlineData(99999999, "100M")]
    public void Large_counts_are_shortened(long count, string expected) => Assert.Equal(expected, QuibStringLib.getNumberString(count, true));

    /// <summary>
    /// The product is rounded to a whole number, halves to the even one, and 0.01 is taken off:
    /// 1.25 x 2 = 2.5 gives 2 and so 1.99, while 1.75 x 2 = 3.5 gives 4 and so 3.99. Text that does
    /// not read as a price comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 2, "$9.99"), InlineData("4.99 USD", 3, "14.99 USD"), InlineData("1.25", 2, "1.99"), InlineData("1.75", 2, "3.99")]
    [InlineData("Rs 1,299.00", 2, "Rs 2,597.99"), InlineData("Rs.650.00", 2, "Rs.1,299.99"), InlineData("4,99 €", 2, "9,99 €")]
    [InlineData("1.299,00 kr.", 2, "2.597,99 kr."), InlineData("1 299,00 ₽", 2, "2 597,99 ₽"), InlineData("¥1,200", 2, "¥2,399.99")]
    [InlineData("Free", 2, "Free"), InlineData("1.2.3", 2, "1.2.3"), InlineData("$.99", 2, "$.99")]
    public void A_raised_price_keeps_the_style_of_the_store_whatever_the_device(string price, float factor, string expected)
    {
        Assert.Equal(expected, QuibStringLib.GetNewPrice(price, factor));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(expected, QuibStringLib.GetNewPrice(price, factor));
    }

    [Theory]
    [InlineData("$1,234.50", "1234.50"), InlineData("USD 12", "12"), InlineData("free", null), InlineData(null, null)]
    public void The_amount_is_read_out_of_a_price(string? price, string? expected) =>
        Assert.Equal(expected, QuibStringLib.getCurrencyString(price));

    /// <summary>
    /// 16.999999 lies within the tolerance of 17; a whole-number division would give 16.
    /// </summary>
    [Fact]
    public void A_price_in_micros_keeps_its_fraction() => Assert.Equal(17, 16_999_999L.FromMicro(), 0.0001f);

    /// <summary>
    /// The blank after "Alexander" is the tenth character, so the cut falls there. "Maximilian" has
    /// no blank, and a length of 5 keeps six letters.
    /// </summary>
    [Theory]
    [InlineData(" Ann ", 10, "Ann"), InlineData("Alexander Graham Bell", 10, "Alexander"), InlineData("Maximilian", 5, "Maximi")]
    public void A_long_name_is_cut_at_a_blank(string name, int length, string expected) =>
        Assert.Equal(expected, QuibStringLib.Truncate(name, length));

    /// <summary>
    /// Letters and digits outside the right-to-left script are reversed, while outer blanks, a
    /// closing "!" and the brackets keep their places. Markup arrives reversed and comes out
    /// readable.
    /// </summary>
    [Theory]
    [InlineData("ا hi ب 42", "ا ih ب 24"), InlineData("  abc", "  cba"), InlineData("اب  ", "اب  "), InlineData(null, "")]
    [InlineData("ب: 249", "ب: 942"), InlineData("ب: ب!", "ب: ب!"), InlineData("ب (11%) ب", "ب (%11) ب"), InlineData("Go, 12!", "21 ,oG!")]
    [InlineData("ب >ezis/<081/66>06=ezis< ب", "ب <size=60>66/180</size> ب")]
    public void Latin_runs_are_turned_for_a_right_to_left_line(string? text, string expected) => Assert.Equal(expected, text.ValidateRTL());

    [Fact]
    public void Countdowns_change_form_at_an_hour_and_at_four_days() => FreshGame.Run(_ =>
    {
        new SceneObject().With(new TextStrings()).Spawn();
        // Hours run on past 24: 345,599 seconds are one short of four days and show as 95:59:59,
        // while 360,000 seconds, or 100 hours, show as 4 days.
        Assert.Equal(
            ["00:00", "59:59", "01:00:00", "95:59:59", "4 days"],
            new[] { 0, 3599, 3600, 345599, 360000 }.Select(seconds => TimeSpan.FromSeconds(seconds).ToQuibString()));
    });

    [Fact]
    public void A_grid_skips_empty_lines_and_marks_bad_cells() => FreshGame.Run(game =>
    {
        // "x" and "1.5" are no whole numbers and become -1, the missing third cell of the
        // tab-separated line becomes 0, and the fourth value of the last line is dropped.
        Assert.Equal(new[,] { { 1, 5, -1 }, { 7, 8, 0 }, { -1, 2, 3 } }, MyUtilities.ParseFileData("1, +5,x\r\n\r\n7\t8\n1.5,2,3,4\n", 3));
        // One line is logged for "x" and one for "1.5"; the missing and the surplus cell are not
        // reported.
        Assert.Equal(2, game.LogLines.Count(line => line.Contains("Invalid csv")));
    });
}
