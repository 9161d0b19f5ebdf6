namespace Fizzmoth.Game.Inventory;

/// <summary>Gifts between players, which are switched off.</summary>
public sealed class GiftSharingManager : QuibSingleton<GiftSharingManager>
{
    public bool CanAwardGift() => false;
}
