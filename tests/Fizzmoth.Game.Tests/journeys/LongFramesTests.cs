namespace Fizzmoth.Game.Tests;

public sealed class LongFramesTests
{
    static readonly TimeSpan Stutter = TimeSpan.FromSeconds(0.05);

    [Fact]
    public void A_long_frame_is_forgiven_for_the_first_second_of_a_new_scene_and_counted_after_it() => FreshGame.Run(game =>
    {
        // Made before the game starts its scenes, as the bench makes it.
        var frames = new LongFrames();
        game.Stepped += frames.Stepped;
        game.Boot();
        frames.Add(Stutter, "the boot");
        game.Wait(1);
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
}
