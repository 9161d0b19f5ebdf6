using Fizzmoth.Tools.Levels;

namespace Fizzmoth.Game.Tests.Levels;

/// <summary>What ./tool levels check does, on every file and on a sample of levels that the bot must win.</summary>
public sealed class ShippedLevelsTests
{
    [Fact]
    public void Every_layout_loads_as_written_and_every_row_keeps_the_rules() => FreshGame.Run(_ => Assert.Empty(ContentCheck.Faults()));

    /// <summary>A first-world level, a lesson, a double boss, a made level and a replay beyond the layouts.</summary>
    [Theory]
    [InlineData(3), InlineData(24), InlineData(100), InlineData(1237), InlineData(4517)]
    public void The_bot_wins_the_level_on_its_shipped_budget_in_a_few_tries(int level) =>
        FreshGame.Booted(game => Assert.InRange(PlayCheck.Run(game, level, Calibration.HumanAim).Try, 1, PlayCheck.Tries));
}
