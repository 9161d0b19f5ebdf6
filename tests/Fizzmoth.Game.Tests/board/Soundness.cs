/*
 * Gives board tests their bench and checks that a board's bubbles, cells and links agree. OnBench
 * boots a game and opens the bench; Check and CheckAtRest assert on the board they are given,
 * while Hanging returns the bubbles that nothing holds and leaves the verdict to its caller.
 */
namespace Fizzmoth.Game.Tests.Board;

/// <summary>What must be true of any board between two shots.</summary>
public static class Soundness
{
    public static void OnBench(Action<HeadlessGame, BoardBench> body) => FreshGame.Booted(game => body(game, BoardBench.Open(game)));

    public static void Check(GridBoard board)
    {
        var (bubbles, layout) = (board.Grid.Bubbles, board.Grid.Layout);
        // Also fails when two bubbles claim one cell, as ToDictionary rejects a duplicate key.
        var cells = bubbles.ToDictionary(bubble => bubble.Cell);
        foreach (var bubble in bubbles)
        {
            Assert.True(bubble.Exists() && !bubble.markedToKill, $"{bubble.ToIdString()} is dead but listed");
            Assert.True(bubble.ShowingPart.Exists(), $"{bubble.ToIdString()} is invisible");
            var around = Enum.GetValues<Side>().Select(side => cells.GetValueOrDefault(layout.Neighbour(bubble.Cell, side))).ToArray();
            // Compared side by side, with null for an empty neighbour, so a link on the wrong side
            // fails too.
            Assert.Equal(around, Enum.GetValues<Side>().Select(bubble.Neighbour));
            // linkedBubbles has no order to rely on, so both lists are sorted by position first.
            Assert.Equal(around.OfType<Bubble>().OrderBy(Place), bubble.linkedBubbles.OrderBy(Place));
        }

        static (int, int) Place(Bubble bubble) => (bubble._positionX, bubble._positionY);
    }

    public static void CheckAtRest(GridBoard board) => Assert.All(board.Grid.Bubbles, bubble =>
        Assert.True(Vector2.Distance(bubble.Transform.LocalPosition, board.Grid.Layout.PositionOf(bubble.Cell)) < 0.001f, bubble.ToIdString()));

    /// <summary>Worked out from the cells alone, so that it does not trust the links.</summary>
    public static List<Bubble> Hanging(GridBoard board)
    {
        var loose = board.Grid.Bubbles.ToDictionary(bubble => bubble.Cell);
        var reached = new Queue<Cell>(
            loose.Values.Where(bubble => bubble.ID == BubbleIds.STONE || (bubble._positionY == board.RootRow && bubble.ID != BubbleIds.IRON))
                .Select(bubble => bubble.Cell));
        while (reached.TryDequeue(out var cell))
        {
            // Remove succeeds once for an occupied cell and not at all for an empty one, which
            // ends the flood.
            if (loose.Remove(cell))
            {
                Array.ForEach(Enum.GetValues<Side>(), side => reached.Enqueue(board.Grid.Layout.Neighbour(cell, side)));
            }
        }

        return [.. loose.Values];
    }
}
