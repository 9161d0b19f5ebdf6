using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Game.Tests;

public sealed class AimingTests
{
    const int PlainLevel = 6;

    /// <summary>One of the fullest early boards.</summary>
    const int FullBoard = 194;

    static GameplayController Level => GameplayController.Instance;

    [Fact]
    public void Shots_land_where_the_bot_foresees_also_off_the_walls() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(11);
        foreach (float angle in new[] { 90, 24, 155, 61.5f, 118 })
        {
            var foreseen = new ShotPlanner((GridBoard)Level._bubbleBoard, Level.LoadedBubblePos, Level.Aim.flyingSpeed).Landing(angle);
            var shot = Level._loadedBubble!;
            bot.Fire(angle);
            game.Until(() => !shot.isMoving);
            Assert.Equal(foreseen, shot.Cell);
            bot.WaitForTurn();
        }
    });

    [Fact]
    public void Sweeping_a_held_aim_over_a_full_board_allocates_nothing_a_step() => FreshGame.Booted(game =>
    {
        game.StartLevel(FullBoard);
        Assert.True(CastTests.GiveChances(FlyingBird.Instance!), "The bonus creature never flew.");
        var cannon = Level.LoadedBubblePos;
        void AimAt(int step)
        {
            float angle = 90 + (60 * MathF.Sin(step * MathF.Tau / 120));
            Input.Queue.Move(Camera.Main.WorldToScreen(cannon + (AimMath.Direction(angle) * 2)));
            game.Step();
        }

        Input.Queue.Press(Camera.Main.WorldToScreen(cannon + AimMath.Direction(90)));
        game.Step(3);

        // One sweep first, which lays the line against every part of the board once; the second turns its dots on and off again.
        // Aiming goes on past the notifications that the boot schedules over its first half-minute; the forty seconds measured then
        // span the scene's timers, the inbox's looks, two timed saves, a creature's walk past behind the board, and the bonus
        // creature's flights across the sky and its rests between them. The answer to the boot's exchange with the server is waited
        // out too, and a second after it for what its answer sets going, and the records that the boot has a worker learn: each
        // comes when its thread gets to it, late on a busy machine, and what the main thread meets first it learns itself.
        Enumerable.Range(0, 120).ToList().ForEach(AimAt);
        int steps = 0;
        for (int quiet = 0; Time.Game < 31 || quiet < Time.StepsPerSecond; quiet = WebCall.UnderWay + JsonRecords.Preparing > 0 ? 0 : quiet + 1)
        {
            Assert.True(Time.Game < 120, "The boot's exchange with the server was never answered.");
            AimAt(steps++);
        }

        // What aiming itself allocates comes back in every forty seconds; the phone's look at the network every hundred seconds,
        // which the server answers here in the step, does not, and falls in one window at most, as may a first use that other games
        // in the process left this thread. So a window that allocated is followed by another, up to three, and one of them must allocate
        // nothing. A step in which the runtime's record of type checks was made anew, which another test game's end sets going, is
        // left out (see CastCache).
        // The first steps that allocated, by the time of the game and the bytes: made before, so that noting them allocates nothing.
        var allocating = new (double At, long Bytes)[4];
        int noted = 0;
        var windows = new List<string>(3);
        for (long bytes = -1; bytes != 0 && windows.Count < 3;)
        {
            bytes = Aimed();
            windows.Add($"{bytes} B ({Steps()})");
        }

        Assert.True(Level._displayingArrow);
        Assert.True(windows[^1].StartsWith("0 B", StringComparison.Ordinal), $"Aiming allocated in each of three windows of forty seconds: {string.Join("; ", windows)}.");

        long Aimed()
        {
            noted = 0;
            double start = Time.Game;
            long bytes = 0;
            int leftOut = 0;
            for (int step = 0; step < 2400; step++)
            {
                object checks = CastCache.Table;
                long was = GC.GetAllocatedBytesForCurrentThread();
                AimAt(step);
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (CastCache.Table != checks)
                {
                    leftOut++;
                    continue;
                }

                bytes += now - was;
                if (now > was && noted < allocating.Length)
                {
                    allocating[noted++] = (Time.Game, now - was);
                }
            }

            Assert.InRange(Time.Game - start, 39.9, 40.1);
            Assert.True(leftOut < 1200, $"{leftOut} of 2400 steps were left out: the runtime's record of type checks was made anew in each.");
            return bytes;
        }

        string Steps() => "first steps that did, at (seconds, B): " + string.Join(", ", allocating.Take(noted));
    });

    [Fact]
    public void A_look_at_the_network_while_aiming_allocates_nothing_where_the_server_answers_on_a_worker() => FreshGame.Booted(game =>
    {
        // Counted as the server answers them, on its worker.
        int looks = 0;
        game.Sandbox.Server.Map("GET", SandboxServer.ProbePath, _ =>
        {
            Interlocked.Increment(ref looks);
            return WebResponse.FromText(SandboxServer.ProbeAnswer);
        });
        game.StartLevel(FullBoard);
        var cannon = Level.LoadedBubblePos;
        int steps = 0;
        void AimAt()
        {
            float angle = 90 + (60 * MathF.Sin(steps++ * MathF.Tau / 120));
            Input.Queue.Move(Camera.Main.WorldToScreen(cannon + (AimMath.Direction(angle) * 2)));
            game.Step();
        }

        Input.Queue.Press(Camera.Main.WorldToScreen(cannon + AimMath.Direction(90)));
        game.Step(3);

        // Past what the boot schedules and what aiming meets first (see the test above); then the server answers on a worker, as it
        // does on the desktop, and the phone looks every five seconds once its wait of a hundred has ended.
        for (int quiet = 0; Time.Game < 31 || quiet < Time.StepsPerSecond;
             quiet = WebCall.UnderWay + JsonRecords.Preparing > 0 ? 0 : quiet + 1)
        {
            Assert.True(Time.Game < 90, "The boot's exchange with the server was never answered.");
            AimAt();
        }

        game.AnswersOnWallTime = true;
        Phone.Reachability.SetTimings(5, 30, 30);

        // Each window runs until a look has been answered and read. A first use that games run beside this one left the thread, or
        // a worker that the thread pool makes on it, may fall in one; so up to three are taken, and the last must allocate nothing.
        var windows = new List<string>(3);
        for (long bytes = -1; bytes != 0 && windows.Count < 3;)
        {
            bytes = 0;
            (double At, long Bytes) first = default;
            int seen = Volatile.Read(ref looks);
            for (int step = 0; Volatile.Read(ref looks) == seen || WebCall.UnderWay > 0; step++)
            {
                Assert.True(step < 120 * Time.StepsPerSecond, $"No look at the network was answered in two minutes after {windows.Count}.");
                object checks = CastCache.Table;
                long was = GC.GetAllocatedBytesForCurrentThread();
                AimAt();
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (CastCache.Table == checks && now > was)
                {
                    bytes += now - was;
                    first = first.Bytes == 0 ? (Time.Game, now - was) : first;
                }

                // The worker answers in wall time, which the steps would outrun into the look's time-out.
                if (WebCall.UnderWay > 0)
                {
                    Thread.Sleep(1);
                }
            }

            windows.Add($"{bytes} B (the first step that did at {first.At:F2} s, {first.Bytes} B)");
        }

        Assert.Equal(ReachabilityStatus.Verified, Phone.Reachability.Status);
        Assert.True(Level._displayingArrow);
        Assert.True(
            windows[^1].StartsWith("0 B", StringComparison.Ordinal), $"Each of three looks allocated: {string.Join("; ", windows)}.");
    });

    [Fact]
    public void Pulling_below_the_cannon_shoots_the_other_way() => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel);
        game.Tap(300, 1650);
        Assert.True(Assert.Single(Level._flyingBubbles).velocity is { X: > 0, Y: > 0 });
    });

    [Fact]
    public void An_aim_that_leaves_its_area_or_follows_too_soon_fires_nothing() => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel);
        int balls = Level.Magazine.BallsLeft;
        game.Press(300, 900);
        Assert.True(Level._displayingArrow);
        game.Move(100, 1600);
        Assert.False(Level._displayingArrow);
        game.Release();
        Assert.Equal(balls, Level.Magazine.BallsLeft);

        game.Tap(100, 1300);
        game.Wait(0.8f);
        game.Tap(100, 1300);
        Assert.Equal(balls - 1, Level.Magazine.BallsLeft);
    });

    [Fact]
    public void Losing_focus_in_mid_aim_leaves_the_swap_working() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(PlainLevel);
        var (loaded, waiting) = (Level._loadedBubble, Level._waitingBubble);
        game.Press(300, 900);
        game.Pause();
        game.Resume();
        game.Step(5);
        Assert.False(Level._displayingArrow);

        bot.Swap();
        Assert.Equal((waiting, loaded), (Level._loadedBubble, Level._waitingBubble));
    });

    [Fact]
    public void In_drag_mode_a_drag_turns_the_line_and_only_a_quick_tap_fires() => FreshGame.Booted(game =>
    {
        QuibSetting.Instance.userSetting.tapToShoot = false;
        game.StartLevel(PlainLevel);
        Assert.Equal(90, Level._shootArrow.Transform.Rotation);

        // From 45 degrees round to straight above the cannon, which stands at pixel (540, 1488).
        game.Press(940, 1088);
        game.Move(540, 900);
        game.Wait(0.3f);
        game.Release();
        Assert.Empty(Level._flyingBubbles);

        game.Tap(900, 1200);
        var heading = Vector2.Normalize(Assert.Single(Level._flyingBubbles).velocity);
        Assert.True(Vector2.Distance(AimMath.Direction(135), heading) < 0.001f, $"{heading}");
    });

    [Fact]
    public void A_ball_given_back_while_the_cannon_reloads_is_not_lost() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(PlainLevel);
        bot.Fire(90);
        int balls = Level.Magazine.BallsLeft;
        Assert.False(Level.HasLoadedBubble());
        Level.IncreaseShootTrigger();
        bot.WaitForTurn();
        Assert.Equal(balls + 1, Level.Magazine.BallsLeft);
    });
}
