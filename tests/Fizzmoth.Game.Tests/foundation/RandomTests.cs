/*
 * Checks that QuibRandom.pickRandom maps a drawn number to the value at that place, counting from
 * one, with zero standing for the last.
 */
namespace Fizzmoth.Game.Tests.Foundation;

public class RandomTests
{
    static readonly string[] Values = ["first", "second", "third", "fourth", "fifth", "sixth"];

    [Theory]
    [InlineData(3), InlineData(4), InlineData(5), InlineData(6)]
    public void A_draw_picks_the_value_it_counts_to_and_a_draw_of_nothing_the_last(int count) => FreshGame.Run(_ =>
    {
        string[] listed = Values[..count];
        var picks = Enumerable.Range(0, 60).Select(seed =>
        {
            // A separate generator with the same seed foretells the draw.
            var draw = new Rng(seed).Range(0, count);
            Rng.Seed(seed);
            var pick = count switch
            {
                3 => QuibRandom.pickRandom(listed[0], listed[1], listed[2]),
                4 => QuibRandom.pickRandom(listed[0], listed[1], listed[2], listed[3]),
                5 => QuibRandom.pickRandom(listed[0], listed[1], listed[2], listed[3], listed[4]),
                _ => QuibRandom.pickRandom(listed[0], listed[1], listed[2], listed[3], listed[4], listed[5]),
            };
            // Of three values, 1 gives the first, 2 the second and 0 the third.
            Assert.Equal(draw == 0 ? listed[^1] : listed[draw - 1], pick);
            return pick;
        });
        // The query is lazy, so the seeds are run, and checked, only here.
        Assert.Equal(listed.Order(), picks.Distinct().Order());
    });
}
