/*
 * Checks when sequences go on and what ends them. Each test runs Waiting iterators on one host
 * component and reads the notes they leave before and after their wait. Run advances a sequence to
 * its first wait at once; later progress comes with Step, at sixty steps to the second.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class SequenceTests : StageTest
{
    readonly Component host;

    /// <summary>
    /// The name "nothing" matches no callback, so only the sequences leave notes.
    /// </summary>
    public SequenceTests() => host = Probe("host", only: "nothing").Spawn().Components[0];

    /// <summary>
    /// Half a second is 30 steps, or 15 at double scale. At scale 0 a real wait still ends after
    /// 30, and a wait of 0 seconds takes one step, not none.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 1), InlineData(0, 0, false, 1), InlineData(0.5f, 1, false, 30), InlineData(0.1f, 1, false, 6)]
    [InlineData(0.5f, 2, false, 15), InlineData(0.5f, 0, true, 30)]
    public void A_wait_ends_on_the_step_in_which_its_time_is_up(float seconds, float scale, bool real, int steps)
    {
        Time.Scale = scale;
        host.Run(Waiting("a", () => real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        Step(steps - 1);
        Assert.Equal("a starts", Happened());
        Step();
        Assert.Equal("a ends", Happened());
    }

    [Fact]
    public void Sequences_await_one_another_without_losing_a_step()
    {
        Sequence other = host.Run(Waiting("other", () => Wait.Step));
        // Outer waits for inner and inner for other, yet all three end in one step, the innermost
        // first.
        host.Run(Waiting("outer", () => Wait.For(Waiting("inner", () => Wait.For(other)))));
        Assert.Equal("other starts, outer starts, inner starts", Happened());
        Step();
        Assert.Equal("other ends, inner ends, outer ends", Happened());
    }

    [Theory]
    [InlineData("deactivated", ""), InlineData("destroyed", ""), InlineData("stopped", ""), InlineData("disabled", "a ends")]
    public void A_sequence_ends_with_its_host(string fate, string expected)
    {
        host.Run(Waiting("a", () => Wait.Seconds(0.1f)));
        Happened();
        switch (fate)
        {
            case "deactivated": host.Owner.Active = false; break;
            case "destroyed": host.Owner.Destroy(); break;
            case "stopped": host.StopSequences(); break;
            default: host.Enabled = false; break;
        }

        // Reactivating the host must not revive its sequence. Ten steps outlast the wait of six,
        // so only the disabled case, which leaves the sequence running, notes its end.
        host.Owner.Active = true;
        Step(10);
        Assert.Equal(expected, Happened());
    }

    [Fact]
    public void An_exception_ends_only_its_own_sequence()
    {
        Sequence bad = host.Run(Waiting("bad", () => Wait.Until(() => throw new InvalidOperationException("oops"))));
        // A sequence that threw counts as ended for those waiting on it.
        host.Run(Waiting("next", () => Wait.For(bad)));
        Step(2);
        Assert.Equal("bad starts, next starts, next ends", Happened());
        Assert.Equal("oops", TakeReported());
    }

    /// <summary>
    /// The wait comes as a function so that it is made only once the sequence has started, after
    /// the first note.
    /// </summary>
    IEnumerator<Wait> Waiting(string name, Func<Wait> wait)
    {
        Note($"{name} starts");
        yield return wait();
        Note($"{name} ends");
    }
}
