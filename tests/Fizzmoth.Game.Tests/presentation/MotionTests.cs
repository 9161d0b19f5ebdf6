/*
 * Runs the components that move, count down or spawn things over time, and checks where they end
 * and how often they report. Each test builds its objects by hand, adds the component, lets game
 * time pass with Wait or Step and then compares what the callbacks noted. A second has 60 steps,
 * which the waits and step counts rest on. The countdown's allocation test leaves out steps that
 * CastCache shows to be disturbed by the runtime.
 */
namespace Fizzmoth.Game.Tests;

public sealed class MotionTests
{
    [Fact]
    public void A_flying_reward_makes_its_whole_detour_and_pays_once_at_its_destination() => FreshGame.Run(game =>
    {
        var item = new SceneObject().With(new CanvasGroup()).Holding(new SceneObject("Sparkle")).Inactive().Spawn()
            .Add(new MoveMe { destination = new SceneObject().At(2, 3).Spawn().Transform, travelTime = 0.2f });
        List<Vector2> stops = [];
        // Both callbacks note where the item is as they run. Two entries, (-1, 0) and then (2, 3),
        // show that each ran once and that the detour was not skipped.
        item.Show("5", new Vector2(-1, 0), 2, () => stops.Add(item.Transform.Position), () => stops.Add(item.Transform.Position), false);
        game.Wait(5);
        Assert.Equal([new(-1, 0), new(2, 3)], stops);
        Assert.False(item.Exists());
    });

    [Fact]
    public void A_curved_flight_that_is_cut_short_still_reports_its_arrival() => FreshGame.Run(game =>
    {
        var item = new SceneObject().Inactive().Spawn().Add(new MoveMeManipulated { travelTime = 1 });
        var reports = 0;
        item.Show(Vector2.One, () => reports++);
        game.Wait(0.8f);
        // Turned off 0.8 seconds into a flight of one second. The arrival must still be reported,
        // and the two seconds after would show a second report.
        item.SetActive(false);
        game.Wait(2);
        Assert.Equal(1, reports);
        Assert.False(item.Exists());
    });

    /// <summary>
    /// Forward the trip ends at index 2 and reversed at 0; with no time at all it still has to
    /// arrive and report.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 2), InlineData(true, 2f, 0), InlineData(false, 0f, 2)]
    public void A_path_reports_the_point_it_heads_for_and_forgets_earlier_callers(bool reverse, float seconds, int last) => FreshGame.Run(game =>
    {
        var mover = new SceneObject().Spawn().Add(new _TweenPosition { tweenCurves = [new(), new()], durations = [0.25f, 0.75f] });
        Vector2[] points = [new(0, 0), new(1, 0), new(1, 5)];
        List<string> heard = [];
        // Two trips on one mover: if the callbacks of "a" were kept, they would be heard again
        // during "b".
        foreach (var trip in "ab")
        {
            mover.Tween(points, reverse, seconds, next => heard.Add($"{trip}{next}"), () => heard.Add($"{trip}."));
            game.Wait(seconds + 0.1f);
        }

        // The middle point, index 1, is not reported; each trip gives its final index once and
        // then its completion.
        Assert.Equal([$"a{last}", "a.", $"b{last}", "b."], heard);
        Assert.Equal(points[last], mover.Transform.Position);
    });

    [Fact]
    public void A_countdown_shows_whole_seconds_left_and_stands_still_with_game_time() => FreshGame.Run(game =>
    {
        var timer = Kit.Text("").Out(out Label label).Spawn().Add(new CountdownTimer { timeText = label });
        var ended = 0;
        timer.StartTimer(9, () => ended++);
        game.Wait(0.5f);
        Time.Scale = 0;
        game.Wait(20);
        // After half a second 8.5 are left, shown rounded down as "8". The 20 seconds waited with
        // game time stopped take nothing off.
        Assert.Equal(("8", 0), (label.Text, ended));

        Time.Scale = 1;
        game.Wait(10);
        // The 8.5 seconds left run out within these ten, and the timer then turns its own object
        // off.
        Assert.Equal((false, 1), (timer.Owner.Active, ended));
    });

    [Fact]
    public void A_countdown_allocates_nothing_in_the_steps_that_only_turn_its_ring() => FreshGame.Run(game =>
    {
        Kit.Icon(Icons.Gem, 100).Out(out Image ring).Spawn();
        ring.Mode = ImageMode.FilledRadial;
        var timer = Kit.Text("").Out(out Label label).Spawn().Add(new CountdownTimer { timeText = label, fillImage = ring });
        timer.StartTimer(5, null);
        // Leaves 3.8 of the 5 seconds. The 30 steps below take half a second more, down to 3.3, so
        // the text stays "3" while the ring loses over 0.4 of its fill.
        game.Wait(1.2f);

        var (fill, bytes, counted) = (ring.FillAmount, 0L, 0);
        for (var step = 0; step < 30; step++)
        {
            object checks = CastCache.Table;
            long was = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step();
            // A step in which the runtime replaced its table of type checks is not counted, since
            // those bytes are not the timer's.
            if (CastCache.Table == checks)
            {
                (bytes, counted) = (bytes + GC.GetAllocatedBytesForCurrentThread() - was, counted + 1);
            }
        }

        Assert.Equal(("3", true), (label.Text, ring.FillAmount < fill - 0.4f));
        // Without enough counted steps a total of zero bytes would prove nothing.
        Assert.True(counted > 20, $"{counted} steps counted");
        Assert.Equal(0, bytes);
    });

    [Fact]
    public void A_reusing_spawner_revives_its_effects_and_starts_over_once_one_is_gone() => FreshGame.Run(game =>
    {
        var spawner = new SceneObject().Spawn().Add(new TemplateSpawner
        {
            templateToSpawn = [() => new SceneObject("A"), () => new SceneObject("B")],
            killType = SelfDestroy.KillType.DEACTIVATE,
            maxLife = 1,
        });
        spawner.Spawn();
        // Copied to a list, because the spawner's children change below and these two objects are
        // the ones to compare with.
        var first = spawner.Owner.Children.ToList();
        game.Wait(1.1f);
        Assert.DoesNotContain(first, effect => effect.Active);

        spawner.Spawn();
        // The second spawn must wake the same two objects and add no new active ones.
        Assert.Equal(first, spawner.Owner.Children.Where(effect => effect.Active));

        first[0].Destroy();
        game.Step();
        spawner.Spawn();
        game.Step();
        // With one of the pair gone the other is not reused either: two new effects are made, and
        // the one left over is destroyed.
        Assert.Equal(2, spawner.Owner.Children.Except(first).Count());
        Assert.False(first[1].Exists());
    });
}
