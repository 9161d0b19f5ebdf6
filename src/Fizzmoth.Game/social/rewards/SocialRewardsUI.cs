namespace Fizzmoth.Game.Social;

/// <summary>The popup of actions that pay, in lives or in gems, and the button on which their pay is collected.</summary>
public sealed class SocialRewardsUI : QuibSingletonSafe<SocialRewardsUI>
{
    /// <summary>Raised whenever a reward arrives on the collect button or leaves it.</summary>
    public static Action? RewardStatusChanged;

    public PlaneTweener myTweener = null!;
    public CollectReward rewarderCollectBtn = null!;

    public bool IsRewardPending => rewarderCollectBtn.IsRewardPending();

    public bool IsCollectButtonActive(RewardType type) => rewarderCollectBtn.IsRewardPening(type);

    public void Show(RewardType mode)
    {
        rewarderCollectBtn.SetRewardType(mode);
        foreach (var row in GetAllInChildren<SocialRewardActionButton>(true))
        {
            if (mode == RewardType.LIFE)
            {
                row.InitLife();
            }
            else
            {
                row.InitGems();
            }
        }

        myTweener.Show(rewarderCollectBtn.Show);
    }

    public void Close()
    {
        myTweener.Close();
        rewarderCollectBtn.Owner.Active = false;
    }

    public void RewardUser(QuibSocialRewarder.Reward reward) => rewarderCollectBtn.Show(reward);
}
