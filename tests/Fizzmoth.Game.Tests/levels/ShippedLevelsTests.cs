/*
 * Holds the shipped levels to the rules of ContentCheck and LayoutCheck, and has a bot play a
 * sample of them. To show that the checks can fail, one test spoils copies of shipped layouts
 * through With and looks for the fault that each should raise.
 */
using Fizzmoth.Tools.Levels;

namespace Fizzmoth.Game.Tests.Levels;

/// <summary>What ./tool levels check does, on every file and on a sample of levels that the bot must win.</summary>
public sealed class ShippedLevelsTests
{
    [Fact]
    public void Every_layout_loads_as_written_and_every_row_keeps_the_rules() => FreshGame.Run(_ => Assert.Empty(ContentCheck.Faults()));

    /// <summary>Shipped boards spoilt on purpose: the check must name each fault.</summary>
    [Fact]
    public void The_check_names_a_closed_row_and_boards_that_spoil_their_lessons() => FreshGame.Run(_ =>
    {
        var rebound = Layout.Load(5);
        var stoned = Layout.Load(60);
        var row = stoned.Pieces.Keys.First(spot => spot.Depth == 1);
        // Spots of one row lie two apart in X, so only those an even distance from an existing
        // piece belong to it: from X = 3 that takes 1 and 5 but not 4. Stones on all of them close
        // the row.
        var wall = Enumerable.Range(-Spot.Edge, Spot.RowLength * 2).Select(x => new Spot(x, 1)).Where(spot => (spot.X - row.X) % 2 == 0);
        var swap = Layout.Load(4);
        var bird = Layout.Load(2);
        (int Board, Layout Spoilt, string Fault)[] cases =
        [
            (5, With(rebound, rebound.SpotsOf(Kind.Bird).Select(spot => (spot, new Piece(Kind.Bird, 5)))), "puts a bird in colour 5"),
            (60, With(stoned, wall.Select(spot => (spot, new Piece(Kind.Stone)))), "row 1 is closed"),
            (4, With(swap, swap.Pieces.Keys.Where(spot => spot.Depth == swap.Rows - 1).Select(spot => (spot, new Piece(Kind.Plain, 1)))), "so that the first shot is swapped"),
            (2, With(bird, bird.Pieces.Where(entry => entry.Value == new Piece(Kind.Plain, 5)).Select(entry => (entry.Key, new Piece(Kind.Plain, 1)))), "opens with colour 5"),
        ];
        foreach (var (board, spoilt, fault) in cases)
        {
            // The shipped board must be free of the fault first, so that finding it afterwards is
            // due to the change. Other faults may turn up beside it.
            Assert.DoesNotContain(LayoutCheck.Faults(board, Layout.Load(board)), found => found.Contains(fault, StringComparison.Ordinal));
            Assert.Contains(LayoutCheck.Faults(board, spoilt), found => found.Contains(fault, StringComparison.Ordinal));
        }
    });

    /// <summary>A first-world level, a lesson, a double boss, a made level and a replay beyond the layouts.</summary>
    [Theory]
    [InlineData(3), InlineData(24), InlineData(100), InlineData(1237), InlineData(4517)]
    public void The_bot_wins_the_level_on_its_shipped_budget_in_a_few_tries(int level) =>
        FreshGame.Booted(game => Assert.InRange(PlayCheck.Run(game, level, Calibration.HumanAim).Try, 1, PlayCheck.Tries));

    /// <summary>
    /// Writes the changes into a copy of the pieces, because the callers' lazy queries still read
    /// the layout's own while the loop runs. A change replaces the piece at its spot or adds one
    /// where there was none.
    /// </summary>
    static Layout With(Layout layout, IEnumerable<(Spot Spot, Piece Piece)> changes)
    {
        var pieces = layout.Pieces.ToDictionary();
        foreach (var (spot, piece) in changes)
        {
            pieces[spot] = piece;
        }

        return new Layout(pieces);
    }
}
