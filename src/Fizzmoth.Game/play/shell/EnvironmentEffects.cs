/*
 * Shows the weather asked for by comparing its name with every entry in the list.
 */
namespace Fizzmoth.Game.Play;

/// <summary>A set of weather effects, of which one at most is shown.</summary>
public sealed class EnvironmentEffects : Component
{
    public Effect[] effects = [];

    public enum EffectName
    {
        NONE = 0,
        RAIN = 1,
        RAIN_STORM = 2,
        SNOW = 3,
        SNOW_STORM = 4,
        AMBER = 5,
        AURA = 6,
        BUBBLES = 7,
    }

    /// <summary>
    /// A name that no entry bears hides them all. Entries whose object no longer exists are
    /// skipped.
    /// </summary>
    public void ShowEffect(EffectName name)
    {
        foreach (var effect in effects.Where(effect => effect.obj.Exists()))
        {
            effect.obj.Active = effect.name == name;
        }
    }

    public sealed record Effect(EffectName name, SceneObject obj);
}
