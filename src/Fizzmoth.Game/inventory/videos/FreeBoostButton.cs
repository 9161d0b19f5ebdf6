/*
 * Keeps an in-level offer open for a limited number of shots. Show opens it and notes the bubbles
 * left one second later; OnUpdate closes it once enough have been used, and CheckVisibility
 * follows the videos in between. Reward gives a random boost, or gems when there is none to give.
 */
using static Fizzmoth.Game.Inventory.BoostType;

namespace Fizzmoth.Game.Inventory;

/// <summary>Offers, during a level's first shots, to turn the loaded bubble into a boost for a video.</summary>
public sealed class FreeBoostButton : BoostVideoButton
{
    const int ShotsOnOffer = 5;

    int origBubble;
    /// <summary>
    /// Set by Show while the offer stands; once cleared, a newly loaded video cannot bring the
    /// button back.
    /// </summary>
    bool isFreeButtonActive;

    protected override RewardedVideoGiftType videoButtonType => RewardedVideoGiftType.Ingame_Boost;

    protected override string EventLabel => "InGame_Boost";

    protected override bool WantsPreRoll => QuibSetting.Instance.userSetting.rewardedPreRoll_ingameBooost;

    public bool CanShowFreeButton() => IsOffered(UnlockManager.IN_GAME_BOOST_REWARDED_VIDEO);

    /// <summary>
    /// With 30 bubbles noted at the start, 25 left still keeps the offer, and 24 ends it.
    /// </summary>
    public bool BubbleThresholdMeet() => GameplayController.Instance.remainBubbleShoot < origBubble - ShotsOnOffer;

    public void Show()
    {
        isFreeButtonActive = CanShowFreeButton();
        if (isFreeButtonActive)
        {
            EnableButton();
            Tween.After(Owner, 1, () => origBubble = GameplayController.Instance.remainBubbleShoot);
        }
    }

    protected override void OnUpdate()
    {
        if (isFreeButtonActive && BubbleThresholdMeet())
        {
            // Cleared first so that the closing tween is started once and CheckVisibility does not
            // reopen the offer.
            isFreeButtonActive = false;
            DisableButton(() => Owner.Active = false);
        }
    }

    protected override void CheckVisibility()
    {
        if (isFreeButtonActive && CanShowFreeButton() && !BubbleThresholdMeet())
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
        var boost = BoostManager.Instance.GetRandomBoost([Bomb, Bomb, Magic, Magic, Fireball, Snake]);
        if (boost == None)
        {
            GiveGems(null);
        }
        else
        {
            GiftOverlay.Instance.Show(SpriteLoader.Instance.GetBoostIconSprite(boost), () => BoostDialogUI.Instance.ChangeToBoostBubble(boost));
        }

        Owner.Active = false;
    }
}
