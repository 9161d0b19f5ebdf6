/*
 * Checks the order of a component's life from creation to destruction, through steps, scene loads,
 * pauses and quitting. Watched makes an object that notes its callbacks and can run an action
 * inside its creation. Happened takes the notes expected since the last call, and with no
 * arguments expects none, so its calls divide each test into stages.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class LifecycleTests : StagePromise
{
    [Fact]
    public void Creation_waits_for_the_first_activation_and_the_first_frame_comes_once_later()
    {
        var parent = new SceneObject("Parent").Inactive().Holding(Watched("a")).Spawn();
        Step();
        Happened();

        parent.Active = true;
        Happened("create a", "enable a");
        // Two steps but one first: the first frame comes in the step after activation and is not
        // repeated, not even after the switching off and on below.
        Step(2);
        Happened("first a");

        parent.Active = false;
        parent.Active = true;
        Step();
        Happened("disable a", "enable a");
    }

    [Fact]
    public void A_creation_may_deactivate_its_own_object_or_throw_without_harming_others()
    {
        new SceneObject("Root").Holding(
            Watched("shy", self => self.Owner.Active = false),
            Watched("faulty", _ => throw new InvalidOperationException("oops")),
            Watched("last")).Spawn();

        // Shy switched itself off in its creation and so gets no enable. Faulty is reported but
        // still enabled, and last is created as usual.
        Happened("create shy", "create faulty", "reported oops", "enable faulty", "create last", "enable last");
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_step_and_takes_the_children()
    {
        var parent = new SceneObject("Parent").Holding(Watched("child").As(out var child), Watched("never made").Inactive()).Spawn();
        var component = child.Require<Component>();
        Step();
        Happened("create child", "enable child", "first child");

        parent.Destroy();
        // Destroy only marks the objects; they exist until the step ends. The inactive child was
        // never created, so it leaves no notes on the way out.
        Assert.True(component.Exists());
        Step();

        Happened("disable child", "destroy child");
        Assert.False(parent.Exists() || child.Exists() || component.Exists());
    }

    [Fact]
    public void A_step_runs_its_phases_in_order_and_commits_last()
    {
        var host = new Phases(Note, "board", 10);
        // The component with order 10 is added first but must come second in both update and late
        // update.
        var owner = new SceneObject("Host").With(host).With(new Phases(Note, "controller", 0)).Spawn();
        Prefs.AfterCommit(() => Note("commit"));
        Tween.After(owner, 0, () => Note("tween"));
        // Started before the other sequence but noted after the late updates, as the kind of wait,
        // not the order of starting, decides the phase.
        host.Run(After(Wait.EndOfFrame, "end of frame"));
        host.Run(After(Wait.Step, "sequence"));
        Step();

        Happened("update controller", "update board", "sequence", "tween", "late controller", "late board", "end of frame", "commit");

        IEnumerator<Wait> After(Wait wait, string what)
        {
            yield return wait;
            Note(what);
        }
    }

    [Fact]
    public void The_old_scene_ends_before_the_new_is_created_and_the_notice_comes_last()
    {
        // Kept marks itself during its creation, so the load of the next scene neither disables
        // nor destroys it.
        Scenes.Register(0, "Old", () => [Watched("old"), Watched("kept", self => self.Owner.KeepAcrossScenes())]);
        Scenes.Register(1, "New", () => [Watched("new")]);
        Scenes.Load(0);
        Step();
        Happened("create old", "enable old", "create kept", "enable kept", "first old", "first kept");

        // Added after the first load, so only the second is noted. The notice follows the enabling
        // of the new objects and precedes their first frame, all in the same step.
        Scenes.Loaded += scene => Note("loaded " + scene.Name);
        Assert.False(Scenes.Load(1).IsDone);
        Step();
        Happened("disable old", "destroy old", "create new", "enable new", "loaded New", "first new");
    }

    [Fact]
    public void Pauses_and_resumes_come_in_pairs_and_a_quit_before_any_destruction()
    {
        Watched("a").Spawn();
        Step();
        Happened("create a", "enable a", "first a");

        Stage.Resume();
        Stage.Pause();
        Stage.Pause();
        Stage.Resume();
        // Quitting disables and destroys at once, with no step needed, after the quit callback.
        Stage.Quit();
        Happened("pause a", "resume a", "quit a", "disable a", "destroy a");
    }

    /// <summary>
    /// Notes both update phases under one name, so that a single UpdateOrder can be seen to sort
    /// each of them.
    /// </summary>
    sealed class Phases(Action<string> note, string name, int order) : Component
    {
        public override int UpdateOrder => order;

        protected override void OnUpdate() => note("update " + name);

        protected override void OnLateUpdate() => note("late " + name);
    }
}
