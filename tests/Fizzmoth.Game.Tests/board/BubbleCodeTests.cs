/*
 * Pins how BubbleCode.Decode turns a bubble id into colour, modifier, kept id and special flag.
 */
namespace Fizzmoth.Game.Tests.Board;

public class BubbleCodeTests
{
    /// <summary>
    /// The digits change meaning with length: 401 is colour 4 with modifier 1, but 3004 is modifier
    /// 30 with colour 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 3, false)]
    [InlineData(16, 16, 0, 16, false)]
    [InlineData(20, 20, 0, 20, true)]
    [InlineData(29, 15, 0, 15, true)]
    [InlineData(28, 13, 28, 13, true), InlineData(2805, 13, 28, 13, true)]
    [InlineData(200, 2, 0, 200, true)]
    [InlineData(401, 4, 1, 401, true)]
    [InlineData(3004, 4, 30, 3004, true), InlineData(4002, 2, 40, 4002, true), InlineData(5003, 3, 50, 3, true)]
    public void An_id_decodes_into_colour_and_modifier(int id, int color, int modifier, int originalId, bool isSpecial) =>
        Assert.Equal(new BubbleCode(color, modifier, originalId, isSpecial), BubbleCode.Decode(id));
}
