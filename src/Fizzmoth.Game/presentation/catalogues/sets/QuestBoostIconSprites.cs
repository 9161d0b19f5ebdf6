/*
 * Pairs each quest reward with its icon, fetched from Art on each read. The boosts come from
 * boosts/, while gems, lives and the lock reuse the general pictures under icons/.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>What a quest can pay.</summary>
public sealed class QuestBoostIconSprites
{
    public Sprite arrow => Art.Get("boosts/arrow");
    /// <summary>
    /// The name differs from the art: this boost shows the rainbow.
    /// </summary>
    public Sprite color => Art.Get("boosts/rainbow");
    public Sprite bomb => Art.Get("boosts/bomb");
    public Sprite peek => Art.Get("boosts/peek");
    public Sprite threebubble => Art.Get("boosts/three-bubbles");
    public Sprite doubleScore => Art.Get("boosts/double-score");
    public Sprite plusballs => Art.Get("boosts/plus-balls");
    public Sprite snake => Art.Get("boosts/snake");
    public Sprite fireball => Art.Get("boosts/fireball");
    public Sprite goldGems => Art.Get("icons/gem");
    public Sprite life => Art.Get("icons/heart");
    public Sprite locked => Art.Get("icons/lock");
}
