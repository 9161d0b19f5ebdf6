namespace Fizzmoth.Game.Board;

/// <summary>The turn that ship wheels, scrollers and spiders take between two shots, while the player may not aim.</summary>
public class ObstacleTurn(BubbleBoard board)
{
    const float MoveTime = 0.1f;
    const float WheelDropDelay = 0.02f;

    readonly List<Bubble> shipWheelBubbles = [];
    readonly List<Bubble> HorizonatalBubbles = [];
    readonly List<SpiderBubble> spiderBubbles = [];
    int shipwheelCount;
    int horizontalscrollerCount;

    /// <summary>Counts the spiders that hopped last turn: after a turn in which none could, they rest for good.</summary>
    int spiderCount;

    /// <summary>A turn is running, its opening pause included.</summary>
    public bool updatingmovingbubble { get; private set; }

    /// <summary>The turn has begun to move bubbles.</summary>
    public bool startedmovingbubble { get; private set; }

    public bool HasMovers => shipwheelCount > 0 || horizontalscrollerCount > 0 || spiderCount > 0;

    static GameplayController Controller => GameplayController.Instance;

    /// <summary>A bubble that neither a scroller nor a spider may take.</summary>
    public static bool isSpecialBubble(Bubble b) => b.connectedToWheel || b._spiderBubble.Exists() || b.isSpecial;

    public void Add(SpiderBubble spider) => spiderBubbles.Add(spider);

    /// <summary>Counts the movers of a board that has just loaded.</summary>
    public void Enlist(int level)
    {
        shipWheelBubbles.AddRange(board.Grid.Bubbles.Where(bubble => bubble.special == Modifier.ShipWheel));
        HorizonatalBubbles.AddRange(board.Grid.Bubbles.Where(bubble => bubble.special == Modifier.Scroller));
        (shipwheelCount, horizontalscrollerCount, spiderCount) = (shipWheelBubbles.Count, HorizonatalBubbles.Count, spiderBubbles.Count);
        shipWheelBubbles.ForEach(wheel => ShipWheel.CheckShipWheel(wheel, level));
    }

    public void MoveBubbles()
    {
        updatingmovingbubble = true;
        board.Run(StartMovingBubbles());
    }

    void EnableBubbleBoard()
    {
        startedmovingbubble = false;
        updatingmovingbubble = false;
        board.needUpdateMoving = true;
    }

    IEnumerator<Wait> StartMovingBubbles()
    {
        if (!board.hasAnnouncedVictory)
        {
            yield return Wait.For(WaitForPops());
        }

        startedmovingbubble = true;
        Controller.IsGameTouchActive = false;
        MoveAll();
        var wheelsTurned = shipwheelCount > 0;
        if (wheelsTurned)
        {
            // The ring has its new cells and links already, so what the turn cut loose is let go in the same step, even with a
            // shot in flight: left hanging, it would catch that shot or wait for some later pop. It falls once the ring has slid.
            board.CheckForDrop(MoveTime + WheelDropDelay);

            // Only a pass tests for victory, and no shot may come to bring one.
            board.needUpdateBoard |= board.Grid.Bubbles.Count == 0;
        }

        yield return HasMovers ? Wait.Seconds(MoveTime) : Wait.Step;
        if (wheelsTurned)
        {
            yield return Wait.Seconds(MoveTime);
        }

        Controller.IsGameTouchActive = true;
        EnableBubbleBoard();
    }

    IEnumerator<Wait> WaitForPops()
    {
        var resolver = board.Resolver;
        if (!resolver.waitforkill)
        {
            yield return Wait.Seconds(ShotResolver.DefaultPopWait);
            yield break;
        }

        resolver.waitforkill = false;
        yield return Wait.Seconds(MathF.Max(resolver.waitforkilltime, ShotResolver.DefaultPopWait));
        resolver.waitforkilltime = ShotResolver.DefaultPopWait;
    }

    void MoveAll()
    {
        // A mover that is still popping or falling exists, but has no cell any more.
        shipWheelBubbles.RemoveAll(wheel => !wheel.IsOnBoard);
        HorizonatalBubbles.RemoveAll(scroller => !scroller.IsOnBoard);
        (shipwheelCount, horizontalscrollerCount) = (shipWheelBubbles.Count, HorizonatalBubbles.Count);

        var taken = new HashSet<Bubble>();
        shipWheelBubbles.ForEach(wheel => ShipWheel.RotateShipWheelBubble(board.Grid, wheel));
        HorizonatalBubbles.ForEach(scroller => Scroller.horizontalScroller(board.Grid, scroller, taken));
        if (spiderCount > 0)
        {
            spiderCount = spiderBubbles.Count(spider => spider.Exists() && spider.TryHop(taken));
        }
    }
}
