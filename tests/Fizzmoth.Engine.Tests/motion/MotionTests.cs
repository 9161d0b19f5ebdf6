/*
 * Steps a waypoint mover and a particle emitter through fixed counts of frames, sixty to the
 * second, and compares positions and noted callbacks.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class MotionTests : StageTest
{
    [Theory]
    [InlineData(false, "left, middle", "right"), InlineData(true, "right, middle", "left")]
    public void A_mover_raises_each_waypoint_in_turn_and_holds_while_paused(bool reverse, string untilPaused, string afterwards)
    {
        // At speed 2, 30 steps cover 1 unit, from 2 away to 1 away from the centre; Abs lets both
        // directions share the check.
        PathMover mover = new SceneObject().Spawn().Add(new PathMover { Speed = 2, Reverse = reverse });
        mover.Waypoints = [new(-2, 0, () => Note("left")), new(0, 0, Rest), new(2, 0, () => Note("right"))];
        mover.Start();
        Step(30);
        Assert.Equal(1, MathF.Abs(mover.Transform.Position.X), 0.05f);
        // The middle is reached after 60 steps in all, so the rest of these show that the pause
        // holds.
        Step(200);
        Assert.Equal(untilPaused, Happened());

        mover.Resume();
        Step(70);
        Assert.Equal((afterwards, false), (Happened(), mover.IsMoving));

        void Rest()
        {
            Note("middle");
            mover.Pause();
        }
    }

    [Fact]
    public void Particles_stay_behind_in_the_world_and_never_draw_on_the_rules_generator()
    {
        var emitter = new ParticleEmitter { Sprites = [Art.Get("icons/star")], Burst = 5, Speed = 1, Direction = 0, Finished = () => Note("finished") };
        new SceneObject().At(3, 0).With(emitter).Spawn();
        Step();
        emitter.Owner.At(100, 0);
        // With the first step this makes 30, half a second at speed 1: 3 + 0.5. Particles that
        // followed their emitter would be near 100.
        Step(29);
        Assert.Equal(Enumerable.Repeat(3.5f, 5), emitter.Particles.ToArray().Select(particle => MathF.Round(particle.Position.X, 2)));

        Step(40);
        Assert.Equal("finished", Happened());
        // A single draw by the emitter would have moved the shared generator past the first value
        // of seed 1.
        Assert.Equal(new Rng(1).Value, Rng.Rules.Value);
    }
}
