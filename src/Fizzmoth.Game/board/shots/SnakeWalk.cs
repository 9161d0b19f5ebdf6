/*
 * Grows a snake's path in place, one bubble per round, from the single bubble that
 * ShotResolver.BurstSnake puts in the list. Each round takes the open neighbours in the highest
 * row, picks the closest on either side, and prefers the side opposite to the last step.
 */
namespace Fizzmoth.Game.Board;

/// <summary>The path that a snake eats: upward where it can, turning left and right by turns.</summary>
public static class SnakeWalk
{
    public const int SNAKE_LENGTH = 10;

    /// <summary>Grows a path from its last bubble until it has gained <paramref name="times"/> - 1 more or is stuck.</summary>
    public static void ActiveSnakeEffect(List<Bubble> snakeTouchedList, int times, bool goLeft)
    {
        if (snakeTouchedList.Count == 0 || times == 0)
        {
            QuibLog.Error("snakeTouchedList is null or empty : " + times);
            return;
        }

        // Counts the starting bubble, so a length of 10 adds at most 9.
        for (; times > 1; times--)
        {
            var root = snakeTouchedList[^1];
            var candidates = GetSnakeNextNeighbour(root, snakeTouchedList);
            var left = PickLeftClosestBubble(root, candidates);
            var right = PickRightClosestBubble(root, candidates);
            // Falls back to the other side when the preferred one is empty. If both are, next is
            // null and the path ends short.
            var wentLeft = goLeft ? left is not null : right is null;
            if ((wentLeft ? left : right) is not { } next)
            {
                return;
            }

            snakeTouchedList.Add(next);
            // Turns from the side really taken: a snake that wanted right but had to go left tries
            // right again.
            goLeft = !wentLeft;
        }
    }

    static List<Bubble> GetSnakeNextNeighbour(Bubble root, List<Bubble> toIgnore)
    {
        var open = root.linkedBubbles.FindAll(bubble => bubble.ID != BubbleIds.SNAKE && !toIgnore.Contains(bubble));
        // The cast to a nullable makes Max return null for an empty list instead of throwing.
        var highest = open.Max(bubble => (int?)bubble._positionY);
        return open.FindAll(bubble => bubble._positionY == highest);
    }

    /// <summary>
    /// A bubble in the root's own column counts for both sides. With none on this side, MaxBy
    /// returns null.
    /// </summary>
    static Bubble? PickLeftClosestBubble(Bubble root, List<Bubble> nextBubbles) =>
        nextBubbles.Where(bubble => bubble._positionX <= root._positionX).Reverse().MaxBy(bubble => bubble._positionX);

    static Bubble? PickRightClosestBubble(Bubble root, List<Bubble> nextBubbles) =>
        nextBubbles.Where(bubble => bubble._positionX >= root._positionX).Reverse().MinBy(bubble => bubble._positionX);
}
