/*
 * Lays out the scene, gives its figures to a PlayClip and drives both with one Animator. Each
 * state but the last fires a PlayClip cue 0.05 seconds before its end, and that cue plays the next
 * state, so the story advances by itself from Opening to BabyCaptured. The tracks move the dragons
 * and cages sideways, and smoke covers the moment when the cages appear.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Builds the story of how the birds were caged, for a <see cref="PlayClip"/> to conduct. It plays as soon as it is shown.</summary>
public static class StoryClip
{
    const float OffStage = 1000;

    public static SceneObject Build()
    {
        var dragons = Kit.Box("Dragons", 0, 0, Figure("dragon-1", -300, 580, out var drago), Figure("dragon-3", 60, 200, out var morth));
        var cages = Kit.Row(Cage("blue"), Cage("yellow"), Cage("green")).At(-140, -90);
        var smoke = new SceneObject("Smoke").At(0, -380).Inactive().With(new ParticleEmitter
        {
            Sprites = [Art.Get("home/cloud")],
            Burst = 26,
            Lifetime = (1.1f, 1.7f),
            Area = new Vector2(760, 260),
            Speed = (30, 130),
            Size = (260, 440),
            CarriesParticles = true,
        });
        // Children are listed from back to front: sky, hills and stage first, the smoke last so
        // that it covers the figures.
        var root = Kit.Screen(
            "StoryClip", Layers.Popup,
            Kit.Plate("Sky", "home/sky").Stretched(),
            Kit.Picture("Hills", Art.Get("home/hills"), 1480, 620).At(0, -160),
            Kit.Picture("Stage", Art.Get("home/stage"), 1480, 900).At(0, -700),
            Figure("musician-1", -330, -540, out var mobby),
            Figure("musician-3", 0, -480, out var genie),
            Figure("musician-2", 330, -540, out var monkey),
            Figure("bird-blue", -200, 20, out var birdBlue),
            Figure("bird-red", -380, 120, out var birdRed),
            dragons.At(OffStage, 0), cages, smoke);
        var clip = new PlayClip
        {
            morth = morth,
            drago = drago,
            mobby = mobby,
            genie = genie,
            monkey = monkey,
            birdBlue = birdBlue,
            birdRed = birdRed,
            trappedAnimals = cages,
        };
        return root.With(clip).With(new Animator(
            new AnimatorState("Opening", 0.1f).Event(0.05f, clip.AnimStart),
            new AnimatorState("BabyBirdsHappy", 2).Event(1.95f, clip.DragonAppear),
            new AnimatorState("DragonAppear", 2.4f).Track(Place(dragons), OffStage, 100).Event(2.35f, clip.DragonReached),
            new AnimatorState("DragonReached", 4.4f).Track(Place(dragons), 100, 100).Event(2, () => smoke.Active = true)
                .Event(2, clip.ActivateSmoke).Event(3, () => cages.Active = true).Event(4.35f, clip.BabyCaptured),
            new AnimatorState("BabyCaptured", 2).Track(Place(dragons), 100, OffStage).Track(Place(cages), -140, OffStage)));
    }

    /// <summary>
    /// Returns a setter for the x position alone; y is read from the frame at each call, so a track
    /// leaves the height as it is.
    /// </summary>
    static Action<float> Place(SceneObject it) => x => it.At(x, it.Frame.AnchoredPosition.Y);

    static SceneObject Figure(string rig, float x, float y, out Animator animator)
    {
        var skeleton = new Skeleton(rig, "Idle");
        return new SceneObject(rig).At(x, y).With(skeleton).With(Animator.For(skeleton), out animator);
    }

    /// <summary>
    /// The bars are a child of the bird's icon at the same size, so they move with it and AlphaAll
    /// fades both.
    /// </summary>
    static SceneObject Cage(string bird) =>
        Kit.Icon(Art.Get($"bubbles/cage/bird-{bird}"), 190).Holding(Kit.Icon(Art.Get("bubbles/cage/bars"), 190));
}
