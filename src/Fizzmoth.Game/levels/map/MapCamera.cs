namespace Fizzmoth.Game.Levels;

/// <summary>Turns the scroller's position into the camera's height, and keeps the pieces around it loaded and shown.</summary>
sealed class MapCamera(TouchScroller scroller, Transform mapCanvas, MapWorldManager worlds)
{
    /// <summary>Room above the base of the last reachable piece: on a 4:3 screen, and on a 16:9 one.</summary>
    const float GATE_GAP_MAX = 15f;
    const float GATE_GAP_MIN = 12.5f;

    /// <summary>How far down the view the closed gate's sign stands at the upper limit on a 16:9 screen: just below the counters.</summary>
    const float SignDepth = 0.139f;

    const float MAX_CAM_MOVE_PER_FRAME = 0.9f;
    const float MIN_MOVE_VISIBILITY_CHECK = 0.5f;

    /// <summary>Pieces further than this many piece heights beyond the view are let go.</summary>
    const int ReleasePieces = 2;

    /// <summary>Pixels of drag for one world unit.</summary>
    const float CountsPerUnit = 100f;

    const float MaxCountsPerFrame = MAX_CAM_MOVE_PER_FRAME * CountsPerUnit;

    float lastCheckPosY;
    float visibilityDelta;

    // The pieces that the last look at the camera's neighbourhood found loaded.
    int piecesSeen;
    float? prevY;

    static float Height => Camera.Main.Transform.Position.Y;

    float PieceHeight => MapWorldManager.WORLD_Y_SIZE * mapCanvas.LocalScale.Y;

    float Counts
    {
        get => scroller.scrollPosition.Y;
        set => scroller.scrollPosition = new Vector2(0, value);
    }

    /// <summary>Scales the map so that its width fills the screen.</summary>
    public void FitToScreen()
    {
        var scale = Screen.Width * 1.333333f / Screen.Height;
        mapCanvas.LocalScale = new Vector2(scale);
        LevelSelectController.MinCam = Camera.Main.HalfHeight - 3.3333333f * scale - QuibUILib.MAP_OFFSET;
        visibilityDelta = scale * 15.54f + Camera.Main.HalfHeight + MAX_CAM_MOVE_PER_FRAME;
    }

    public void SetUpperLimit() => worlds.GetLevelAsync(UnlockManager.Instance.GetCamLockLevel(), button =>
    {
        if (button.Exists() && button.Owner.Parent?.Parent?.Parent is { } pieceBase)
        {
            var gap = pieceBase.Transform.Position.Y + QuibUILib.LerpResolution(GATE_GAP_MAX, GATE_GAP_MIN);
            LevelSelectController.MaxCam = Math.Max(gap, ShowingTheSign(pieceBase));
        }
    });

    /// <summary>
    /// The gap is right on a 16:9 screen. On a wider one the map is drawn larger, so the gap alone would leave the sign that tells
    /// the player what opens the gate under the counters, or above the view; this height keeps it where 16:9 shows it.
    /// </summary>
    static float ShowingTheSign(SceneObject pieceBase) =>
        pieceBase.GetInChildren<GateItem>(true)?.GetInChildren<Label>(true) is { } sign
            ? sign.Transform.Position.Y - Camera.Main.HalfHeight + (2 * Camera.Main.HalfHeight * SignDepth)
            : float.MinValue;

    public void MoveTo(float y, bool checkLoading)
    {
        Counts = y * CountsPerUnit;
        var height = Maths.Clamp(y, LevelSelectController.MinCam, LevelSelectController.MaxCam);
        Camera.Main.Transform.Position = Camera.Main.Transform.Position with { Y = height };
        if (checkLoading)
        {
            LevelSelectController.HasAnyExtraWorldToLoad = NeedAnyWorldIdToLoad();
        }

        if (MathF.Abs(height - lastCheckPosY) > MIN_MOVE_VISIBILITY_CHECK)
        {
            lastCheckPosY = height;
            CheckWorldVisibility();
        }
    }

    public void FollowScroller()
    {
        // A piece loaded while the camera stood still is shown or hidden as a move would have, rather than drawn ahead though it
        // stands a piece away from the view.
        if (worlds.worlds.Count != piecesSeen)
        {
            CheckWorldVisibility();
        }

        if (Counts == prevY)
        {
            return;
        }

        var y = WithinLimits(Counts);
        if (prevY is { } previous)
        {
            y = Maths.Clamp(y, previous - MaxCountsPerFrame, previous + MaxCountsPerFrame);
        }

        Counts = y;
        TouchScroller.EnableFlip = !NeedAnyWorldIdToLoad();
        if (TouchScroller.EnableFlip)
        {
            MoveTo(y / CountsPerUnit, false);

            // The scroller tells a bound from a free move by comparing positions exactly.
            prevY = Counts = y;
        }
        else
        {
            Counts = WithinLimits(Height * CountsPerUnit);
            Log.Write("Locking Camera, rejecting scroll");
        }
    }

    /// <summary>Five steps for every whole four units, then whatever the speed limit has left over.</summary>
    public IEnumerator<Wait> ScrollTo(float height)
    {
        var target = height * CountsPerUnit;
        var delta = target - Counts;
        var steps = Math.Abs((int)(delta / (4 * CountsPerUnit)) * 5);
        for (var step = 0; step < steps; step++)
        {
            Counts += delta / steps;
            yield return Wait.Step;
        }

        while (MathF.Abs(Height * CountsPerUnit - WithinLimits(target)) > 1)
        {
            Counts = target;
            yield return Wait.Step;
        }
    }

    public float GetWorldPosition(int worldId) => (worldId - 1) * PieceHeight + worlds.Transform.Position.Y;

    public bool IsVisible(float y, float addDelta = 0) => MathF.Abs(y - Height) < visibilityDelta + addDelta;

    /// <summary>Asks for the two pieces nearest the scroller, and answers whether one that would be seen is missing.</summary>
    public bool NeedAnyWorldIdToLoad() => AskForPiecesNear(Counts);

    /// <summary>
    /// Asks now for the pieces that the camera will ask for once it stands over that level's button, found where the layout of the
    /// button's piece places it. Asked for only once that piece has come in, the other of two pieces in view would come in two
    /// steps after it, and hold the curtain closed as long.
    /// </summary>
    public void AskAheadForLevel(int level)
    {
        var piece = MapWorldManager.GetWorldIdFromLevel(level);
        var index = level - 1 - ((piece - 1) * UnlockManager.WORLD_SIZE);
        if (PieceLayout.TryLoad(MapWorldManager.GetSceneNameFromWorld(piece)) is not { } layout || index >= layout.Buttons.Length)
        {
            return;
        }

        // The island stands half a piece below the piece's own place, at the map's scale, and its buttons at the art's.
        var button = GetWorldPosition(piece)
            + (mapCanvas.LocalScale.Y * ((layout.Buttons[index].Y / MapArt.UnitsPerMapUnit) - (MapWorldManager.WORLD_Y_SIZE / 2)));
        AskForPiecesNear((button + LevelSelectController.CAM_Y_OFFSET) * CountsPerUnit);
    }

    bool AskForPiecesNear(float counts)
    {
        var nearest = (int)(counts / CountsPerUnit / PieceHeight + 0.5f);
        var missing = false;
        for (var world = nearest; world <= nearest + 1; world++)
        {
            var level = Math.Clamp(UnlockManager.WORLD_SIZE * world, 1, LevelSelectController.MAXLEVEL);
            if (!worlds.IsLevelLoaded(level))
            {
                worlds.GetLevelAsync(level);
                missing |= IsVisible(GetWorldPosition(world));
            }
        }

        return missing;
    }

    /// <summary>Shows the pieces near the camera and hides the others. Pieces far away are let go, so that a scroll from one end of
    /// the map to the other holds only the neighbourhood of the camera and of the player's level.</summary>
    public void CheckWorldVisibility()
    {
        var releaseBeyond = ReleasePieces * PieceHeight;
        foreach (var world in worlds.worlds.Values.ToList())
        {
            var y = world.Transform.Position.Y;
            if (!IsVisible(y, releaseBeyond) && !IsPlayersPiece(world))
            {
                worlds.ReleaseWorld(world.WorldId);
            }
            else
            {
                world.SetVisibility(IsVisible(y));
            }
        }

        piecesSeen = worlds.worlds.Count;
    }

    /// <summary>The pieces that the icon, its move and the camera's upper limit are measured on.</summary>
    static bool IsPlayersPiece(MapWorld world) =>
        world.Contains(UnlockManager.Instance.MaxLevelUnlocked)
        || world.Contains(UnlockManager.Instance.GetCamLockLevel())
        || world.Contains(LevelSelectController.LastVisit)
        || world.Contains(LevelSelectController.NewUnlockedLevel);

    static float WithinLimits(float counts) =>
        Maths.Clamp(counts, LevelSelectController.MinCam * CountsPerUnit, LevelSelectController.MaxCam * CountsPerUnit);
}
