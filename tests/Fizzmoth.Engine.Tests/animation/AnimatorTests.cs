/*
 * Checks the Animator on a box with a lid by stepping the stage by hand and reading the current
 * state, the lid's transform and the names its events add to one list. The constructor starts a
 * fresh stage before it spawns the box, and the tests then drive the same four states through a
 * bool, a trigger or Play.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class AnimatorTests
{
    readonly List<string> heard = [];
    readonly SceneObject box;
    readonly SceneObject lid;
    readonly Animator animator;

    public AnimatorTests()
    {
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        lid = new SceneObject("Lid").At(0, 100);
        // Opening declares its event at 1 before its event at 0, so the expected order shows that
        // events go by time, not by declaration.
        box = new SceneObject("Box").Holding(lid).With(
            new Animator(
                new AnimatorState("Closed"),
                new AnimatorState("Wiggle", 1).OnTrigger("wiggle").Rotate(lid, 0, 20, 0).Then("Closed"),
                new AnimatorState("Opening", 1).When(a => a.GetBool("reveal"), from: "Closed").MoveY(lid, (0, 0), (1, 50, Ease.Linear))
                    .Event(1, () => heard.Add("done")).Event(0, () => heard.Add("begun")).Then("Open"),
                new AnimatorState("Open", 1).Loop().Event(0.5f, () => heard.Add("glint"))),
            out animator);
        box.Spawn();
    }

    static void Step(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Stage.Step();
        }
    }

    /// <summary>
    /// Sixty steps make a second, so both cases cover three: one of Opening, then two laps of Open
    /// with a glint in each.
    /// </summary>
    [Theory]
    [InlineData(1, 180), InlineData(180, 1)]
    public void Every_event_is_raised_once_however_long_the_step(float speed, int steps)
    {
        animator.Speed = speed;
        animator.SetBool("reveal", true);
        Step(steps);

        Assert.Equal(["begun", "done", "glint", "glint"], heard);
        Assert.Equal(150, lid.Transform.LocalPosition.Y);
    }

    [Fact]
    public void An_interrupted_state_leaves_nothing_askew()
    {
        // Each trigger cuts Wiggle off halfway, at 20 degrees. Turning on from there instead of
        // from rest would give 40, then 60.
        for (var i = 0; i < 3; i++)
        {
            animator.SetTrigger("wiggle");
            Step(30);
            Assert.Equal(20, lid.Transform.LocalRotation, 0.01f);
        }

        animator.Play("Closed");
        Assert.Equal(0, lid.Transform.LocalRotation);
    }

    [Fact]
    public void Disabling_freezes_it_and_deactivating_resets_it()
    {
        animator.SetBool("reveal", true);
        Step(30);
        animator.Enabled = false;
        Step(60);
        animator.Enabled = true;
        Assert.Equal(125, lid.Transform.LocalPosition.Y, 0.01f);

        // Reactivating clears "reveal" too: were it still true, Closed would give way to Opening
        // within the five steps.
        box.Active = false;
        box.Active = true;
        Step(5);
        Assert.Equal(("Closed", 100), (animator.Current, lid.Transform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(false, "Wiggle"), InlineData(true, "Closed")]
    public void Only_real_time_runs_on_while_the_game_stands_still(bool realTime, string reached)
    {
        // Seventy steps outlast the one-second Wiggle, so it gets back to Closed only if its time
        // runs on at a scale of zero.
        Time.Scale = 0;
        animator.RealTime = realTime;
        animator.SetTrigger("wiggle");
        Step(70);

        Assert.Equal(reached, animator.Current);
    }
}
