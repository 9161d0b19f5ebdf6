/*
 * Feeds touches and wheel turns into the input queue and checks how TouchScroller turns them into
 * position and speed. Drag presses, moves ten pixels up and lifts, and the tests then step on to
 * watch the fling die down, turn at a bound or stay away under a popup. The input is only queued,
 * so nothing moves until the game is stepped.
 */
namespace Fizzmoth.Game.Tests;

public sealed class TouchScrollerTests
{
    /// <summary>
    /// Ten pixels in one step of a sixtieth of a second make 600 a second.
    /// </summary>
    [Theory]
    [InlineData(false, 600), InlineData(true, 0)]
    public void The_last_move_sets_the_fling_unless_the_finger_rests_before_it_lifts(bool rests, float speed) => FreshGame.Run(game =>
    {
        var scroller = new SceneObject().Spawn().Add<TouchScroller>();
        Drag(game, rests);
        Assert.Equal(speed, scroller.scrollVelocity.Y, 0.1f);

        game.Wait(5.1f);
        Assert.Equal(0, scroller.scrollVelocity.Y, 0.001f);
        // Takes off the ten pixels of the drag itself; the fling must then add 150 to 300, or
        // nothing after a rest.
        Assert.InRange(scroller.scrollPosition.Y - 10, speed / 4, speed / 2);
    });

    [Fact]
    public void A_fling_into_the_consumers_bound_turns_back_no_faster_than_the_limit() => FreshGame.Run(game =>
    {
        var scroller = new SceneObject().Spawn().Add(new TouchScroller { maxFlipVelocity = 50 });
        Drag(game, rests: false);
        for (var step = 0; step < 10 && scroller.scrollVelocity.Y > 0; step++)
        {
            game.Step();
            // The test plays the consumer here and holds the position at 30 after each step, which
            // the scroller has to notice and turn back from.
            scroller.scrollPosition.Y = MathF.Min(scroller.scrollPosition.Y, 30);
        }

        Assert.Equal(-50, scroller.scrollVelocity.Y);
    });

    [Fact]
    public void The_wheel_scrolls_too_but_nothing_does_under_a_popup() => FreshGame.Run(game =>
    {
        var cover = new SceneObject().With(new DisableTouchScroller()).Spawn();
        var scroller = new SceneObject().Spawn().Add<TouchScroller>();
        Input.Queue.Scroll(new Vector2(500), 1);
        Drag(game, rests: false);
        game.Wait(1);
        cover.Active = false;
        game.Wait(1);
        // Still zero a second after the cover is gone, so input made under it is dropped and not
        // saved up.
        Assert.Equal(Vector2.Zero, scroller.scrollPosition);

        Input.Queue.Scroll(new Vector2(500), 1);
        game.Wait(1);
        Assert.True(scroller.scrollPosition.Y > 100);
    });

    static void Drag(HeadlessGame game, bool rests)
    {
        Input.Queue.Press(new Vector2(500, 500));
        Input.Queue.Move(new Vector2(500, 490));
        // The third step is one in which the finger lies still, and that makes the last move zero.
        game.Step(rests ? 3 : 2);
        Input.Queue.Release(new Vector2(500, 490));
        game.Step();
    }
}
