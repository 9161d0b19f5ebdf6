namespace Fizzmoth.Tools;

/// <summary>
/// Puts hand-written boards into a running level, and shoots at them past the cannon. A board is written from the ceiling down:
/// ids parted by blanks, "." for an empty cell, "/" between rows. The ceiling row is a shifted one.
/// </summary>
public sealed class BoardBench(HeadlessGame game)
{
    /// <summary>A level without lessons, scripted colours or a dragon.</summary>
    const int QuietLevel = 11;

    public GameplayController Controller => GameplayController.Instance;

    public GridBoard Board => (GridBoard)Controller._bubbleBoard;

    public Bubble this[int x, int y] => Board.Grid.GetBubbleAtGrid(x, y) ?? throw new InvalidOperationException($"({x}, {y}) is empty.");

    public static BoardBench Open(HeadlessGame game)
    {
        // Each bench is the level's first start, so that it never offers the help given to a player who is stuck on the level.
        Prefs.SetString(LevelUpMonitor.PP_KEY, "{}");
        LevelUpMonitor.Instance.Initialize();
        game.StartLevel(QuietLevel);
        return new BoardBench(game);
    }

    public static MapData Layout(string picture)
    {
        string[] rows = picture.Split('/');
        var layout = new MapData { MapSizeY = rows.Length };
        foreach (var (depth, row) in rows.Index())
        {
            string[] cells = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            layout.BubbleData.AddRange(
                cells.Index().Where(cell => cell.Item != ".").Select(cell => new[] { cell.Index, -depth, int.Parse(cell.Item) }));
        }

        return layout;
    }

    public BubbleBoard Lay(string picture) => Replace<BubbleBoard>(BoardTemplates.LevelBoard, board => board.Load(Layout(picture)));

    public InfiniteBubbleBoard LayEndless(params string[] chunks) =>
        Replace<InfiniteBubbleBoard>(EndlessBoardTemplate.Build, board => board.Load(new ChunkPool(chunks.Select(Layout))));

    /// <summary>Has a shot arrive in a free cell, and waits for it to be resolved.</summary>
    public void Land(int id, int x, int y)
    {
        Bubble shot = Launch(id, 90);
        shot.Transform.Position = Board.Container.Transform.ToWorld(Board.Grid.Layout.PositionOf(new Cell(x, y)));
        Board.AddFlyingBubble(shot);
        game.Step(3);
    }

    /// <summary>Fires an extra bubble from the cannon's place.</summary>
    public Bubble Launch(int id, float angle)
    {
        Bubble shot = BubbleTemplates.Bubble().At(Controller.LoadedBubblePos).Spawn().Require<Bubble>();
        shot.SetBubbleColor(id, false);
        shot.AttachTrail();
        shot.MotionDelegate = (position, _) => AimMath.WallAt(position);
        (shot.velocity, shot.isMoving) = (AimMath.Direction(angle) * Controller.Aim.flyingSpeed, true);
        Controller._flyingBubbles.Add(shot);
        Controller.shot = true;
        return shot;
    }

    /// <summary>The board as it would be written, with the ids that paint would start from.</summary>
    public string Picture()
    {
        List<Bubble> bubbles = Board.Grid.Bubbles;
        return string.Join(" / ", Enumerable.Range(0, 1 - (Board.Grid.RowSpan()?.Lowest ?? 0)).Select(depth =>
        {
            int width = bubbles.Where(bubble => bubble._positionY == -depth).Max(bubble => (int?)bubble._positionX + 1) ?? 0;
            return string.Join(' ', Enumerable.Range(0, width).Select(x => Board.Grid.GetBubbleAtGrid(x, -depth)?.originalId.ToString() ?? "."));
        }));
    }

    T Replace<T>(Template template, Action<T> load)
        where T : GridBoard
    {
        Controller._bubbleBoard.Owner.Active = false;
        Controller._bubbleBoard.Owner.Destroy();
        T board = template.Spawn().Require<T>();
        Controller._bubbleBoard = board;
        Controller.IsGameTouchActive = true;
        load(board);
        Camera.Main.Transform.Position = Vector2.Zero;
        game.Step(3);
        return board;
    }
}
