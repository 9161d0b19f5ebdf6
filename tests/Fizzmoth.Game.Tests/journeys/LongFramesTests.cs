namespace Fizzmoth.Game.Tests;

public sealed class LongFramesTests
{
    static readonly TimeSpan Stutter = TimeSpan.FromSeconds(0.05);

    /// <summary>
    /// Long frames counted over a game from its boot, made before the game starts its scenes as the bench makes them, with a long
    /// frame in the boot, and the game one second into its home screen.
    /// </summary>
    static LongFrames Booted(HeadlessGame game)
    {
        var frames = new LongFrames();
        game.Stepped += frames.Stepped;
        game.Boot();
        frames.Add(Stutter, "the boot");
        game.Wait(1);
        return frames;
    }

    [Fact]
    public void A_long_frame_is_forgiven_for_the_first_second_of_a_new_scene_and_counted_after_it() => FreshGame.Run(game =>
    {
        var frames = Booted(game);
        frames.Add(Stutter, "the home screen");
        frames.Add(TimeSpan.FromSeconds(LongFrames.Seconds), "the home screen");
        Assert.Equal(1, frames.Count);

        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        game.Until(() => game.Scene == "MAP");
        frames.Add(Stutter, "the map");
        game.Step(Time.StepsPerSecond - 2);
        frames.Add(Stutter, "the map");
        Assert.Equal(1, frames.Count);

        game.Step();
        frames.Add(Stutter, "the map", steps: TimeSpan.FromSeconds(0.03));
        Assert.Equal(2, frames.Count);
        Assert.Equal(["1 in MENU during the home screen, the longest 50.0 ms", "1 in MAP during the map, the longest 50.0 ms"], frames.Places);

        // What went into each is told of the counted ones alone.
        Assert.Equal(
            [("50.0 ms in MENU during the home screen", "steps 0.0 ms, drawing 50.0 ms"), ("50.0 ms in MAP during the map", "steps 30.0 ms, drawing 20.0 ms")],
            frames.Causes.Select(cause => (cause[..cause.IndexOf(" at ", StringComparison.Ordinal)], string.Join(", ", cause.Split(": ")[1].Split(", ")[..2]))));
    });

    [Fact]
    public void A_long_frame_allocates_nothing_in_a_new_place_or_again_in_one() => FreshGame.Run(game =>
    {
        // As a bench's while aiming: the first long frame of the run, the same place again, and new places after it.
        var frames = Booted(game);
        string[] places = ["busy level", "busy level", "the levels", "the map", "paused", "busy level"];
        long[] allocated = new long[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            long was = GC.GetAllocatedBytesForCurrentThread();
            frames.Add(Stutter, places[i]);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - was;
        }

        Assert.Equal(places.Length, frames.Count);
        Assert.Equal(new long[places.Length], allocated);
    });

    [Fact]
    public void The_main_thread_reading_counts_its_own_work_and_none_of_another_threads()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        static long Work()
        {
            long sum = 0;
            for (int i = 0; i < 200_000_000; i++)
            {
                sum += i ^ (sum >> 3);
            }

            return sum;
        }

        var before = ThreadTime.Now();
        ThreadTime.Reading theirs = default;
        var elsewhere = new Thread(() =>
        {
            Work();
            theirs = ThreadTime.Now();
        });
        elsewhere.Start();
        elsewhere.Join();
        var whileWaiting = ThreadTime.Now() - before;
        GC.KeepAlive(Work());
        var afterWork = ThreadTime.Now() - before;

        // The other thread's work is not this one's; its own is, and no more than the process has had.
        Assert.True(theirs.OnACore > TimeSpan.FromMilliseconds(20), $"{theirs}");
        Assert.True(whileWaiting.OnACore < theirs.OnACore / 2, $"{whileWaiting} against {theirs}");
        Assert.True(whileWaiting.Waits >= 1, $"{whileWaiting}");
        Assert.True(afterWork.OnACore - whileWaiting.OnACore > TimeSpan.FromMilliseconds(20), $"{afterWork}");
        Assert.True(afterWork.OnACore <= System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime, $"{afterWork}");
    }
}
