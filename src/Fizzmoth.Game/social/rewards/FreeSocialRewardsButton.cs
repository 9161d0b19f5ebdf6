/*
 * Keeps a shop's entry to the social rewards in step with what can be earned.
 * CheckRewardsAvailable runs on enabling, on a change of reward status and, for lives, on a change
 * of lives; a reward waiting to be collected goes before all else. A click opens the popup in this
 * button's kind of reward.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The way into the social rewards: with the gems on offer, or for lives while some are missing.</summary>
public sealed class FreeSocialRewardsButton : Component
{
    public RewardType reward;
    public SceneObject content = null!;
    public QuibText? rewardText;

    /// <summary>Hides the content when there is nothing to earn, where otherwise it turns grey.</summary>
    public bool hideObj;

    public void ButtonClicked() => SocialRewardsUI.Instance.Show(reward);

    public void CheckRewardsAvailable()
    {
        // The shops are created before the rewarder is.
        if (!QuibSocialRewarder.HasInstance)
        {
            return;
        }

        var rewarder = QuibSocialRewarder.Instance;
        if (SocialRewardsUI.Instance.IsCollectButtonActive(reward))
        {
            rewardText?.Set(TextStrings.Get(ID_COLLECT));
            QuibLog.Info("Collect button is active");
        }
        else if (reward == RewardType.LIFE)
        {
            // The lives entry is shown or hidden whatever hideObj says.
            content.Active = rewarder.IsRewardsAvailable() && !ItemManager.Instance.IsLifeFull();
        }
        else if (rewarder.IsRewardsAvailable())
        {
            // Must come before the total, which sums the amounts drawn here. The popup's gem rows
            // read the same amounts later, so they add up to the number on this button until the
            // next draw.
            rewarder.SetCoinReward();
            var total = rewarder.GetTotalRewardValue();
            rewardText?.Set($"{total}");
            SetActive(total != 0);
        }
        else
        {
            rewardText?.Set("");
            SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        SocialRewardsUI.RewardStatusChanged += OnRewardStatusChanged;
        CheckRewardsAvailable();
        if (reward == RewardType.LIFE)
        {
            ItemManager.LifeChanged += CheckRewardsAvailable;
        }
    }

    protected override void OnDisable()
    {
        SocialRewardsUI.RewardStatusChanged -= OnRewardStatusChanged;
        // Removing a handler that was never added does nothing, so the gem entry needs no check
        // here.
        ItemManager.LifeChanged -= CheckRewardsAvailable;
    }

    void OnRewardStatusChanged()
    {
        QuibLog.Info("On Reward status changed");
        CheckRewardsAvailable();
    }

    void SetActive(bool on)
    {
        if (hideObj)
        {
            content.Active = on;
        }
        else
        {
            content.Require<Button>().Interactable = on;
        }
    }
}
