using static Fizzmoth.Game.Inventory.BoostType;

namespace Fizzmoth.Game.Inventory;

/// <summary>Offers, before a level, to start it with a free boost for a video.</summary>
public sealed class FreePreLevelBoostButton : BoostVideoButton
{
    static readonly BoostType[] PreLevelBoostList = [Arrow, Arrow, Splash, PlusBalls];

    Action<BoostType>? callback;

    /// <summary>A boost was won and has not been used yet.</summary>
    bool isRewardRecieved;

    protected override RewardedVideoGiftType videoButtonType => RewardedVideoGiftType.PreLevel_Boost;

    protected override string EventLabel => "PreLevel_Boost";

    protected override bool WantsPreRoll => QuibSetting.Instance.userSetting.rewardedPreRoll_preLevelBoost;

    public bool CanShowFreeButton() => !isRewardRecieved && IsOffered(UnlockManager.PRE_BOOSTER_REWARDED_VIDEO);

    /// <param name="onBoostWon">Told which boost the video gave.</param>
    public void Show(Action<BoostType>? onBoostWon)
    {
        // Asking the selection also covers a boost that was won on an earlier visit to the map.
        isRewardRecieved = PreLevelBoostList.Any(BoostManager.Instance.IsFreeBoost);
        callback = onBoostWon;
        CheckVisibility();
    }

    protected override void CheckVisibility()
    {
        if (CanShowFreeButton())
        {
            EnableButton();
        }
        else
        {
            Owner.Active = false;
        }
    }

    protected override void Reward()
    {
        var overlay = GiftOverlay.Instance;
        var boost = BoostManager.Instance.GetRandomBoost([.. PreLevelBoostList]);
        if (boost == None)
        {
            overlay.Show(() => GiveGems(overlay.GiftPosition()));
            return;
        }

        isRewardRecieved = true;
        overlay.Show(SpriteLoader.Instance.GetBoostIconSprite(boost), () =>
        {
            BoostDialogUI.Instance.AwardFreeBoost(boost, 1, ReasonLabel.ReawardedBoost, saveBoost: false);
            callback?.Invoke(boost);
        });
    }
}
