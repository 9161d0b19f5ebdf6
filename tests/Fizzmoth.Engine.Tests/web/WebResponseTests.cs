/*
 * Checks that WebResponse.HasText gives the same verdict as comparing its Text, for marks at the
 * start, bytes that are not valid UTF-8 and long bodies. Byte order marks at the start are
 * dropped, even several, while one at the end counts as text.
 */
using System.Text;

namespace Fizzmoth.Engine.Tests;

public sealed class WebResponseTests
{
    [Theory]
    [InlineData("fizzmoth", true), InlineData("\uFEFF\uFEFFfizzmoth", true), InlineData("fizzmoth\uFEFF", false)]
    [InlineData("fizzmot", false), InlineData("fizzmoths", false), InlineData("", false), InlineData("Fizzmoth", false)]
    public void An_answer_has_the_text_that_it_reads_as(string answer, bool same)
    {
        var response = WebResponse.FromText(answer);
        Assert.Equal((same, same), (response.HasText("fizzmoth"), response.Text == "fizzmoth"));
    }

    [Fact]
    public void Bytes_that_are_not_text_and_an_answer_longer_than_is_read_on_the_stack_are_read_as_the_text_is()
    {
        // 0xC3 opens a pair that 0x28 cannot complete, so it reads as U+FFFD and the bracket
        // survives.
        byte[] broken = [0x66, 0xC3, 0x28, 0x7A];
        // 200 marks of three bytes each make 608 bytes with the word.
        byte[] padded = [.. Enumerable.Repeat(Encoding.UTF8.GetPreamble(), 200).SelectMany(bom => bom), .. "fizzmoth"u8];
        foreach (var (body, text) in new[] { (broken, "f\uFFFD(z"), (broken, "f(z"), (padded, "fizzmoth"), (padded, "izzmoth") })
        {
            var response = new WebResponse(200, body);
            Assert.Equal(response.Text == text, response.HasText(text));
        }

        // Agreement alone would also hold if both ways were wrong together, so the true cases are
        // stated outright.
        Assert.True(new WebResponse(200, padded).HasText("fizzmoth"));
        Assert.True(new WebResponse(200, broken).HasText("f\uFFFD(z"));
    }
}
