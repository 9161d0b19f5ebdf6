/*
 * Checks how sequences, named calls and tweens start, end and fail when the stage is stepped by
 * hand. Work is started on one spawned object, Step moves time on, and Happened compares the notes
 * left since the last check. The step counts rest on 60 steps to a second, so half a second is 30
 * steps.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class SequenceAndTweenTests : StagePromise
{
    readonly Host host = new();
    readonly SceneObject owner;

    /// <summary>
    /// Field initialisers run before the base constructor and this body after it, so the object
    /// spawns only once Stage.Start has run.
    /// </summary>
    public SequenceAndTweenTests() => owner = new SceneObject("Host").With(host).Spawn();

    [Fact]
    public void A_sequence_starts_inside_the_call_and_can_await_another()
    {
        host.Run(Through("outer", Wait.For(Through("inner", Wait.Seconds(0.5f)))));
        Happened("outer begins", "inner begins");
        Step(29);
        Happened();
        Step();
        Happened("inner ends", "outer ends");
    }

    [Fact]
    public void Stopped_time_holds_game_waits_but_neither_real_nor_empty_ones()
    {
        Time.Scale = 0;
        host.Run(Through("empty", Wait.Seconds(0)));
        host.Run(Through("game", Wait.Seconds(0.1f)));
        Tween.After(owner, 0.1f, () => Note("game tween"));
        Tween.After(owner, 0.1f, () => Note("real tween")).RealTime();
        Happened("empty begins", "game begins");
        Step();
        Happened("empty ends");
        Step(60);
        Happened("real tween");
    }

    /// <summary>
    /// Due at steps 6, 12 and 18, the call, the sequence and the tween are past by step 30, so what
    /// is missing was ended. The row without survivors expects nothing at all.
    /// </summary>
    [Theory]
    [InlineData("deactivate", "call", "tween"), InlineData("destroy")]
    [InlineData("stop sequences", "call", "tween"), InlineData("cancel calls", "sequence ends", "tween")]
    [InlineData("cancel tweens", "call", "sequence ends")]
    public void Sequences_named_calls_and_tweens_end_separately(string action, params string[] survivors)
    {
        host.CallLater("Call", 0.1f, () => Note("call"));
        host.Run(Through("sequence", Wait.Seconds(0.2f)));
        Tween.After(owner, 0.3f, () => Note("tween"));
        Happened("sequence begins");

        Action end = action switch
        {
            "deactivate" => () => owner.Active = false,
            "destroy" => () => owner.Destroy(),
            "stop sequences" => host.StopSequences,
            "cancel calls" => host.CancelCalls,
            _ => () => Tween.Cancel(owner),
        };
        end();
        Step(30);
        Happened(survivors);
    }

    [Fact]
    public void An_exception_ends_only_the_sequence_or_tween_that_threw()
    {
        // Does not throw until the first step; the two steps after it would bring a second report
        // if the sequence lived on.
        host.Run(Through("faulty", Wait.Until(() => Time.Steps > 0 ? throw new InvalidOperationException("one") : false)));
        host.Run(Through("sound", Wait.Step));
        Tween.After(owner, 0, () => throw new InvalidOperationException("two"));
        Tween.After(owner, 0, () => Note("tween"));
        Step(3);

        Happened("faulty begins", "sound begins", "reported one", "sound ends", "reported two", "tween");
    }

    [Fact]
    public void A_completion_may_cancel_and_start_others_and_a_stale_id_cancels_nothing()
    {
        Tween? doomed = null;
        int first = Tween.After(owner, 0, () =>
        {
            Tween.Cancel(doomed!.Id);
            Tween.After(owner, 0, () => Note("started by a completion"));
        }).Id;
        doomed = Tween.After(owner, 0, () => Note("cancelled"));
        Step();
        // A tween started inside a completion waits for the next step, even with no length.
        Happened();

        // Both ids are spent by now; if either matched the tween that the completion started, its
        // note would be missing below.
        Tween.Cancel(first);
        Tween.Cancel(doomed.Id);
        Step();
        Happened("started by a completion");
    }

    [Fact]
    public void A_tween_waits_out_its_delay_and_lands_exactly()
    {
        // The delay takes 15 steps and the move 30, so step 44 is still one short and step 45
        // lands.
        Tween.MoveLocal(owner, new Vector2(0.3f, 7), 0.5f).Delay(0.25f).Ease(Ease.OutBack).OnComplete(() => Note("landed"));
        Step(14);
        Assert.Equal(Vector2.Zero, owner.Transform.LocalPosition);
        Step(30);
        Happened();
        Step();

        Happened("landed");
        Assert.Equal(new Vector2(0.3f, 7), owner.Transform.LocalPosition);
    }

    /// <summary>
    /// An iterator runs nothing until it is first advanced, so an inner one built as an argument
    /// still begins after the outer.
    /// </summary>
    IEnumerator<Wait> Through(string name, Wait wait)
    {
        Note(name + " begins");
        yield return wait;
        Note(name + " ends");
    }

    sealed class Host : Component;
}
