/*
 * Runs the opening of silver and gold chests as sequences. Each one first calls Unlock, which
 * spends the keys and promises the rewards, then waits on OpenTresaureChest until the Reveal
 * animation completes, and only then hands the rewards over and closes the chest. The skeleton,
 * the overlay and isOpeningReward are shared by both kinds, so openings have to follow one
 * another, as Show makes them do.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Endless;

/// <summary>Opens the endless mode's chests on the map: takes the keys, plays the opening, and hands out what was inside.</summary>
public sealed class NRewardManager : QuibSingletonScene<NRewardManager>
{
    const float GAP_BETWEEN_CHEST_OPENING = 5;
    const float GapBetweenRewards = 4.5f;
    const float GapBetweenPendingRewards = 4;
    const string Reveal = "Reveal";

    public required Skeleton rewardingChest;
    public required TweenMe chestTween;
    public required SceneObject rewardOverlay;
    public required Rig silverChest;
    public required Rig goldChest;

    /// <summary>
    /// True from the start of an opening until Reveal completes; the Wait from OpenTresaureChest
    /// polls it.
    /// </summary>
    bool isOpeningReward;

    public void OpenSilverChest() => Run(OpenSilver());

    /// <param name="callback">Hears the kind of each reward as it leaves the chest.</param>
    public void OpenGoldChest(Action<GiftType>? callback) => Run(OpenGold(callback));

    /// <summary>Opens every chest that is full, the silver one first.</summary>
    public void StartOpeningChest() => Run(Show());

    public GiftReward GetSilverChestReward() => GiftManager.Instance.GetLoomvaleReward(1, ReasonLabel.LoomvaleChestSilver);

    public List<GiftReward> GetGoldChestRewards()
    {
        var boosts = GiftManager.Instance.GetLoomvaleReward(2, ReasonLabel.LoomvaleChestGold);
        // A ticket comes first, ahead of the boosts, only when none is available at this moment;
        // otherwise the list holds the boosts alone.
        return LoomvaleManager.Instance.IsAvailable() ? [boosts] : [new(GiftType.LOOMVALE_TICKET, 1, ReasonLabel.LoomvaleChestGold), boosts];
    }

    public Wait OpenTresaureChest(Rig skeleton)
    {
        rewardingChest.Rig = skeleton;
        rewardingChest.TimeScale = 1.25f;
        rewardingChest.Reset();
        rewardOverlay.Active = true;
        chestTween.Show();

        // Raised before the Wait is returned, which would otherwise end at once.
        isOpeningReward = true;
        rewardingChest.Play("Idle");
        rewardingChest.Queue("Claimed");
        rewardingChest.Queue(Reveal);
        return Wait.While(() => isOpeningReward);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Idle and Claimed leave the flag as it was; only the end of Reveal clears it.
        rewardingChest.Completed += animation => isOpeningReward &= animation != Reveal;
    }

    IEnumerator<Wait> OpenSilver()
    {
        // The pattern matches a list of exactly one reward, which is what Unlock builds for
        // silver, and fails on null, so too few keys end the sequence with nothing shown.
        if (Unlock(isSilver: true) is [var reward])
        {
            yield return OpenTresaureChest(silverChest);
            Give(reward, null);
            CloseChest();
        }
    }

    IEnumerator<Wait> OpenGold(Action<GiftType>? callback)
    {
        if (Unlock(isSilver: false) is { } rewards)
        {
            yield return Wait.For(EmptyGoldChest(rewards, GapBetweenRewards, callback));
            CloseChest();
        }
    }

    IEnumerator<Wait> Show()
    {
        if (Unlock(isSilver: true) is [var reward])
        {
            yield return OpenTresaureChest(silverChest);
            // Here the chest closes when the gift reports back, not straight after the handover as
            // in OpenSilver; the pause that follows keeps the gold opening from starting at once.
            Give(reward, CloseChest);
            yield return Wait.Seconds(GAP_BETWEEN_CHEST_OPENING);
        }

        // Gold keys are checked only now, so a gold chest opens whether or not a silver one did.
        if (Unlock(isSilver: false) is { } rewards)
        {
            yield return Wait.For(EmptyGoldChest(rewards, GapBetweenPendingRewards, null));
            yield return Wait.Seconds(GAP_BETWEEN_CHEST_OPENING);
            CloseChest();
            LoomvaleManager.Instance.IsAnyTreasueAvailable = false;
        }
    }

    IEnumerator<Wait> EmptyGoldChest(List<GiftReward> rewards, float gap, Action<GiftType>? callback)
    {
        yield return OpenTresaureChest(goldChest);
        foreach (var reward in rewards)
        {
            Give(reward, null);
            callback?.Invoke(reward.type);
            // No gap follows the last reward: a ticket and boosts wait once, a single reward not
            // at all.
            if (reward != rewards[^1])
            {
                yield return Wait.Seconds(gap);
            }
        }
    }

    /// <summary>Trades a chest's keys for its rewards, which are stored as owed in the same step. Null with too few keys.</summary>
    List<GiftReward>? Unlock(bool isSilver)
    {
        if (!NItemManager.Instance.TrySpendKeys(NItemManager.KeysToOpen(isSilver), isSilver))
        {
            return null;
        }

        var rewards = isSilver ? [GetSilverChestReward()] : GetGoldChestRewards();
        GiftUI.Instance.Promise(rewards);
        return rewards;
    }

    /// <summary>
    /// The gift starts one world unit above the chest's position.
    /// </summary>
    void Give(GiftReward reward, Action? onAwarded) =>
        GiftManager.Instance.GiveGift(reward, rewardingChest.Transform.Position + Vector2.UnitY, onAwarded);

    void CloseChest()
    {
        rewardOverlay.Active = false;
        chestTween.CloseDisable();
    }
}
