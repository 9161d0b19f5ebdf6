namespace Fizzmoth.Game.Board;

/// <summary>A scroller walks along its row by trading places with plain bubbles, and turns round where it cannot.</summary>
public static class Scroller
{
    const int LastTradedColor = 6;
    const float SwapTime = 0.08f;

    /// <summary>Makes one step, and adds the bubble it trades with to those that no other mover may take this turn.</summary>
    public static void horizontalScroller(BubbleGrid grid, Bubble b, HashSet<Bubble> horizontalscrollerspots)
    {
        var ahead = b.horizontalScrollerMoveSide;
        foreach (var direction in (ReadOnlySpan<int>)[ahead, -ahead])
        {
            if ((direction > 0 ? b.Right : b.Left) is { } partner && CanTradeWith(partner) && horizontalscrollerspots.Add(partner))
            {
                b.horizontalScrollerMoveSide = direction;
                SwapBubbles(grid, b, partner);
                break;
            }
        }

        if (b.Look.Figure is { } figure)
        {
            figure.FlipX = b.horizontalScrollerMoveSide > 0;
        }
    }

    static bool CanTradeWith(Bubble bubble) =>
        bubble.Look.IsShown && bubble.originalId <= LastTradedColor && !ObstacleTurn.isSpecialBubble(bubble);

    static void SwapBubbles(BubbleGrid grid, Bubble b1, Bubble b2)
    {
        grid.Rearrange([(b1, b2.Cell), (b2, b1.Cell)]);
        b1.SlideToCell(SwapTime);
        b2.SlideToCell(SwapTime);
        if (b1.Look.Figure is { IsRunning: true } figure)
        {
            figure.Run(Scuttle(figure));
        }
    }

    static IEnumerator<Wait> Scuttle(Skeleton figure)
    {
        figure.Play("Walk", loop: true);
        yield return Wait.Seconds(0.2f);
        figure.Play("jump2");
        yield return Wait.Seconds(0.1f);
        figure.Play("Idle", loop: true);
    }
}
