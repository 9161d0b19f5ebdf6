namespace Fizzmoth.Game.Inventory;

/// <summary>The mark of a gift from another player; hides itself while there can be none.</summary>
public sealed class GiftSharingIcon : Component
{
    protected override void OnEnable() => Owner.Active = GiftSharingManager.Instance.CanAwardGift();
}
