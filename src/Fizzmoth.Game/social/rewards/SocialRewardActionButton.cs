/*
 * Offers one action for gems or lives and keeps its look up to date. InitGems or InitLife sets the
 * reward each time the popup is shown, and Check then derives the row's state from it. Check also
 * runs on changes of reward status and, for videos, when one has loaded.
 */
namespace Fizzmoth.Game.Social;

/// <summary>One row of the social rewards: shows what its action pays, and starts it.</summary>
public sealed class SocialRewardActionButton : QuibButtonInteractable
{
    /// <summary>Switches the row off, where the lock after a click cannot switch it on again.</summary>
    public readonly CanvasGroup parentButton = new();

    public RewardAction action;
    public Image rewardImg = null!;
    public SceneObject tickObj = null!;
    public QuibText rewardQuantity = null!;

    /// <summary>
    /// Null until the first InitGems or InitLife; Check does nothing before that.
    /// </summary>
    QuibSocialRewarder.Reward? reward;

    public void InitGems()
    {
        // The same row may have shown lives before, and a later change of lives would overwrite
        // the gem offer.
        ItemManager.LifeChanged -= OnLifeChanged;
        Offer(RewardType.GOLD, QuibSocialRewarder.Instance.GetCoinReward(action), Icons.Gem);
    }

    public void InitLife()
    {
        ItemManager.LifeChanged -= OnLifeChanged;
        // The line above keeps repeated showings from adding the handler twice.
        ItemManager.LifeChanged += OnLifeChanged;
        OnLifeChanged();
    }

    /// <summary>
    /// A result of 0 switches the row off through Check. The video pays a life only to a player who
    /// has none left and has reached the required level.
    /// </summary>
    public int MyLifeRewards() => action switch
    {
        RewardAction.FB_LOGIN => 6,
        RewardAction.FB_INVITE or RewardAction.FB_POST or RewardAction.TWITTER_POST => 2,
        RewardAction.WATCH_VIDEO when UnlockManager.Instance.MaxLevelUnlocked >= UnlockManager.LIFE_REWARDED_VIDEO && ItemManager.Lifes == 0 => 1,
        _ => 0,
    };

    public override void OnClick()
    {
        base.OnClick();
        if (QuibReachability.Instance.IsOffline)
        {
            QuibDialog.Instance.Show(TextStrings.Get(ID_NO_INTERNET), Communicator.GAME_NAME);
            return;
        }

        QuibSocialRewarder.Instance.Act(action, reward!);
        if (action != RewardAction.WATCH_VIDEO)
        {
            Check();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SocialRewardsUI.RewardStatusChanged += Check;
        if (action == RewardAction.WATCH_VIDEO)
        {
            QuibGoogleAdUnitManager.OnRewardedVideoLoaded += Check;
        }
    }

    /// <summary>
    /// Done here and not on disabling, because Check must still reach a row that it has hidden
    /// itself. The events are static and would otherwise keep the destroyed row alive.
    /// </summary>
    protected override void OnDestroy()
    {
        SocialRewardsUI.RewardStatusChanged -= Check;
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded -= Check;
        ItemManager.LifeChanged -= OnLifeChanged;
    }

    void OnLifeChanged() => Offer(RewardType.LIFE, MyLifeRewards(), Icons.Heart);

    void Offer(RewardType type, int quantity, Sprite icon)
    {
        reward = new QuibSocialRewarder.Reward(type, quantity);
        rewardImg.Sprite = icon;
        Check();
    }

    void Check()
    {
        if (!this.Exists() || reward is null || !QuibSocialRewarder.HasInstance)
        {
            return;
        }

        // A reward waiting on the collect button blocks every row until it is collected.
        var isOn = QuibSocialRewarder.Instance.IsAvailable(action) && reward.quantity > 0 && !SocialRewardsUI.Instance.IsRewardPending;
        (parentButton.Interactable, parentButton.Look) = (isOn, isOn ? Look.Normal : Look.Grey);

        var isEarned = action == RewardAction.FB_LOGIN && FacebookManager.Instance.HasGrantedFriendsPermissions;
        (tickObj.Active, parentButton.Owner.Active) = (isEarned, !isEarned);
        rewardQuantity.Set(QuibStringLib.getNumberString(reward.quantity));
    }
}
