namespace Fizzmoth.Game.Levels;

/// <summary>The words that the map's pictures are placed with.</summary>
static class MapArt
{
    /// <summary>Art units in one unit of the map, which a 16:9 screen shows at three quarters of a world unit.</summary>
    public const float UnitsPerMapUnit = Sprite.UnitsPerWorldUnit * 0.75f;

    /// <summary>A sprite of the map's folder, at its own size and with its pivot on the object.</summary>
    public static SceneObject Picture(string name)
    {
        var sprite = Art.Get("map/" + name);
        return new SceneObject(name).Sized(sprite.Size).Pivoted(sprite.Pivot).With(new Image { Sprite = sprite });
    }

    public static SceneObject Moving(this SceneObject it, Motion motion) => motion == Motion.None ? it : it.With(new IdleMotion(motion));

    /// <summary>One burst of sparkles, whenever the object is activated.</summary>
    public static SceneObject Sparkles(int count, float speed) => new SceneObject("Sparkles").With(new ParticleEmitter
    {
        Sprites = [Art.Get("kit/sparkle"), Art.Get("icons/star")],
        Burst = count,
        Lifetime = (0.6f, 1.1f),
        Speed = (speed / 3, speed),
        Size = (26, 60),
        Spin = (-200, 200),
        Gravity = speed,
    });
}
