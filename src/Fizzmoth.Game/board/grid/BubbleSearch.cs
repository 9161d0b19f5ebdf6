namespace Fizzmoth.Game.Board;

/// <summary>The searches by link and by distance that matching, blasts and dropping share.</summary>
public static class BubbleSearch
{
    public const int NoLimit = -1;

    /// <summary>
    /// Floods depth first from a bubble, at most <paramref name="times"/> links deep, and staggers each find's pop by its grid
    /// distance from the root. The start joins only when a neighbour leads back to it.
    /// </summary>
    public static BubbleSet GetConnectedBubble(Bubble bubble, BubbleSet container, int times, bool anyColor)
    {
        if (times == 0)
        {
            return container;
        }

        foreach (var next in bubble.linkedBubbles)
        {
            if (container.Contains(next) || (!anyColor && (next.ID != bubble.ID || next.isFreezed)))
            {
                continue;
            }

            var root = bubble.rootDelay.Exists() ? bubble.rootDelay : next;
            next.rootDelay = root;
            next.dieDelayCount = Math.Abs(root._positionX - next._positionX) + Math.Abs(root._positionY - next._positionY);
            container.Add(next);
            GetConnectedBubble(next, container, times - 1, anyColor);
        }

        return container;
    }

    /// <summary>The bubbles closer than the radius to a world position, nearest first; equal gaps keep their order.</summary>
    public static List<Bubble> GetRadiusBubble(List<Bubble> bubbles, Vector2 pos, float radius)
    {
        var inside = new List<Bubble>();
        foreach (var bubble in bubbles)
        {
            var gap = Vector2.Distance(bubble.Transform.Position, pos);
            if (gap < radius)
            {
                bubble.TouchGap = gap;
                inside.Add(bubble);
            }
        }

        return [.. inside.OrderBy(bubble => bubble.TouchGap)];
    }

    public static Bubble? GetAnyTouchedBubble(List<Bubble> bubbles, Vector2 pos, List<Bubble>? toIgnore) => bubbles.Find(bubble =>
        Vector2.Distance(bubble.Transform.Position, pos) < Bubble.BUBBLE_COLLIDE_RADIUS && toIgnore?.Contains(bubble) != true);

    public static Bubble? GetClosestBubble(Bubble b) =>
        b.linkedBubbles.MinBy(neighbour => Vector2.Distance(neighbour.Transform.Position, b.Transform.Position));

    /// <summary>
    /// The bubbles that hang from no root. Iron never anchors, stone always does, the rest only in the root row. The search is
    /// made in <paramref name="supported"/>, which is emptied first: a board checks after every pass, and a set of its size
    /// made anew each time would be left behind by every shot.
    /// </summary>
    public static List<Bubble> Unsupported(List<Bubble> bubbles, int rootRow, BubbleSet supported)
    {
        supported.Clear();
        foreach (var bubble in bubbles)
        {
            if (bubble.ID != BubbleIds.IRON && (bubble._positionY == rootRow || bubble.ID == BubbleIds.STONE))
            {
                supported.Add(bubble);
                GetConnectedBubble(bubble, supported, NoLimit, anyColor: true);
            }
        }

        var unsupported = new List<Bubble>();
        foreach (var bubble in bubbles)
        {
            if (!supported.Contains(bubble))
            {
                unsupported.Add(bubble);
            }
        }

        supported.Clear();
        return unsupported;
    }
}
