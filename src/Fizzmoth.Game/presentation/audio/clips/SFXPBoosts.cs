/*
 * Looks up the boost clips by path when the object is made. The paths are plain text, so renaming
 * a sound means changing it here too. BaseManager shares its instance as sfxBoosts.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The sounds of the boosts.</summary>
public sealed class SFXPBoosts
{
    public readonly AudioClip bomb = AudioClip.Get("boosts/bomb");
    public readonly AudioClip magic = AudioClip.Get("boosts/magic");
    public readonly AudioClip fireball = AudioClip.Get("boosts/fireball");
    public readonly AudioClip snake = AudioClip.Get("boosts/snake");
    public readonly AudioClip prelevelActivation = AudioClip.Get("boosts/pre-level");
    public readonly AudioClip levelUpActive = AudioClip.Get("boosts/level-up");
    public readonly AudioClip boostActivate = AudioClip.Get("boosts/activate");
}
