namespace Fizzmoth.Tools;

/// <summary>Plays the level that is open. It reads the board as a player sees it, and acts by the pointer alone.</summary>
/// <param name="aimError">The standard deviation of its aim, in degrees.</param>
/// <param name="mostShots">The shots after which a level that has not ended is given up: under the level-up power the balls never run out.</param>
public sealed class Bot(HeadlessGame game, float aimError = 0, int seed = 0, int mostShots = Bot.MostShots)
{
    public const int MostShots = 1000;

    /// <summary>A control whose name begins so closes a lesson or a help panel, or takes it a step further.</summary>
    public const string Dismisses = "Dismiss";

    const int Patience = 90 * 60;

    /// <summary>Long enough to see the board start to slide, or an obstacle's turn begin.</summary>
    const int CalmSteps = 6;

    const int StepsBetweenLooks = 30;

    readonly Rng rng = new(seed);

    static GameplayController Level => GameplayController.Instance;
    static GridBoard Board => (GridBoard)Level._bubbleBoard;

    /// <returns>The shots made before the level ended, or all of them.</returns>
    public int Play(int shots = int.MaxValue) => Shoot(shots, (planner, loaded, waiting) => planner.Best(loaded, waiting, aimError));

    public int Miss(int shots = int.MaxValue) => Shoot(shots, (planner, loaded, waiting) => planner.Worst(loaded, waiting));

    /// <summary>Waits, dismissing lessons, until the cannon can fire at a board that stands still.</summary>
    /// <returns>False when the level has ended instead.</returns>
    public bool WaitForTurn()
    {
        for (int steps = 1, calm = 0; calm < CalmSteps; steps++)
        {
            if (GameplayController.HasInstance && Level.gameEnded && QuibLoading.Instance.IsSnowFlakeHidden())
            {
                return false;
            }

            if (steps > Patience || !game.IsRunning)
            {
                throw new DriveException($"No level takes a shot. {Sight.Describe()}");
            }

            calm = IsMyTurn() ? calm + 1 : 0;
            if (calm == 0 && steps % StepsBetweenLooks == 0 && GameplayController.HasInstance)
            {
                ClearTheWay();
            }

            game.Step();
        }

        return true;
    }

    public void Swap() => TapWorld(Level.Refs.cannon.waitingPosition.Position);

    public void Fire(float angle)
    {
        var target = AimPoint(angle) ?? throw new DriveException($"Something covers the aim. {Sight.Describe()}");
        if (!AimInput.TapToShoot)
        {
            // Here a slow drag turns the line, and a quick tap fires along it.
            var from = ToPixels(AimPoint(Level._shootArrow.Transform.Rotation) ?? target);
            var to = ToPixels(target);
            game.Press(from.X, from.Y);
            game.Move(to.X, to.Y);
            game.Wait(0.25f);
            game.Release();
        }

        TapWorld(target);
    }

    static bool IsMyTurn() =>
        GameplayController.HasInstance && Level.Aim.IsReadyToFire && Level._flyingBubbles.Count == 0
        && !Board.needUpdateBoard && !Board.needUpdateMoving && AimPoint(90) is not null;

    /// <summary>A point along the aim that no control covers.</summary>
    static Vector2? AimPoint(float angle)
    {
        for (var reach = 2f; reach > 0.5f; reach -= 0.4f)
        {
            var point = Level.LoadedBubblePos + (AimMath.Direction(angle) * reach);
            if (Pointer.TargetAt(Camera.Main.WorldToScreen(point)) is null)
            {
                return point;
            }
        }

        return null;
    }

    static Vector2 ToPixels(Vector2 world)
    {
        var screen = Camera.Main.WorldToScreen(world);
        return screen with { Y = Screen.Height - screen.Y };
    }

    int Shoot(int shots, Func<ShotPlanner, int, int?, PlannedShot> choose)
    {
        var made = 0;
        var swapped = false;
        while (WaitForTurn() && made < shots)
        {
            if (made == mostShots)
            {
                throw new DriveException($"The level has not ended after {made} shots. {Sight.Describe()}");
            }

            var planner = new ShotPlanner(Board, Level.LoadedBubblePos, Level.Aim.flyingSpeed);
            var shot = choose(planner, Level._loadedBubble!.ID, swapped ? null : Level._waitingBubble?.ID);
            swapped = shot.Swap;
            if (shot.Swap)
            {
                Swap();
            }
            else
            {
                Fire(AimMath.Clamp(shot.Angle + Stray()));
                made++;
            }
        }

        return made;
    }

    /// <summary>Normally distributed, by the Box-Muller transform.</summary>
    float Stray() => aimError * MathF.Sqrt(-2 * MathF.Log(Math.Max(rng.Value, 1e-6f))) * MathF.Cos(MathF.Tau * rng.Value);

    void ClearTheWay()
    {
        var controls = Sight.Controls().Where(control => control.Enabled).ToList();
        if (Level.Paint.WantsBubble)
        {
            var inView = Board.Grid.Bubbles
                .Where(bubble => bubble.ID <= PaintPower.Colors && bubble.Transform.Position.Y < GameplayController.topLimit);
            TapWorld(inView.MinBy(bubble => bubble.Cell.Y)?.Transform.Position ?? Vector2.Zero);
        }
        else if (controls.Find(control => control.Name.StartsWith(Level.HasSplash() ? PaintTray.BottleName : Dismisses)) is { } way)
        {
            game.Tap(way.X, way.Y);
        }
        else if (Level.Refs.newBallHelper.Exists() && Level.Refs.newBallHelper.Running == Lesson.Swap)
        {
            // The lesson on swapping has no button: it ends with a swap. A pause for anything else is not the bot's to end, and a
            // tap at the waiting bubble would press whatever stands over it.
            Swap();
        }
    }

    void TapWorld(Vector2 point)
    {
        var pixels = ToPixels(point);
        game.Tap(pixels.X, pixels.Y);
    }
}
