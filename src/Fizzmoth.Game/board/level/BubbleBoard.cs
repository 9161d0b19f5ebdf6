/*
 * Runs a map level's board from loading to victory or defeat. Load places the board and camera and
 * stores the layout; OnUpdate then makes the bubbles and reads colours and obstacles afterwards.
 * Once the game has started, Play handles each frame: a requested board pass runs the resolver,
 * tests for win or defeat and hands over the turn, and then come the slide and the flying shots.
 * These steps share lowestBubbleY, which sets the height the board slides toward.
 */
namespace Fizzmoth.Game.Board;

/// <summary>The board of a map level: one layout that slides to keep its lowest rows in view, won when it is empty.</summary>
public class BubbleBoard : GridBoard
{
    public const int VISIBLE_ROWS = 8;

    /// <summary>
    /// Distance covered in one update, and also the gap at which the slide counts as finished, so
    /// the last step lands exactly on the target.
    /// </summary>
    const float movingspeed = 0.03f;
    const float BoostedTouchHalfHeight = 0.46f;
    const int _bubbleEachRow = 10;

    /// <summary>
    /// The row that CreateBubbleRow fills next. It starts at the ceiling, row 0, and counts down
    /// because rows are numbered upward.
    /// </summary>
    int _currentRowCount;
    /// <summary>
    /// Set while needUpdateHUD holds a defeat back; Play then repeats the test without waiting for
    /// a board pass.
    /// </summary>
    bool retestDefeat;

    public BubbleBoard()
    {
        Colors = new ColorChooser(this);
        Obstacles = new ObstacleTurn(this);
    }

    public ColorChooser Colors { get; }

    public ObstacleTurn Obstacles { get; }

    public bool hasAnnouncedVictory { get; private set; }

    public override int RootRow => 0;

    public override bool RepaintsMatchedMagic => true;

    static int Level => GlobalData.GetCurrentLevelMapped(LevelSelectController.IsSecondWitchAttack);

    public override void InitBubbleBoard()
    {
        var layout = new MapData();
        layout.LoadData(Level);
        Load(layout);
    }

    /// <summary>Places the board and the camera for a layout. Its bubbles are made on the next frame.</summary>
    public void Load(MapData layout)
    {
        didFinishLoading = false;
        // A layout without a readable cell leaves here before mapData is set, so it never reaches
        // the bubble-making step in OnUpdate.
        if (!layout.BubbleData.Exists(LayoutRules.IsReadable))
        {
            QuibLog.Error($"Level: {Level} has no bubbles");
            GameSceneController.Instance.GoToHomeScene();
            return;
        }

        mapData = layout;
        if (layout.BubbleData.Exists(cell => BubbleCode.Decode(cell[2]).ID == BubbleIds.THUNDER))
        {
            EffectTemplates.PrepareLightning();
        }

        Grid.Layout = new HexLayout(layout.isStartWithLeft);
        // A layout of 12 rows has its lowest at -11. RestingHeight reads this value, so it must be
        // set before the board and camera are placed; here it gives 4 * 0.385 = 1.54 above
        // topLimit.
        lowestBubbleY = 1 - layout.MapSizeY;
        Transform.Position = new Vector2(Transform.Position.X + LayoutRules.GetMapDisplacement(layout), RestingHeight);

        var camera = Camera.Main.Transform;
        // The camera rises as far as the board did, 1.54 for 12 rows, so the view opens on the top
        // rows. With 8 rows or fewer it stays at 0.
        camera.Position = camera.Position with { Y = MathF.Max(RestingHeight - GameplayController.topLimit, 0) };
        ValidateLevel(layout);
    }

    public override float GetLowestY() => lowestBubblePos;

    /// <summary>
    /// The point is turned into board space first, because the grid's geometry takes no account of
    /// the slide.
    /// </summary>
    public override bool MeetAnyBubble(Vector2 pos) =>
        Grid.Touches(Transform.ToLocal(pos), Controller.IsAimHelperEnable ? BoostedTouchHalfHeight : TouchHalfHeight);

    public override Vector2 GetBubbleMeetPosition(Vector2 pos, Vector2 velocity) =>
        Transform.ToWorld(Grid.Layout.PositionOf(Flight.FindFreeCell(pos, velocity)));

    public override void AddFlyingBubble(Bubble b)
    {
        BoardSounds.Touch();
        base.AddFlyingBubble(b);
    }

    /// <summary>
    /// An empty board gives NONE, which CreateBubbleRow relies on to leave a cell free.
    /// </summary>
    public override int GetRandomColor() => Grid.Bubbles.Count > 0 && CheckValidBallExists() ? PickShotColor(Grid.Bubbles) : BubbleIds.NONE;

    public override int GetBubbleFromBottom(int invalidId) => Colors.GetBubbleFromBottom(invalidId);

    /// <summary>
    /// Types 0, 2 and 3 pick from a band of rows and differ when it offers nothing: 0 turns to the
    /// lowest region, because the fallback is called with 0, 3 searches up from the bottom, and 2
    /// takes one fixed layout colour. Type 2 also refuses the colour of the last band pick.
    /// </summary>
    public override int GetRandomBubble(int type, int checkPointBubbleIndex, int? regionMinY, int? regionMaxY) => type switch
    {
        0 => Colors.GetBubbleFromRowSets(checkPointBubbleIndex, Colors.GetBubbleFromRegion, regionMinY, regionMaxY, unique: false),
        1 => Colors.GetBubbleForPhase2(),
        2 => Colors.GetBubbleFromRowSets(checkPointBubbleIndex, null, regionMinY, regionMaxY, unique: true),
        3 => Colors.GetBubbleFromRowSets(checkPointBubbleIndex, GetBubbleFromBottom, regionMinY, regionMaxY, unique: false),
        _ => GetRandomColor(),
    };

    public override void SetExtraBubbles() => Colors.SetExtraBubbles();

    public override IEnumerable<Bubble> BombTargets(Bubble bomb)
    {
        // The search returns a new list, so the grid may change while a caller walks it. One
        // shared delay replaces any staggering by distance.
        var targets = BubbleSearch.GetRadiusBubble(Grid.Bubbles, bomb.Transform.Position, ShotResolver.BlastRadius);
        targets.ForEach(target => target.dieDelayCount = 1);
        return targets;
    }

    /// <summary>
    /// The delay grows by column: with the thunder in column 4, a bubble in column 7 gets 3.
    /// </summary>
    public override int RowThunderDelay(Bubble bubble, Bubble thunder) => Math.Abs(bubble._positionX - thunder._positionX);

    public override bool SurvivesMushroom(Bubble bubble) => bubble._spiderBubble.Exists();

    public override void Collect(Bubble bubble)
    {
        if (bubble.special == Modifier.CagedBird)
        {
            Controller.IncreaseSquirrel();
        }
    }

    public override bool Intercept(Bubble shot)
    {
        // With no bird, or on a miss, the shot is left untouched.
        if (FlyingBird.Instance.OrNull() is not { } bird || !bird.IsHitByBubble(shot.Transform.Position))
        {
            return false;
        }

        shot.isABirdKiller = true;
        AddFlyingBubble(shot);
        bird.ShowBirdBrust();
        return true;
    }

    /// <summary>Fills the free cells of the next row down with colours that are on the board.</summary>
    public void CreateBubbleRow()
    {
        for (var x = 0; x < _bubbleEachRow; x++)
        {
            if (Grid.GetBubbleAtGrid(x, _currentRowCount) is null && GetRandomColor() is var color and not BubbleIds.NONE)
            {
                CreateBubbleAt(x, _currentRowCount, color);
            }
        }

        _currentRowCount--;
    }

    /// <summary>Lets a rescuable bubble grow over the two above it.</summary>
    public static void SetBigBirds(Bubble bubble)
    {
        // A filled connectedRescueBirds marks a bubble that has already grown, so a second call
        // does nothing.
        if (!bubble.Exists() || !bubble.IsRescuable || bubble.connectedRescueBirds.Count > 0 || !bubble.ShowingPart.Exists())
        {
            return;
        }

        var picture = bubble.ShowingPart.Transform;
        picture.Position = picture.Position with { Y = 0.3f };
        // OfType drops a missing neighbour, which is null. The bubbles above lose their picture
        // but stay in the grid.
        foreach (var above in new[] { bubble.TopLeft, bubble.TopRight }.OfType<Bubble>())
        {
            bubble.connectedRescueBirds.Add(above);
            above.ShowingPart?.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        if (!GameplayController.HasInstance)
        {
            return;
        }

        var controller = Controller;
        if (didFinishLoading && controller.gameStarted && !controller.gameEnded)
        {
            Play(controller);
        }

        controller.birdStillTrapped = Grid.Bubbles.Count > 0;

        // FindColorsInRegion walks the grid's bubbles, so it must follow UpdateLoadingMap.
        if (!didFinishLoading && mapData is not null)
        {
            UpdateLoadingMap(mapData);
            Colors.FindColorsInRegion();
            Obstacles.Enlist(Level);
        }
    }

    /// <summary>
    /// The lowest row is kept at 0 or below, so its absolute value plus one is the number of rows.
    /// </summary>
    float RestingHeight => LayoutRules.HeightShowing(VISIBLE_ROWS, Math.Abs(lowestBubbleY) + 1, GameplayController.topLimit);

    static void ValidateLevel(MapData layout)
    {
        // The layout's count wins over the configured one, so the goal matches the birds that are
        // really there.
        var birds = LayoutRules.CountSquirrel(layout);
        if (birds != Controller.requiredSquirrel)
        {
            QuibLog.Error($"Level: {Level} has {birds} birds but config has {Controller.requiredSquirrel} birds");
            Controller.requiredSquirrel = birds;
        }
    }

    void Play(GameplayController controller)
    {
        if (needUpdateBoard)
        {
            // Cleared before the pass, so a request raised during it survives to the next frame.
            // UpdateWinLose sees such a request and withholds defeat.
            needUpdateBoard = false;
            Resolver.UpdateProcessList();
            UpdateWinLose(controller);
            HandOverTurn(controller);
        }
        else if (retestDefeat)
        {
            UpdateWinLose(controller);
        }

        var shots = controller._flyingBubbles.Count;
        if (needUpdateMoving)
        {
            UpdateBoardedBubbles(controller);
            // The slide waits while two or more shots fly or obstacles move. The lowest height is
            // taken again afterwards, since the step has shifted the rows.
            if (shots <= 1 && !Obstacles.startedmovingbubble)
            {
                UpdateMoving();
                controller.lowestBubblePos = lowestBubblePos = HeightOfRow(lowestBubbleY);
                controller.needUpdateArrowPosition = true;
            }
        }

        if (shots > 0)
        {
            UpdateBoardedBubbles(controller);
            Flight.UpdateFlyingBubble();
        }
    }

    void HandOverTurn(GameplayController controller)
    {
        // If the board is still sliding or obstacles are updating, shot stays set for a later
        // pass. When movers do start, the method leaves without asking for a slide.
        if (controller.shot && !Obstacles.updatingmovingbubble && !needUpdateMoving)
        {
            controller.shot = false;
            if (Obstacles.HasMovers)
            {
                Obstacles.MoveBubbles();
                return;
            }
        }

        needUpdateMoving = true;
    }

    void UpdateWinLose(GameplayController controller)
    {
        retestDefeat = false;
        if (Grid.Bubbles.Count == 0)
        {
            if (!hasAnnouncedVictory)
            {
                hasAnnouncedVictory = true;
                controller.AnnounceVictory();
            }
        }
        else if (!controller.HasAnyChance() && !needUpdateBoard && !controller.isGameAboutToWin)
        {
            // With no ball left no further pass will come, so a defeat that the score holds back is tested again.
            retestDefeat = controller.needUpdateHUD;
            if (!retestDefeat)
            {
                controller.AnnounceDefeated();
            }
        }
    }

    void UpdateBoardedBubbles(GameplayController controller)
    {
        // An empty board counts as row 0, and a lowest row above the ceiling is cut to 0, as
        // RestingHeight needs.
        lowestBubbleY = Math.Min(Grid.RowSpan()?.Lowest ?? 0, 0);
        controller.lowestBubblePos = lowestBubblePos = HeightOfRow(lowestBubbleY);
    }

    void UpdateMoving()
    {
        var (position, target) = (Transform.Position, RestingHeight);
        // The gap is measured before the step: from 0.05 the flag stays set and 0.02 remains, then
        // the next update clears it and arrives.
        needUpdateMoving = MathF.Abs(position.Y - target) > movingspeed;
        Transform.Position = position with { Y = Maths.MoveTowards(position.Y, target, movingspeed) };
    }
}
