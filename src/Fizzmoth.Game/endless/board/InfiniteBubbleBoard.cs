namespace Fizzmoth.Game.Endless;

/// <summary>The board of an endless run: random chunks join it at the top while it sinks toward the lose line.</summary>
public class InfiniteBubbleBoard : GridBoard
{
    public const int VISIBLE_ROWS = 5;

    const int BUBBLE_SELECTION_ROWS = 4;
    const int SUPER_BOMB_ROWS = 5;
    const int BombReach = 3;
    const int ColorBombReach = 2;
    const float RefillHeight = 5;
    const float SnowballTime = 0.5f;

    /// <summary>Holds the bubbles, so that the board object can climb to each new top row without moving them.</summary>
    public required SceneObject customParent;

    public required Template snowballObj;

    /// <summary>The mark of the lose line, which stands still while the board is shown.</summary>
    public required Template loseLine;

    ChunkPool chunks = null!;
    SceneObject? loseLineMark;
    int prevId = BubbleIds.NONE;

    public InfiniteBubbleBoard()
    {
        Descent = new BoardDescent(this);
    }

    public BoardDescent Descent { get; }

    public KeyPlacer Keys { get; } = new();

    /// <summary>The number of the top row.</summary>
    public int currentAdditionAt { get; private set; }

    public override SceneObject Container => customParent;

    public override int RootRow => currentAdditionAt - 1;

    public override bool RepaintsMatchedMagic => false;

    public override void InitBubbleBoard() => Load(ChunkPool.Load());

    /// <summary>Assembles and places the first rows. Their bubbles are made on the next frame.</summary>
    public void Load(ChunkPool pool)
    {
        didFinishLoading = false;
        if (pool.IsEmpty)
        {
            QuibLog.Error("The endless board has no chunk with bubbles");
            GameSceneController.Instance.GoToHomeScene();
            return;
        }

        chunks = pool;
        mapData = pool.AssembleInitialBoard();
        Keys.RollDurations();
        var height = LayoutRules.HeightShowing(VISIBLE_ROWS, mapData.MapSizeY, GameplayController.topLimit);
        Transform.Position = new Vector2(BoardTemplates.BoardX, height);
    }

    public override bool MeetAnyBubble(Vector2 pos) =>
        Grid.Touches(customParent.Transform.ToLocal(pos), TouchHalfHeight, maxLinks: Sides.Count - 1);

    /// <summary>A colour of the lowest five rows, or of the whole board when those have none.</summary>
    public override int GetRandomColor()
    {
        if (!CheckValidBallExists())
        {
            return BubbleIds.NONE;
        }

        var near = PickShotColor(Grid.Bubbles.Where(bubble => bubble._positionY - lowestBubbleY is >= 0 and <= BUBBLE_SELECTION_ROWS));
        return near == BubbleIds.NONE ? PickShotColor(Grid.Bubbles) : near;
    }

    public override int GetBubbleFromBottom(int invalidId) =>
        Grid.Bubbles.Skip(1).LastOrDefault(bubble => bubble.ID != prevId && bubble.ID != invalidId)?.ID
        ?? (prevId == BubbleIds.NONE ? prevId = GetRandomColor() : prevId);

    public override IEnumerable<Bubble> BombTargets(Bubble bomb) =>
        BubbleSearch.GetConnectedBubble(bomb, ShotResolver.StartSet(bomb), BombReach, anyColor: true);

    public override int RowThunderDelay(Bubble bubble, Bubble thunder) => Math.Abs(bubble._positionX);

    public override void Collect(Bubble bubble)
    {
        if (bubble.special is Modifier.SilverKey or Modifier.GoldKey)
        {
            RunBoosts.CollectKey(bubble.Transform.Position, bubble.special == Modifier.SilverKey);
        }
    }

    public override BubbleSet? ResolveOwnShot(Bubble shot)
    {
        if (shot.ID != BubbleIds.COLORBOMB)
        {
            return null;
        }

        var popped = ShotResolver.StartSet(shot);
        foreach (var bubble in BubbleSearch.GetConnectedBubble(shot, [], ColorBombReach, anyColor: true))
        {
            bubble.SetBubbleColor(shot.ID, false);
        }

        return popped;
    }

    /// <summary>Pushes the board back up; after a continue it also sinks more slowly.</summary>
    public void ActivateSheild(bool isContinued) => Descent.PushBack(isContinued);

    public void ActivateSuperBomb()
    {
        ActivateSuperEffect().ForEach(Resolver.Queue);
        RunBoosts.End(BoostType.SuperBomb);
    }

    /// <summary>The lowest five rows, staggered to pop from the lower left corner.</summary>
    public List<Bubble> ActivateSuperEffect()
    {
        var targets = Grid.Bubbles.Where(bubble => bubble._positionY - lowestBubbleY is >= 0 and < SUPER_BOMB_ROWS)
            .OrderBy(bubble => bubble._positionY).ToList();
        targets.ForEach(bubble => bubble.dieDelayCount = Math.Abs(bubble._positionX + bubble._positionY - lowestBubbleY));
        return targets;
    }

    /// <summary>False, and the boost waits for another touch, when no bubble is near that world position.</summary>
    public bool ActivateParachute(Vector2 position)
    {
        var targets = BubbleSearch.GetRadiusBubble(Grid.Bubbles, position, ShotResolver.BlastRadius);
        if (targets.Count == 0 || !RunBoosts.Parachute)
        {
            return false;
        }

        Run(ParachuteEffect(position, targets));
        return true;
    }

    protected override void OnEnable() => loseLineMark = loseLine().Spawn();

    protected override void OnDisable() => loseLineMark.OrNull()?.Destroy();

    protected override void OnUpdate()
    {
        if (!GameplayController.HasInstance || mapData is null)
        {
            return;
        }

        if (!didFinishLoading)
        {
            UpdateLoadingMap(mapData);
            UpdateBoardedBubbles();
        }
        else if (Controller is { gameStarted: true, gameEnded: false })
        {
            Play();
        }
    }

    void Play()
    {
        var resolved = needUpdateBoard;
        if (resolved)
        {
            needUpdateBoard = false;
            Resolver.UpdateProcessList();
        }

        Keys.Advance(Time.Delta);
        UpdateBoardedBubbles();
        if (resolved)
        {
            // Measured after the pass, so that a shot which lands below the line and pops there does not lose the run.
            Descent.TestLoseLine();
        }

        Descent.Step();
        Controller.needUpdateArrowPosition = true;
        Flight.UpdateFlyingBubble();
    }

    void UpdateBoardedBubbles()
    {
        var rows = Grid.RowSpan();
        if (rows is null || HeightOfRow(rows.Value.Highest) < RefillHeight)
        {
            AddChunk();
        }

        lowestBubbleY = Grid.RowSpan()!.Value.Lowest;
        Controller.lowestBubblePos = lowestBubblePos = HeightOfRow(lowestBubbleY);

        // Boosts are refused while the controller believes the board empty, which this one never is.
        Controller.birdStillTrapped = true;
    }

    void AddChunk()
    {
        foreach (var row in Enumerable.Reverse(ChunkPool.RowsOf(chunks.Draw())))
        {
            currentAdditionAt++;

            // A stray shot may have settled above the old top row.
            foreach (var cell in Enumerable.Reverse(row).Where(cell => Grid.GetBubbleAtGrid(cell[0], currentAdditionAt) is null))
            {
                CreateBubbleAt(cell[0], currentAdditionAt, Keys.Decorate(LayoutRules.FillPlaceholder(cell[2], mapData!)));
            }
        }

        Transform.Position = Transform.Position with { Y = HeightOfRow(currentAdditionAt) };
        customParent.Transform.LocalPosition = new Vector2(0, -currentAdditionAt * HexLayout.RowPitch);
    }

    IEnumerator<Wait> ParachuteEffect(Vector2 spawnPosition, List<Bubble> targets)
    {
        var snowball = snowballObj().At(0, 6).Spawn();
        Tween.Move(snowball, spawnPosition, SnowballTime).OnComplete(() => snowball.Destroy());
        yield return Wait.Seconds(SnowballTime);
        yield return Wait.For(Controller.CreateDropForBubbles(spawnPosition, targets, BubbleIds.NONE));

        foreach (var target in targets.Where(target => target.IsOnBoard))
        {
            target.SetParachuteBomb();
            Resolver.Queue(target);
        }

        RunBoosts.End(BoostType.Parachute);
    }
}
