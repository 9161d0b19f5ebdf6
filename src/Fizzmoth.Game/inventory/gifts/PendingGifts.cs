using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Inventory;

/// <summary>
/// The rewards that are promised but not yet credited. The list is stored as it changes, so a reward joins it in the same write as
/// what paid for it, and leaves it in the same write as its credit.
/// </summary>
sealed class PendingGifts
{
    const string PP_KEY_PENDING_GIFTS = "GiftUI.PendingGifts";

    readonly List<GiftReward> pendingRewards = Load();
    readonly HashSet<GiftReward> underWay = [];

    /// <summary>Those that an earlier scene or run left behind.</summary>
    public List<GiftReward> LeftOver => [.. pendingRewards.Except(underWay)];

    public bool Holds(GiftReward gift) => pendingRewards.Contains(gift);

    public void AddGiftToPending(params IEnumerable<GiftReward> gifts)
    {
        foreach (var gift in gifts.Where(underWay.Add).Where(gift => !pendingRewards.Contains(gift)))
        {
            pendingRewards.Add(gift);
        }

        Store();
    }

    /// <summary>Answers whether the reward was still owed.</summary>
    public bool RemoveGiftFromPending(GiftReward gift)
    {
        underWay.Remove(gift);
        if (pendingRewards.RemoveAll(pending => pending.Id == gift.Id) == 0)
        {
            QuibLog.Error($"RemoveGiftFromPending gift does not exist: {gift} [in] {this}");
            return false;
        }

        Store();
        return true;
    }

    public void Store() => Prefs.SetString(PP_KEY_PENDING_GIFTS, ToString());

    public override string ToString() => pendingRewards.ToQuibString();

    static List<GiftReward> Load()
    {
        var text = Prefs.GetString(PP_KEY_PENDING_GIFTS);
        var stored = text.Length == 0 ? [] : QuibJsonConvert.Deserialize<List<GiftReward?>>(text);
        if (stored is null)
        {
            QuibLog.Error($"GiftUI: The pending gifts are unreadable: {text}");
        }

        return [.. (stored ?? []).OfType<GiftReward>()];
    }
}
