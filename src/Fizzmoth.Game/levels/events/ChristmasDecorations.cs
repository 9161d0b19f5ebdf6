/*
 * Puts together two seasonal pieces, a corner with a tree, a musician and gifts, and a snowfall.
 * The builders do no season check themselves: each attaches a component that does it at runtime.
 * ChristmasSpecial deactivates the corner out of season, and ChristmasTime destroys the snow
 * group.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds the season's decorations for a screen canvas. Out of season they show nothing.</summary>
public static class ChristmasDecorations
{
    public static SceneObject Corner()
    {
        // The same instances go on the buttons and into ChristmasSpecial, which attaches their
        // click actions.
        QuibButtonInteractable[] gifts = [new(), new()];
        // Has no rig yet; ChristmasSpecial supplies one from the player's theme.
        var musician = new Skeleton();
        return Kit.Box("ChristmasCorner", 560, 500,
            Kit.Picture("Tree", Art.Get("christmas/tree"), 300, 480).At(120, 20),
            new SceneObject("Musician").Anchored(Anchor.Center).At(-140, -220).Scaled(0.85f).With(musician),
            Kit.PictureButton("ChristmasGift", Art.Get("portraits/gift-pink"), 150).At(60, -185).With(gifts[0]),
            Kit.PictureButton("ChristmasGift", Art.Get("portraits/gift-green"), 125).At(195, -195).With(gifts[1]))
            .With(new ChristmasSpecial { giftButtons = gifts, skeletonAnimation = musician });
    }

    public static SceneObject Snow()
    {
        // Starts inactive so that no flake appears before ChristmasTime has confirmed the season.
        var flakes = new SceneObject("Flakes").Anchored(Anchor.Top).At(0, 40).Inactive().With(new ParticleEmitter
        {
            Sprites = [Art.Get("christmas/snowflake")],
            Rate = 9,
            Prewarm = 12,
            Lifetime = 12,
            Area = new Vector2(1200, 0),
            Direction = (255, 285),
            Speed = (140, 220),
            Size = (24, 60),
            Spin = (-50, 50),
            CarriesParticles = true,
        });
        return Kit.Group("Snow", flakes).With(new ChristmasTime { snowEffects = flakes });
    }
}
