/*
 * Checks the life of singletons and the two ways to get work done on the game's own thread,
 * updaters and the dispatcher. The private classes at the end do nothing but record or pass on the
 * hooks called on them, and the tests drive those hooks through Pause, Resume, Quit and stepping
 * time. Exceptions thrown by such work are gathered by the game and have to be taken out with
 * TakeExceptions.
 */
namespace Fizzmoth.Game.Tests.Foundation;

public class LifecycleTests
{
    [Fact]
    public void A_manager_saves_at_every_pause_and_once_at_quit_and_is_not_made_again() => FreshGame.Run(game =>
    {
        // The list is taken here because Instance is null once the game has quit.
        var heard = Manager.Instance.Heard;
        game.Pause();
        game.Resume();
        game.Quit();

        // Pause and resume give "save" and "refresh"; quitting adds "quit" and then a single save.
        Assert.Equal(["save", "refresh", "quit", "save"], heard);
        Assert.False(Manager.HasInstance);
        Assert.Null(Manager.Instance);
    });

    [Fact]
    public void A_manager_placed_in_a_scene_is_the_one_that_a_first_use_finds_even_before_it_has_come_up() => FreshGame.Run(game =>
    {
        Placed? seen = null;
        // Asker is added first, so its OnCreate asks for the instance before Placed has come up.
        new SceneObject().With(new Asker(() => seen = Placed.Instance)).With(new Placed(), out var placed).Spawn();
        game.Step();

        Assert.Same(placed, seen);
        Assert.Same(placed, Placed.Instance);
        // The early question must not have led to a second instance.
        Assert.Single(Scenes.FindComponents<Placed>());
    });

    [Fact]
    public void Of_two_scene_singletons_the_first_stays_and_alone_saves() => FreshGame.Run(game =>
    {
        new SceneObject().With(new Controller(), out var first).Spawn();
        new SceneObject().With(new Controller(), out var second).Spawn();
        game.Step();
        Assert.Same(first, Controller.Instance);
        // The later one is gone after one step, so the quit below reaches only the first.
        Assert.False(second.Exists());

        game.Quit();
        Assert.Equal((1, 0), (first.Saves, second.Saves));
    });

    [Fact]
    public void Updaters_run_on_their_own_clock_whatever_an_earlier_one_throws() => FreshGame.Run(game =>
    {
        var (real, scaled) = (0, 0);
        // It is registered first so that its exception comes before the others' turn, and the long
        // delay keeps it from throwing a second time.
        QuibUpdateManager.Instance.RegisterMe(new Work(() => throw new InvalidOperationException()), delay: 100);
        var seat = QuibUpdateManager.Register(new Work(() => real++), 0.49f);
        QuibUpdateManager.Register(new Work(() => scaled++), 0.49f, ignoreTimeScale: false);
        Time.Scale = 0;
        game.Wait(2);
        // With game time stopped the scaled updater gets its first run and no more, while the
        // other goes on in real time.
        Assert.Equal((4, 1), (real, scaled));
        Assert.Single(game.TakeExceptions());

        QuibUpdateManager.DeRegister(seat);
        game.Wait(1);
        Assert.Equal(4, real);
        // The seat given up is handed to the next one registered.
        Assert.Equal(seat, QuibUpdateManager.Register(new Work(() => { })));
    });

    [Fact]
    public void Work_from_another_thread_runs_in_order_whatever_part_of_it_throws() => FreshGame.Run(game =>
    {
        var dispatcher = QuibMainThreadDispatcher.Instance;
        var done = new List<int>();
        var worker = new Thread(() =>
        {
            dispatcher.Enqueue(() => done.Add(1));
            dispatcher.Enqueue(() => throw new InvalidOperationException());
            // The inner work joins the end of the queue, behind the 2 enqueued below, which is why
            // 3 comes last.
            dispatcher.Enqueue(() => dispatcher.Enqueue(() => done.Add(3)));
            dispatcher.Enqueue(() => done.Add(2));
        });
        worker.Start();
        // Joining first means that the whole queue is filled before the game takes from it, and
        // that the list is not touched by two threads.
        worker.Join();

        // The wait ends at the first entry, so the next check also requires that the work runs in
        // one go.
        game.Until(() => done.Count > 0);
        Assert.Equal([1, 2, 3], done);
        Assert.Single(game.TakeExceptions());
    });

    sealed class Manager : QuibSingleton<Manager>
    {
        public List<string> Heard { get; } = [];

        protected override void Save() => Heard.Add("save");

        protected override void RefreshPause() => Heard.Add("refresh");

        protected override void AppIsQuiting() => Heard.Add("quit");
    }

    sealed class Placed : QuibSingleton<Placed>;

    /// <summary>Comes up before the manager beside it.</summary>
    sealed class Asker(Action ask) : Component
    {
        protected override void OnCreate() => ask();
    }

    sealed class Controller : QuibSingletonScene<Controller>
    {
        public int Saves { get; private set; }

        protected override void Save() => Saves++;
    }

    sealed class Work(Action action) : IUpdate
    {
        public void QuibUpdate() => action();
    }
}
