/*
 * Assembles the backdrop as one object: a LevelThemeManager with three picture renderers and the
 * weather of each view. Build fills the manager's lists before attaching it. The weather starts
 * inactive, and the manager's Activate later turns on the one at its view's index.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds what lies behind the board: the region's picture and its weather.</summary>
public static class LevelBackdrop
{
    /// <summary>A hair less than a picture's width, so that no seam shows between it and its mirror images.</summary>
    const float Pitch = 4.49f;

    public static SceneObject Build()
    {
        var theme = new LevelThemeManager();
        SceneObject[] pictures = [Picture().At(-Pitch, 0).Scaled(-1, 1), Picture().At(Pitch, 0).Scaled(-1, 1), Picture()];
        theme.topBgs = [.. pictures.Select(picture => picture.Require<SpriteRenderer>())];
        // Keeps a null for each view without weather, because Activate looks weather up by view
        // index and a shorter list would pair it with the wrong view. Only the child list below
        // leaves the nulls out.
        theme.ThemePfx = [.. theme.views.Select(view => Weather(view.name))];
        return new SceneObject("Backdrop").With(theme).Holding(pictures).Holding(theme.ThemePfx.OfType<SceneObject>());
    }

    static SceneObject Picture() => new SceneObject("Picture").With(new SpriteRenderer { AtTheBack = true });

    static SceneObject? Weather(string view) => view switch
    {
        "Farm" => Motes(Palette.Yellow.Light, -1.6f, 1.4f),
        "Hills" => Motes(Palette.Green.Light, -1.3f, 2),
        "Ice" => Snow(),
        _ => null,
    };

    static SceneObject Motes(Color color, float y, float height) => Drift(y, new ParticleEmitter
    {
        Colors = [color],
        Rate = 3,
        Area = new Vector2(5, height),
        Speed = (0.04f, 0.14f),
        Size = (0.08f, 0.16f),
    });

    static SceneObject Snow() => Drift(1, new ParticleEmitter
    {
        Colors = [Color.White.WithAlpha(0.7f)],
        Rate = 9,
        Area = new Vector2(6, 7),
        Direction = (245, 275),
        Speed = (0.25f, 0.5f),
        Size = (0.05f, 0.12f),
    });

    static SceneObject Drift(float y, ParticleEmitter emitter)
    {
        emitter.Sprites = [Art.Get("kit/glow")];
        // Fades in over the first 30% of a particle's life and out over the last 30%, so one that
        // lives 5 seconds is at full strength from 1.5 to 3.5.
        emitter.AlphaOverLife = Curve.Smooth((0, 0), (0.3f, 1), (0.7f, 1), (1, 0));
        (emitter.Lifetime, emitter.Prewarm, emitter.CarriesParticles) = ((4, 6), 5, true);
        return new SceneObject("Weather").At(0, y).With(emitter).Inactive();
    }
}
