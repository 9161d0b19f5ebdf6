namespace Fizzmoth.Game.Inventory;

/// <summary>Picks the size of a gift of gems.</summary>
public static class GemTables
{
    /// <summary>The first gems of a source are generous; later ones depend on whether the player has ever paid.</summary>
    public static int Draw(ReasonLabel source, int[] first, int[] paying, int[] free) =>
        QuibRandom.pickRandom(GiftUI.IsFirstGift(source) ? first : LocalAnalytics.Instance.GetDollarsInAppPurchase() > 0 ? paying : free);
}
