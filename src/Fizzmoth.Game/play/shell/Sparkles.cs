namespace Fizzmoth.Game.Play;

/// <summary>Builds the flash and spray of sparks with which a star or a heart lands.</summary>
public static class Sparkles
{
    /// <param name="unit">The length of a canvas unit where the burst is placed: 1 on a canvas.</param>
    public static SceneObject Burst(string name, Color color, float unit = 1) => new SceneObject(name).Holding(
        new SceneObject("Flash").With(new ParticleEmitter
        {
            Sprites = [Art.Get("kit/glow")],
            Colors = [color],
            Burst = 1,
            Duration = 0,
            Lifetime = 0.45f,
            Size = 620 * unit,
            Look = Look.Glow,
            CarriesParticles = true,
            RealTime = true,
        }),
        new SceneObject("Sparks").With(new ParticleEmitter
        {
            Sprites = [Art.Get("kit/sparkle")],
            Colors = [color, Color.White, Palette.Yellow.Body],
            Burst = 22,
            Duration = 0,
            Lifetime = (0.5f, 0.95f),
            Radius = 50 * unit,
            Speed = (350 * unit, 900 * unit),
            Drag = 2.5f,
            Gravity = 400 * unit,
            Size = (36 * unit, 80 * unit),
            Spin = (-240, 240),
            CarriesParticles = true,
            RealTime = true,
        }));
}
