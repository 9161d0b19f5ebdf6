/*
 * Pins down when the stage calls a component's callbacks: creation, enabling, the phases of a
 * step, scene changes, pausing and destruction, along with searches and anchored frames. Probe
 * makes an object whose component notes its callbacks, the second argument choosing which.
 * Happened answers the notes since it was last read and starts afresh, so each assertion covers
 * only what came after the one before. Much is deferred to Step, so a check before it and one
 * after it tell a request from its effect.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class LifecycleTests : StageTest
{
    [Fact]
    public void Creation_waits_for_the_first_activation_and_runs_inside_it()
    {
        SceneObject child = Probe("child").Inactive();
        SceneObject parent = Probe("parent").Holding(child);
        Assert.Equal("", Happened());

        parent.Spawn();
        Assert.Equal("parent create, parent enable", Happened());

        // The child is created here, as its parent is already active. Toggling the parent then
        // disables and enables both, parent first, with no second creation.
        child.Active = true;
        parent.Active = false;
        parent.Active = true;
        Assert.Equal("child create, child enable, parent disable, child disable, parent enable, child enable", Happened());
    }

    [Fact]
    public void A_creation_may_deactivate_its_own_object()
    {
        // The reaction switches the object off in its create callback and leaves it on in the
        // others. So neither its enable nor the child's creation follows until it is activated
        // from outside, and create does not come again.
        SceneObject shy = Probe("shy", react: (it, callback) => it.Owner.Active = callback != "create").Holding(Probe("child")).Spawn();
        Step();
        Assert.Equal("shy create", Happened());

        shy.Active = true;
        Assert.Equal("shy enable, child create, child enable", Happened());
    }

    [Fact]
    public void A_step_runs_its_phases_in_order()
    {
        SceneObject doomed = Probe("a", "first update animate late destroy").Spawn();
        // Spawned second but with order -1, so its update comes before that of a.
        Probe("early", "update", order: -1).Spawn();
        doomed.Components[0].Run(Steps());
        Tween.After(null, 0, () => Note("tween"));
        Prefs.AfterCommit(() => Note("commit"));
        // Asked for before the step, yet a still goes through all its phases; its destroy comes
        // after the end of the frame and before the commit.
        doomed.Destroy();
        Step();

        Assert.Equal("a first, early update, a update, sequence, tween, a animate, a late, end of frame, a destroy, commit", Happened());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Step;
            Note("sequence");
            yield return Wait.EndOfFrame;
            Note("end of frame");
        }
    }

    /// <summary>
    /// Two steps give one first and two updates; a component registered again on enabling would
    /// show a third.
    /// </summary>
    [Fact]
    public void Switching_off_and_on_neither_repeats_the_first_frame_nor_doubles_updates()
    {
        SceneObject it = Probe("a", "first update").Spawn();
        Step();
        it.Active = false;
        it.Active = true;
        Step();
        Assert.Equal("a first, a update, a update", Happened());
    }

    [Fact]
    public void Destruction_comes_at_the_end_of_the_step_and_only_to_what_was_created()
    {
        SceneObject unborn = Probe("unborn").Inactive();
        SceneObject parent = Probe("parent", "disable destroy").Holding(unborn).Spawn();
        parent.Destroy();
        // The second call adds nothing: the callbacks below come once.
        parent.Destroy();
        Assert.True(parent.Exists());

        Step();
        Assert.Equal("parent disable, parent destroy", Happened());
        Assert.False(parent.Exists() || unborn.Exists() || unborn.Components[0].Exists());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void An_exception_ends_only_the_callback_that_threw()
    {
        // The note comes before the throw. Bad is called again in the second step, so an exception
        // does not switch its component off, and good runs both times.
        Probe("bad", "update", (_, _) => throw new InvalidOperationException("oops")).Spawn();
        Probe("good", "update").Spawn();
        Step(2);
        Assert.Equal("bad update, good update, bad update, good update", Happened());
        Assert.Equal("oops, oops", TakeReported());
    }

    [Fact]
    public void A_listener_that_throws_does_not_silence_the_later_ones()
    {
        // Plain invocation of an event stops at the first handler that throws, so hearing the
        // second shows that each is called under its own guard.
        Stage.Quitting += () => throw new InvalidOperationException("oops");
        Stage.Quitting += () => Note("heard");
        Stage.Quit();
        Assert.Equal(("heard", "oops"), (Happened(), TakeReported()));
    }

    [Fact]
    public void A_scene_ends_before_the_next_is_created_and_only_roots_outlive_it()
    {
        const string ends = "create destroy";
        Scenes.Register(1, "Next", () => [Probe("new", ends)]);
        Scenes.Register(2, "Piece", () => [Probe("piece", ends)]);
        Scenes.Loaded += scene => Note($"loaded {scene.Name}");
        SceneObject child = Probe("child", "destroy");
        Probe("old", "disable destroy").Holding(child).Spawn();
        SceneObject kept = Probe("kept", "destroy").Spawn();
        // Without effect, since the child is not a root: it is destroyed with its parent below,
        // while kept lives on.
        child.KeepAcrossScenes();
        kept.KeepAcrossScenes();

        SceneLoad load = Scenes.Load(1);
        // Asked for while a load is pending, so it belongs to the scene that is about to end and
        // fails with it; the same request after the step succeeds.
        SceneLoad meantForTheOld = Scenes.Add("Piece");
        Assert.False(load.IsDone);
        Step();
        Assert.True(meantForTheOld.Failed);
        Scenes.Add("Piece");
        Step();

        Assert.Equal("old disable, old destroy, child destroy, new create, loaded Next, piece create, loaded Piece", Happened());
        Assert.Equal("Next", Scenes.Active.Name);
        Assert.True(kept.Exists());
    }

    /// <summary>
    /// Index 1 has a factory that throws, which is reported; index 2 is not registered here and
    /// fails without a report. In both cases the old scene must survive.
    /// </summary>
    [Theory]
    [InlineData(1, "broken"), InlineData(2, "")]
    public void A_load_that_fails_leaves_the_old_scene_standing(int index, string reported)
    {
        Scenes.Register(1, "Broken", () => throw new InvalidOperationException("broken"));
        SceneObject old = new SceneObject().Spawn();
        SceneLoad load = Scenes.Load(index);
        Step();
        Assert.True(load.Failed && old.Exists());
        Assert.Equal(reported, TakeReported());
    }

    [Fact]
    public void Pauses_and_resumes_come_in_pairs_and_quit_comes_before_any_destruction()
    {
        Probe("a", "update pause resume quit destroy").Spawn();
        Probe("b", "quit").Spawn();
        // Nothing is paused yet, so this notes nothing, and the second Pause below adds nothing to
        // the first. The step while paused brings no update.
        Stage.Resume();
        Stage.Pause();
        Stage.Pause();
        Step();
        // Time skipped during a pause counts as real time but not as game time, hence 30 and 0.
        Clock.Skip(TimeSpan.FromSeconds(30));
        Stage.Resume();
        Stage.Quit();

        Assert.Equal("a pause, a resume, a quit, b quit, a destroy", Happened());
        Assert.Equal((30, 0), (Time.Real, Time.Game));
    }

    [Fact]
    public void Searches_go_in_hierarchy_order_and_take_inactive_objects_only_when_asked()
    {
        SceneObject root = new SceneObject().Holding(Probe("a").Inactive().Holding(Probe("b")), Probe("c").Holding(Probe("d")), Probe("e"));
        // Depth first. An inactive object hides its whole branch, so b is left out although it is
        // active itself.
        Assert.Equal(["c", "d", "e"], root.GetAllInChildren<Component>().Select(found => found.Name));
        Assert.Equal(["a", "b", "c", "d", "e"], root.GetAllInChildren<Component>(includeInactive: true).Select(found => found.Name));

        List<string> handed = [];
        root.ForEachInChildren<Component, List<string>>(false, handed, static (found, names) => names.Add(found.Name));
        root.ForEachInChildren<Component, List<string>>(true, handed, static (found, names) => names.Add(found.Name));
        Assert.Equal(["c", "d", "e", "a", "b", "c", "d", "e"], handed);
    }

    [Fact]
    public void A_search_allocates_only_the_list_it_answers_and_a_walk_nothing()
    {
        SceneObject root = new SceneObject().Holding(Probe("a").Inactive().Holding(Probe("b")), Probe("c").Holding(Probe("d")), Probe("e"));
        List<Component> found = root.GetAllInChildren<Component>(includeInactive: true);
        // The yardstick: a list filled one by one grows through the same capacities as the
        // search's answer, so equal bytes mean that the search allocates nothing else.
        void Copy()
        {
            List<Component> copy = [];
            foreach (Component each in found)
            {
                copy.Add(each);
            }
        }

        Action<Component, int[]> tally = static (_, count) => count[0]++;
        int[] walked = [0];
        long Bytes(Action act)
        {
            // A first call outside the measurement takes the one-time costs, such as compiling and
            // caches. This is also why the walk over five components counts 10.
            act();
            long before = GC.GetAllocatedBytesForCurrentThread();
            act();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(Bytes(Copy), Bytes(() => root.GetAllInChildren<Component>(includeInactive: true)));
        Assert.Equal(0, Bytes(() => root.ForEachInChildren(true, walked, tally)));
        Assert.Equal(10, walked[0]);
    }

    [Fact]
    public void A_frame_follows_its_anchors_when_its_parent_changes()
    {
        SceneObject corner = new SceneObject().At(-10, -10).Anchored(Anchor.TopRight);
        SceneObject inner = new SceneObject().Stretched(left: 10, top: 20, right: 30, bottom: 40);
        SceneObject parent = new SceneObject().Sized(200, 100).Scaled(2).Holding(corner, inner).Spawn();
        // The parent's world half size is (200, 100), and the offset of 10 doubles with its scale:
        // 200 - 20 and 100 - 20.
        Assert.Equal(new Vector2(180, 80), corner.Transform.Position);

        parent.Sized(400, 200);
        Assert.Equal(new Vector2(380, 180), corner.Transform.Position);
        // The world parent is now 800 by 400 about the origin. The left edge is -400 + 20, the
        // bottom -200 + 80, the width 800 - 2 * (10 + 30) and the height 400 - 2 * (20 + 40).
        Assert.Equal(new Rect(-380, -120, 720, 280), inner.Frame.WorldRect);

        // Without a parent the corner must carry the scale of 2 itself to look the same.
        corner.SetParent(null, keepWorldPosition: true);
        Assert.Equal((new Vector2(380, 180), new Vector2(2)), (corner.Transform.Position, corner.Transform.LocalScale));
    }
}
