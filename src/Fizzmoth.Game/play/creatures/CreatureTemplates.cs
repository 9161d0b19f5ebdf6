/*
 * Assembles the object trees of two background creatures, whose behaviour lives in FlyingBird and
 * AnimalWalk. Each tree has a PathMover on a child object with one inactive figure per specific
 * creature beneath it, and the component on the root picks which figure to show. The waypoints
 * call back into that component, so the component is created before its mover.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the flying bonus creature and the walker, both inactive, with their paths.</summary>
public static class CreatureTemplates
{
    const int FlyerOrder = 6;
    const int WalkerOrder = -15;

    /// <summary>Out of sight on the widest screen.</summary>
    const float Wings = 3.6f;

    static readonly Animals[] Creatures = [.. Enum.GetValues<Animals>().Where(animal => animal.IsSpecific())];
    static readonly string[] CreatureColors = ["red", "green", "yellow", "blue"];

    public static SceneObject Flyer()
    {
        // The sheet is laid out in creature order, two sprites to a colour: four colours give
        // eight sprites, so the quarter that ShowBirdBrust takes is two.
        var bird = new FlyingBird
        {
            burstSheet = [.. CreatureColors.SelectMany(color => new[] { Art.Get("effects/notes/" + color), Art.Get("kit/sparkle") })],
            birdHitPFX = new ParticleEmitter
            {
                Burst = 24,
                Duration = 0,
                Lifetime = (0.5f, 0.78f),
                Speed = (1.2f, 3.2f),
                Drag = 2,
                Gravity = 2,
                Size = (0.16f, 0.32f),
                Spin = (-200, 200),
            },
        };
        // The path goes out along one line and back along another. Both ends, at -3.6 and 3.6,
        // call OffScreenPoint, so the bird rests out of sight after each crossing.
        var mover = new PathMover
        {
            Loop = true,
            FacesTravel = true,
            Waypoints =
            [
                new(-Wings, -0.5f, bird.OffScreenPoint), new(-1.8f, -0.3f), new(0, -0.7f), new(1.8f, -0.3f),
                new(Wings, -0.6f, bird.OffScreenPoint), new(1.7f, -0.8f), new(0, -0.35f), new(-1.7f, -0.8f),
            ],
        };
        var faces = Creatures.Select(animal => new SceneObject($"{animal}").Scaled(0.8f)
            .With(new Skeleton($"flyer-{Number(animal)}") { FlipX = true }).With(new AnimalItem { me = animal }).Inactive());
        return new SceneObject(nameof(FlyingBird)).Sorted(FlyerOrder).With(bird).Inactive()
            .Holding(new SceneObject("Mover").With(mover).Holding(faces), new SceneObject("Burst").With(bird.birdHitPFX).Inactive());
    }

    public static SceneObject Walker()
    {
        var walk = new AnimalWalk();
        // LeftCorner and RightCorner switch the mover by isStraight: on a straight walk the left
        // end shows it and the right end hides it, and on a reversed walk they swap roles.
        var mover = new PathMover
        {
            Speed = 0.34f,
            Waypoints =
            [
                new(-Wings, -2.85f, walk.LeftCorner), new(-1.8f, -2.62f), new(0, -2.5f), new(1.55f, -2.58f, () => walk.PauseAnim(2.4f)),
                new(Wings, -2.85f, walk.RightCorner),
            ],
        };
        return new SceneObject(nameof(AnimalWalk)).Sorted(WalkerOrder).With(walk).Inactive()
            .Holding(new SceneObject("Mover").With(mover).Holding(Creatures.Select(Walking)));
    }

    /// <summary>
    /// Counts from one to match the skeleton names: Bg_Creature_1 gives 1 and the next value gives
    /// 2.
    /// </summary>
    static int Number(Animals animal) => animal - Animals.Bg_Creature_1 + 1;

    static SceneObject Walking(Animals animal)
    {
        var figure = new Skeleton($"walker-{Number(animal)}");
        // The gait must sit on the same object as AnimalAnimator, which fetches it from there and
        // sets the parameter that both states test.
        var gait = new Animator(
            new AnimatorState("Idle").When(it => !it.GetBool(AnimalAnimator.ShowParameter)).Figure(figure, "Idle", loop: true),
            new AnimatorState("Walk").When(it => it.GetBool(AnimalAnimator.ShowParameter)).Figure(figure, "Walk", loop: true));
        return new SceneObject($"{animal}").Scaled(0.72f).With(figure).With(gait).With(new AnimalAnimator { me = animal }).Inactive();
    }
}
