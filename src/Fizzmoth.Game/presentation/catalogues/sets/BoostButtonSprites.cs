namespace Fizzmoth.Game.Presentation;

/// <summary>The boosts as their buttons show them.</summary>
public sealed class BoostButtonSprites : BoostSprites
{
    public Sprite locked => Art.Get("icons/lock");
    public Sprite bomb => Art.Get("boosts/bomb");
}
