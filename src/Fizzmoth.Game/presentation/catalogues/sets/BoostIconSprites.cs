namespace Fizzmoth.Game.Presentation;

/// <summary>The boosts as dialogs and rewards show them.</summary>
public sealed class BoostIconSprites : BoostSprites
{
    public Sprite bomp => Art.Get("boosts/bomb");
}
