namespace Fizzmoth.Game.Levels;

/// <summary>A shop row that sells the level-up, at a price that follows the player's spend.</summary>
public sealed class LevelUpShop : InAppItem
{
    protected override void OnEnable()
    {
        productId = LocalAnalytics.Instance.GetDollarsInAppPurchase() switch
        {
            0 => BillingManager.Ids.LEVELUP_1,
            > 10 => BillingManager.Ids.LEVELUP_5,
            _ => BillingManager.Ids.LEVELUP_2,
        };
        base.OnEnable();
    }
}
