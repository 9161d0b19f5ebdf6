/*
 * Checks the pure calculations behind play, such as ball budgets, aiming, scores, continue prices
 * and skill ratings. No game is booted; the tests pass plain numbers to static methods. The rows
 * favour limits and borders, where a changed comparison or rounding would show first.
 */
namespace Fizzmoth.Game.Tests;

public sealed class PlayArithmeticTests
{
    /// <summary>
    /// A budget of 25 can gain at most 18 balls or lose 8. When rigged the limits shrink to 8 and
    /// 5, so asking for 30 more gives 33 and not 43.
    /// </summary>
    [Theory]
    [InlineData(25, 30, false, 43), InlineData(25, -20, false, 17), InlineData(25, 3, false, 28)]
    [InlineData(25, 30, true, 33), InlineData(25, -20, true, 20), InlineData(30, 99, true, 40), InlineData(30, -99, false, 20)]
    public void Extra_balls_stay_within_a_share_of_the_budget(int balls, int extra, bool rigged, int expected) =>
        Assert.Equal(expected, ShotBudget.Adjusted(balls, extra, rigged));

    /// <summary>
    /// Of 40 balls, 27 left (67.5 percent) is still Normal, while 28 (70 percent) is Good.
    /// </summary>
    [Theory]
    [InlineData(10, PlayerLevel.Weak), InlineData(20, PlayerLevel.Normal), InlineData(27, PlayerLevel.Normal), InlineData(28, PlayerLevel.Good)]
    public void The_first_checkpoint_rates_the_share_of_balls_left(int left, PlayerLevel expected) =>
        Assert.Equal(expected, ShotBudget.Rate(left, 40));

    /// <summary>
    /// The touch is given relative to the cannon at (0, -2). A touch level with it would aim at 0
    /// or 180 degrees, and the range holds these at 18 and 160.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 90), InlineData(1, 1, 45), InlineData(2, 0, 18), InlineData(-2, 0, 160)]
    public void The_aim_follows_the_touch_within_its_range(float x, float y, float expected) =>
        Assert.Equal(expected, AimMath.GetAngle(new Vector2(0, -2), new Vector2(x, y - 2)), 3);

    [Fact]
    public void A_shot_straight_up_does_not_drift() => Assert.Equal(Vector2.UnitY, AimMath.Direction(90));

    [Fact]
    public void Only_rewards_paid_at_once_reach_the_last_row_of_the_table()
    {
        int[,] table = { { 0, 1, 2, 3 }, { 0, 100, 200, 300 }, { 0, 1000, 2000, 3000 } };
        // Column 1 read by size: below zero pays 0, and sizes past the end use the last row, 1000.
        Assert.Equal([0, 1, 100, 1000, 1000], new[] { -1, 0, 1, 2, 50 }.Select(size => ScoreRules.Immediate(table, 1, size)));
        // Column 2 plus 10 per step. Size -1 uses row 0 (2 + 10 = 12), and sizes from 1 up stop at
        // the row before the last (200 + 10 = 210).
        Assert.Equal([12, 12, 210, 210, 210], new[] { -1, 0, 1, 2, 50 }.Select(size => ScoreRules.CountdownStep(table, 2, size)));
    }

    [Fact]
    public void A_score_on_its_target_earns_the_star_but_does_not_light_the_flag()
    {
        int[] targets = [1000, 2000, 3000];
        Assert.Equal([0, 1, 2, 3], new[] { 999, 1000, 2000, 3000 }.Select(score => ScoreRules.Stars(score, targets)));
        // Stars need the target reached, but a flag needs it passed: 2000 earns two stars and
        // leaves the second flag dark until 2001.
        Assert.False(ScoreRules.LightsFlag(2000, targets, 1));
        Assert.True(ScoreRules.LightsFlag(2001, targets, 1));
        // The first two flags lie in proportion to their targets, 150.16 apart, while the last
        // stands at 449, a little short of 450.48.
        Assert.Equal([150.16, 300.32, 449], Enumerable.Range(0, 3).Select(flag => Math.Round(GameplayScoreBoard.FlagX(targets, flag), 2)));
    }

    [Fact]
    public void Without_targets_the_bar_stays_empty_and_dark()
    {
        // A target of zero must give an empty bar and not a division by zero.
        Assert.Equal(0, ScoreRules.BarFraction(500, 0));
        Assert.False(ScoreRules.LightsFlag(500, [0, 0, 0], 0));
    }

    /// <summary>
    /// The first price rises after level 100, from 50 to 60. The factor multiplies the price up to
    /// a ceiling: 50 times 18 would be 900, but 350 is charged.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1, 50), InlineData(101, 0, 1, 60), InlineData(901, 0, 1, 100), InlineData(901, 9, 1, 125)]
    [InlineData(1, 2, 1.25f, 87), InlineData(1, 0, 18, 350)]
    public void A_continue_costs_more_on_later_levels_and_each_time(int level, int bought, float factor, int expected)
    {
        var step = Enumerable.Range(0, bought).Aggregate(ContinuePricing.FirstStep(level), (at, _) => ContinuePricing.NextStep(at));
        Assert.Equal(expected, ContinuePricing.Price(step, factor));
    }

    /// <summary>
    /// The scale is not symmetrical: five balls under an average of 20 rate 3, and five over rate
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(15, 20, 3), InlineData(20, 20, 0), InlineData(25, 20, -2), InlineData(10, 20, 6), InlineData(40, 20, -9), InlineData(5, 30, 10)]
    public void A_win_is_rated_against_the_average(int used, float average, int expected) =>
        Assert.Equal(expected, SkillRating.CalculateSkill(used, average));

    [Theory]
    [InlineData(3, 30, -5, -4), InlineData(-2, 30, 3, 5), InlineData(-10, 20, 10, 10), InlineData(10, 20, -7, -7), InlineData(0, 20, 0, 0)]
    public void A_rating_adds_or_takes_balls_within_limits(int skill, int total, int fewest, int most)
    {
        var rng = new Rng(1);
        // The fixed seed makes the draws repeatable, and 200 of them are enough to meet both ends
        // of the range. A positive skill takes balls away and a negative one adds them.
        var drawn = Enumerable.Range(0, 200).Select(_ => SkillRating.GetBallsForSkill(skill, 20, total, rng)).ToList();
        Assert.Equal((fewest, most), (drawn.Min(), drawn.Max()));
    }

    [Fact]
    public void Recent_ratings_weigh_most_and_old_ones_not_at_all()
    {
        Assert.Equal(0, SkillRating.GetPastSkillScore(105, new Dictionary<int, int> { [100] = 2, [104] = -1 }));
        // Only level 104 counts here. Levels 4 and 5 lie 100 or more behind, and the level's own
        // rating is left out.
        Assert.Equal(-4, SkillRating.GetPastSkillScore(105, new Dictionary<int, int> { [4] = 10, [5] = 10, [104] = -4, [105] = 10 }));
    }
}
