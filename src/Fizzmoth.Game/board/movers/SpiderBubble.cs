/*
 * Ties a spider to one bubble through links on both sides, holdingBubble here and _spiderBubble
 * there. SeatOn makes the pair and enters the spider in the board's obstacles, whose turn calls
 * TryHop. A hop frees the old bubble at once, but Land claims the new one only when the move ends,
 * so in between no bubble points to the spider.
 */
namespace Fizzmoth.Game.Board;

/// <summary>A spider: it freezes the bubble that it sits on, and hops to a neighbour between shots.</summary>
public class SpiderBubble : Component
{
    const float HopTime = 0.1f;

    static readonly Vector2 Perch = new(0, -0.1f);

    public required Bubble holdingBubble;

    /// <summary>The colour of the held bubble.</summary>
    public required int holdingBubbleID;

    public required SceneObject web;
    public bool IsSpiderMoved;

    public static void SeatOn(Bubble bubble)
    {
        var spider = new SpiderBubble { holdingBubble = bubble, holdingBubbleID = bubble.ID, web = MoverTemplates.Web().Spawn(bubble.Owner) };
        MoverTemplates.SpiderPrefab().At(bubble.Transform.LocalPosition + Perch).With(spider).Spawn(bubble.Owner.Parent);
        bubble._spiderBubble = spider;
        // ObstacleTurn.Enlist takes its spider count from this list, so seat the spiders before it
        // runs: while that count is zero, none is asked to hop.
        bubble.Owner.GetInParent<BubbleBoard>()?.Obstacles.Add(spider);
    }

    public void MoveSpiderBubbleTo(Vector2 position, float time)
    {
        Tween.Move(Owner, position, time);
        IsSpiderMoved = true;
    }

    /// <summary>Draws a neighbour, as many times as there are neighbours, until it finds one that no other mover has taken.</summary>
    public bool TryHop(HashSet<Bubble> taken)
    {
        var from = holdingBubble;
        for (var tries = from.linkedBubbles.Count; tries > 0 && GetRendomBubble(from.linkedBubbles) is { } to; tries--)
        {
            // Add both tests and claims, as it returns false for a bubble already in the set.
            // Draws may repeat: with three neighbours there are three draws, and all may hit the
            // same taken one.
            if (taken.Add(to))
            {
                (from._spiderBubble, from.isFreezed) = (null, false);
                Run(MoveSpiderBubble(to, from));
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The web hangs under the held bubble, not under the spider, so it must be ended separately,
    /// unless it went with that bubble.
    /// </summary>
    protected override void OnDestroy()
    {
        if (web.Exists())
        {
            web.Destroy();
        }
    }

    static Bubble? GetRendomBubble(List<Bubble> bubbles) =>
        bubbles.FindAll(bubble => !ObstacleTurn.isSpecialBubble(bubble)) is { Count: > 0 } free ? QuibRandom.pickRandom(free) : null;

    IEnumerator<Wait> MoveSpiderBubble(Bubble to, Bubble from)
    {
        web.Require<Animator>().Play("WebRemove");
        Tween.MoveLocal(Owner, to.Grid!.Layout.PositionOf(to.Cell) + Perch, HopTime).OnComplete(() => Land(to, from));

        var figure = Owner.Require<Skeleton>();
        figure.Play("hopping");
        // The move takes only HopTime, so Land runs during this wait while the hopping animation
        // plays on.
        yield return Wait.Seconds(1);
        figure.Play("idle", loop: true);
    }

    void Land(Bubble to, Bubble from)
    {
        from.isSpecial = false;
        // The target may have popped or dropped during the hop, which leaves the spider nowhere to
        // sit.
        if (!to.IsOnBoard || from.linkedBubbles.Count == 0)
        {
            Owner.Destroy();
            return;
        }

        // The old web must go before the field is overwritten, since OnDestroy ends only the web
        // held then.
        web.Destroy();
        (holdingBubble, holdingBubbleID, web) = (to, to.ID, MoverTemplates.Web().Spawn(to.Owner));
        (to._spiderBubble, to.isSpecial, to.isFreezed) = (this, true, true);
    }

    /// <summary>A wheel may carry the held bubble off, so the spider keeps to it.</summary>
    protected override void OnLateUpdate()
    {
        // The first test fails during a hop, so this does not pull the spider out of its tween.
        if (holdingBubble._spiderBubble == this && holdingBubble.IsOnBoard && holdingBubble.connectedToWheel)
        {
            Transform.LocalPosition = holdingBubble.Transform.LocalPosition + Perch;
        }
    }
}
