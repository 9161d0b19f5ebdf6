/*
 * Checks when tweens, delayed and repeating calls and sequences come, how they are cancelled and
 * what they allocate. Callbacks leave notes or step numbers, and the tests advance the stage by
 * hand with Step. The expected numbers rest on 60 steps to a second, so a delay of 0.5 comes at
 * step 30.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class TweenTests : StageTest
{
    /// <summary>
    /// The tests take its first component as the host of named calls and sequences, so the box must
    /// have one.
    /// </summary>
    readonly SceneObject box = new SceneObject("Box").With(new CanvasGroup()).Spawn();

    [Fact]
    public void A_tween_starts_from_where_its_object_is_after_the_delay_and_runs_while_inactive()
    {
        Tween.Move(box, new Vector2(10, 0), 1).Delay(0.5f).OnComplete(() => Note("done"));
        // The box is moved after the tween was made. Half of the 60 steps go to the delay and half
        // to the first half of the move, so it stands midway between 2 and 10, at 6. A start read
        // too early would give 5.
        box.At(2, 0).Inactive();
        Step(60);
        Assert.Equal(6, box.Transform.Position.X, 0.001f);
        Step(30);
        Assert.Equal((10, "done"), (box.Transform.Position.X, Happened()));
    }

    [Fact]
    public void Only_real_time_and_delays_of_zero_pass_while_time_stands_still()
    {
        Time.Scale = 0;
        Tween.After(box, 0.1f, () => Note("game"));
        Tween.After(box, 0.1f, () => Note("real")).RealTime();
        Tween.After(box, 0, () => Note("zero"));
        Assert.Equal("", Happened());
        // A third of a second, well past the 0.1 of the real-time call; the call on game time must
        // still not come.
        Step(20);
        Assert.Equal("zero, real", Happened());
    }

    [Fact]
    public void A_completion_may_cancel_and_start_others_and_a_stale_id_cancels_nothing()
    {
        int victim = 0;
        int first = Tween.After(box, 0, () =>
        {
            Tween.Cancel(victim);
            Tween.After(box, 0, () => Note("follower"));
        }).Id;
        victim = Tween.After(box, 0, () => Note("victim")).Id;
        Step();
        // The first completion cancels the victim due in the same step, and what it starts has to
        // wait for the next one.
        Assert.Equal("", Happened());

        // The first call has already come, so its id must not reach the follower that is now
        // waiting.
        Tween.Cancel(first);
        Step();
        Assert.Equal("follower", Happened());
    }

    [Theory]
    [InlineData("tweens", "sequence, call"), InlineData("calls", "sequence, tween"), InlineData("sequences", "tween, call"), InlineData("object", "")]
    public void Tweens_calls_and_sequences_are_cancelled_separately_and_all_end_with_their_object(string cancelled, string left)
    {
        Component host = box.Components[0];
        Tween.After(box, 0.1f, () => Note("tween"));
        host.CallLater("call", 0.1f, () => Note("call"));
        host.Run(Steps());
        switch (cancelled)
        {
            case "tweens": Tween.Cancel(box); break;
            case "calls": host.CancelCall("call"); break;
            case "sequences": host.StopSequences(); break;
            default: box.Destroy(); break;
        }

        // Ten steps are about 0.17 seconds, enough for whatever was not cancelled to come.
        Step(10);
        Assert.Equal(left, Happened());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.1f);
            Note("sequence");
        }
    }

    [Fact]
    public void A_call_made_again_from_its_own_coming_after_it_or_after_a_cancel_keeps_its_time_and_allocates_nothing()
    {
        Component host = box.Components[0];
        // Room for 16 entries up front keeps the list from growing, which would count as an
        // allocation in the measured stretch. The delegates are made before it for the same
        // reason.
        var fired = new List<long>(16);
        float[] delays = [0.5f, 1, 0.25f, 0.5f];
        Action? again = null;
        again = () =>
        {
            fired.Add(Time.Steps);
            if (fired.Count < delays.Length)
            {
                host.CallLater("again", delays[fired.Count], again!);
            }
        };
        host.CallLater("again", delays[0], again);
        int others = 0;
        host.CallLater("other", 0.1f, () => others++);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The call makes itself again from within: 30 steps, then 60, 15 and 30 more give 30, 90,
        // 105 and 135. After the fourth it stops.
        Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Made again long after it came, and again after a cancel, which it never comes for: each time from the step it is made.
        host.CallLater("again", 0.5f, again);
        Step(40);
        host.CallLater("again", 0.25f, again);
        Step(5);
        host.CancelCall("again");
        host.CallLater("again", 0.25f, again);
        // Made at step 200, the call came at 230. Made at 240 it was due at 255, but the cancel at
        // 245 dropped that, and the new one comes 15 steps later, at 260.
        Step(60);
        Assert.Equal([30, 90, 105, 135, 230, 260], fired);
        Assert.Equal((0, 1), (allocated, others));
    }

    [Fact]
    public void A_repeating_call_keeps_its_pace_comes_again_after_a_failure_ends_when_cancelled_and_allocates_nothing_to_repeat()
    {
        Component host = box.Components[0];
        var fired = new List<long>(16);
        host.CallEvery("tick", 0.5f, 1, () =>
        {
            fired.Add(Time.Steps);
            if (fired.Count == 2)
            {
                throw new InvalidOperationException("failed");
            }
        });
        Step(100);
        // Taking the report also empties the list; left there, it would fail the test in Dispose.
        Assert.Equal("failed", TakeReported());

        // Measuring starts only after the failure, since throwing allocates. The calls at 150 and
        // 210 fall inside, and the one due at 270 is cancelled at 250.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(150);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        host.CancelCall("tick");
        Step(100);
        Assert.Equal([30, 90, 150, 210], fired);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void No_ease_jumps()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            // Compares 2000 neighbouring pairs over the range from 0 to 1, so a step in a curve
            // shows as one large difference.
            float largest = Enumerable.Range(0, 2000).Max(i => MathF.Abs(ease.At((i + 1) / 2000f) - ease.At(i / 2000f)));
            Assert.True(largest < 0.04f, $"{ease} jumps by {largest}");
        }
    }
}
