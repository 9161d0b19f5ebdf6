/*
 * Looks up boost pictures on each read for both derived sets, which add the bomb themselves
 * because they spell its member differently.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The boosts that look the same on a button and in a dialog.</summary>
public abstract class BoostSprites
{
    public Sprite arrow => Art.Get("boosts/arrow");
    /// <summary>
    /// The BoostType for this one is Magic, and its file is called rainbow, so a search for either
    /// name misses this member.
    /// </summary>
    public Sprite color => Art.Get("boosts/rainbow");
    public Sprite peek => Art.Get("boosts/peek");
    public Sprite threebubble => Art.Get("boosts/three-bubbles");
    public Sprite doubleScore => Art.Get("boosts/double-score");
    public Sprite pluballs => Art.Get("boosts/plus-balls");
    public Sprite snake => Art.Get("boosts/snake");
    public Sprite fireball => Art.Get("boosts/fireball");
    public Sprite splash => Art.Get("boosts/splash");
    public Sprite freeze => Art.Get("boosts/freeze");
    public Sprite superbomb => Art.Get("boosts/super-bomb");
    public Sprite parachute => Art.Get("boosts/parachute");
    public Sprite sheild => Art.Get("boosts/shield");
    public Sprite doublekeys => Art.Get("boosts/double-keys");
}
