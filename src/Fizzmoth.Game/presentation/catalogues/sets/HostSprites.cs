namespace Fizzmoth.Game.Presentation;

/// <summary>Stills that stand in for the host.</summary>
public sealed class HostSprites
{
    public Sprite StarEarn => Art.Get("map/star-trio");
    public Sprite CoinSpecialOffer => Art.Get("products/gems-3");
}
