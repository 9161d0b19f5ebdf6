/*
 * Gives out templates, functions that build a new object when called, for the gate, the map's
 * buttons and the death effect. Each kind of dragon has a pair, a lair and the ruin for when it is
 * destroyed, and the two share a name such as minion.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The templates that the map and the level share.</summary>
public sealed class Effects
{
    public Template gateWall => GateBuilder.Wall;
    public Template PowerMapButton => LevelButtonBuilder.Power;
    /// <summary>
    /// Wrapped in a lambda because a template takes no arguments and Lair needs some.
    /// </summary>
    public Template minionMapButton => () => LevelButtonBuilder.Lair("minion", EnemyTheme.Minion_First, 0.55f);
    public Template minionMapButtonDestroyed => () => LevelButtonBuilder.Ruin("minion");
    public Template miniBossMapButton => () => LevelButtonBuilder.Lair("mini-boss", EnemyTheme.Minion_Second, 0.55f);
    public Template miniBossMapButtonDestroyed => () => LevelButtonBuilder.Ruin("mini-boss");
    public Template doubleBossMapButton => () => LevelButtonBuilder.Lair("double-boss", EnemyTheme.Boss, 0.55f);
    public Template doubleBossMapButtonDestroyed => () => LevelButtonBuilder.Ruin("double-boss");

    /// <summary>The puff and the shower of stars in which a beaten dragon goes.</summary>
    public Template DragonDeathEffect => () => new SceneObject("DragonDeathEffect").Holding(
        Burst(new ParticleEmitter { Sprites = [Art.Get("effects/smoke")], Burst = 14, Size = (0.6f, 1.1f), Speed = (0.6f, 2), Drag = 0.9f }),
        Burst(new ParticleEmitter { Sprites = [Art.Get("icons/star")], Burst = 18, Size = (0.15f, 0.32f), Speed = (2, 4), Gravity = 4 }));

    /// <summary>
    /// Sets the lifetime and spin that both bursts share, overwriting what the emitter passed in
    /// had.
    /// </summary>
    static SceneObject Burst(ParticleEmitter emitter)
    {
        (emitter.Lifetime, emitter.Spin) = ((0.7f, 1.2f), (-180, 180));
        return new SceneObject("Burst").Sorted(15).With(emitter);
    }
}
