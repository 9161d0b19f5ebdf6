namespace Fizzmoth.Game.Board;

/// <summary>The rules that the level board and the endless board share. What differs between the two is abstract or virtual here.</summary>
public abstract class GridBoard : IBubbleBoard
{
    protected const float TouchHalfHeight = 0.21f;

    public required Template BubblePrefab;
    public required Template thunderEffectPrefab;
    public float thunderEffectLife = 1.5f;

    /// <summary>Something changed the board: the next frame resolves it.</summary>
    public bool needUpdateBoard = true;

    /// <summary>The board's height has yet to settle.</summary>
    public bool needUpdateMoving = true;

    protected MapData? mapData;
    protected bool didFinishLoading;

    // Kept from check to check and from pick to pick, each emptied after use.
    readonly BubbleSet supported = [];
    readonly List<Bubble> colored = [];

    protected GridBoard()
    {
        Flight = new ShotFlight(this);
        Resolver = new ShotResolver(this);
        Triggers = new TouchTriggers(this);
    }

    /// <summary>After the level controller, which moves the shots that the board then tests.</summary>
    public override int UpdateOrder => 10;

    public BubbleGrid Grid { get; } = new();

    public ShotFlight Flight { get; }

    public ShotResolver Resolver { get; }

    public TouchTriggers Triggers { get; }

    /// <summary>The row of the lowest bubble when the board was last measured.</summary>
    public int lowestBubbleY { get; protected set; }

    /// <summary>The world height of that bubble.</summary>
    public float lowestBubblePos { get; protected set; }

    /// <summary>The parent of the board's bubbles, in whose space the grid lies.</summary>
    public virtual SceneObject Container => Owner;

    /// <summary>The row from which bubbles hang.</summary>
    public abstract int RootRow { get; }

    /// <summary>Whether a magic shot that found a group shows that group's colour for the frame before it pops.</summary>
    public abstract bool RepaintsMatchedMagic { get; }

    protected static GameplayController Controller => GameplayController.Instance;

    public override bool isDoneLoading() => didFinishLoading;

    public override MapData? getMapData() => mapData;

    public override List<Bubble> getBubbleList() => Grid.Bubbles;

    public override void AddFlyingBubble(Bubble b) => Flight.TakeIn(b);

    public override void DropEveryThing()
    {
        foreach (var bubble in Grid.Bubbles.ToArray())
        {
            Grid.Remove(bubble);
            Controller.AddBubbleToDropList(bubble);
        }

        needUpdateBoard = true;
    }

    public override void ReplaceBubbles(int frmID, int toID)
    {
        foreach (var bubble in Grid.Bubbles)
        {
            if (bubble.ID == frmID && !bubble.Repaint(toID))
            {
                return;
            }

            bubble.Look.RaiseMovers();
        }
    }

    public Bubble CreateBubbleAt(int x, int y, int color)
    {
        var cell = new Cell(x, y);
        var bubble = BubblePrefab.Spawn(Container).Require<Bubble>();
        bubble.Transform.LocalPosition = Grid.Layout.PositionOf(cell);
        bubble.UpdateRenderingOrder(BoardOrder.Bubble);
        bubble.SetBubbleColor(color, false);
        Grid.Append(bubble, cell);
        return bubble;
    }

    /// <summary>Lets everything fall that no longer hangs from a root.</summary>
    public void CheckForDrop(float delayDrop, bool flatDrop = false) =>
        Drop(BubbleSearch.Unsupported(Grid.Bubbles, RootRow, supported), delayDrop, flatDrop);

    /// <summary>Lets only the bubbles without any neighbour fall.</summary>
    public void CheckForDropOnly(float delayDrop) => Drop(Grid.Bubbles.FindAll(bubble => bubble.linkedBubbles.Count == 0), delayDrop, false);

    public bool CheckValidBallExists()
    {
        if (Grid.Bubbles.Exists(bubble => BubbleIds.IsShotColor(bubble.ID)))
        {
            return true;
        }

        QuibLog.Warn("---- No valid ball exists to play, game must be over");
        return false;
    }

    /// <summary>What a bomb that has just attached destroys, with pop delays set.</summary>
    public abstract IEnumerable<Bubble> BombTargets(Bubble bomb);

    /// <summary>The steps that a bubble waits before it pops with the row of a thunder.</summary>
    public abstract int RowThunderDelay(Bubble bubble, Bubble thunder);

    /// <summary>Called once for each bubble that pops or loses its hold.</summary>
    public abstract void Collect(Bubble bubble);

    public virtual bool SurvivesMushroom(Bubble bubble) => false;

    /// <summary>The bubbles popped by a shot that only this board has a rule for; null when it has none either.</summary>
    public virtual BubbleSet? ResolveOwnShot(Bubble shot) => null;

    /// <summary>Lets the board take a shot in before it comes near the bubbles.</summary>
    public virtual bool Intercept(Bubble shot) => false;

    /// <summary>A colour drawn with odds by its number of bubbles, or -1 when none of them has a shot colour.</summary>
    protected int PickShotColor(IEnumerable<Bubble> bubbles)
    {
        colored.Clear();
        foreach (var bubble in bubbles)
        {
            if (BubbleIds.IsShotColor(bubble.ID))
            {
                colored.Add(bubble);
            }
        }

        int color = colored.Count == 0 ? BubbleIds.NONE : QuibRandom.pickRandom(colored).ID;
        colored.Clear();
        return color;
    }

    /// <summary>Makes every bubble of the layout, within the one step.</summary>
    protected void UpdateLoadingMap(MapData layout)
    {
        foreach (var (index, cell) in layout.BubbleData.Index())
        {
            if (LayoutRules.IsReadable(cell))
            {
                CreateBubbleAt(cell[0], cell[1], LayoutRules.FillPlaceholder(cell[2], layout)).counterID = index;
            }
        }

        didFinishLoading = true;
    }

    protected float HeightOfRow(int row) => Container.Transform.Position.Y + row * HexLayout.RowPitch;

    void Drop(List<Bubble> falling, float delayDrop, bool flatDrop)
    {
        if (falling.Count == 0)
        {
            return;
        }

        Controller.GiveDropReward(falling.Count);
        foreach (var bubble in falling)
        {
            Grid.Remove(bubble);
            Collect(bubble);
            if (delayDrop > 0)
            {
                bubble.delayedDrop = delayDrop;
            }

            bubble.flatDrop = flatDrop;
            Controller.AddBubbleToDropList(bubble);
        }
    }
}
