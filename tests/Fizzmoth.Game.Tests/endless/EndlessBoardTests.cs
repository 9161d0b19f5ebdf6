/*
 * Checks the board of the endless mode: how chunks are dealt and stacked, how the board sinks and
 * is pushed back, and how it refills once it is cleared. The first test works on a ChunkPool
 * alone; the others lay a chunk on a bench and let game time run.
 */
using Fizzmoth.Game.Tests.Board;

namespace Fizzmoth.Game.Tests.Endless;

public class EndlessBoardTests
{
    const string Chunk = "1 2 3 4 1 2 3 4 1 2 / . 3 4 18 2 3 4 1 2 3 4 / 101 2 3 4 1 2 3 3003 1 2 / . 3 4 1 2 3 4 1 2 3 4";

    [Fact]
    public void Every_chunk_is_dealt_once_a_cycle_and_blank_chunks_and_lines_take_no_row() => FreshGame.Run(_ =>
    {
        var pool = new ChunkPool(new[] { "1 / . / 1", "2 / 2 / 2", ".", "3" }.Select(BoardBench.Layout));
        for (var cycle = 0; cycle < 5; cycle++)
        {
            // Index 2 of a cell is its bubble and index 1 its row. The draws are sorted because
            // their order within a cycle is free.
            Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => pool.Draw().BubbleData[0][2]).Order());
        }

        // The three chunks fill 2 + 3 + 1 = 6 rows without the blank line, so twelve rows with one
        // cell each are two cycles.
        Assert.Equal(Enumerable.Range(0, 12).Select(depth => -depth), pool.AssembleInitialBoard().BubbleData.Select(cell => cell[1]));
    });

    [Fact]
    public void The_board_sinks_to_the_line_and_a_continue_pushes_it_back_more_slowly() => Soundness.OnBench((game, bench) =>
    {
        var board = bench.LayEndless(Chunk);
        var start = board.lowestBubblePos;
        Assert.Equal(BoardDescent.GetBubbleRowPosition(4), start, 0.01f);
        game.Wait(30);
        Assert.Equal(start - 0.81f, board.lowestBubblePos, 0.01f);

        game.Until(() => board.lowestBubblePos < BoardDescent.LOWEST_BUBBLE_POSITION, 120);
        var speed = board.Descent.endY;
        board.ActivateSheild(isContinued: true);
        game.Until(() => !board.needUpdateMoving, 5);
        Assert.Equal(start, board.lowestBubblePos, 0.05f);
        // endY sets the pace of the descent, and a continue leaves three quarters of it.
        Assert.Equal(speed * 0.75f, board.Descent.endY, 0.001f);
        Assert.Empty(Soundness.Hanging(board));
    });

    [Fact]
    public void A_cleared_board_refills_with_keys_on_plain_colours_only_and_stays_above_the_line() => Soundness.OnBench((game, bench) =>
    {
        var board = bench.LayEndless(Chunk);
        var seen = new HashSet<Bubble>();
        board.Keys.Advance(200);
        for (var round = 0; round < 8; round++)
        {
            if (round == 3)
            {
                board.DropEveryThing();
            }
            else
            {
                board.ActivateSuperBomb();
            }

            game.Wait(0.2f);
            game.Until(() => !board.needUpdateMoving, 10);
            // Collected after each refill, so the checks on keys and colours below cover the new
            // bubbles of all eight rounds.
            seen.UnionWith(board.Grid.Bubbles);
            Assert.InRange(board.lowestBubblePos, 0, GameplayController.topLimit);
            Assert.True(board.Transform.Position.Y >= 4.9f);
            Soundness.Check(board);
            Soundness.CheckAtRest(board);
        }

        Assert.Single(seen, bubble => bubble.special == Modifier.GoldKey);
        Assert.Contains(seen, bubble => bubble.special == Modifier.SilverKey);
        Assert.All(seen, bubble => Assert.InRange(bubble.ID, 1, 4));
        Assert.Equal(0, bench.Controller.currentSquirrel);
    });
}
