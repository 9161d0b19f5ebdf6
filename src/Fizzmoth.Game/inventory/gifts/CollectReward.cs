/*
 * Holds social rewards that have been earned but not yet collected, and pays them out. Show with a
 * reward stores it in waiting, keyed by type, and displays it; a click pays the type last set
 * through SetRewardType. A reward that is never clicked is still paid: by the next one of its
 * type, when the game quits or when the button is destroyed. Each payment goes through Credit.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The button on which a social reward waits to be collected: at most one of gems and one of lives.</summary>
public sealed class CollectReward : QuibButtonInteractable
{
    public Image icon = null!;
    public QuibText quantity = null!;

    readonly Dictionary<RewardType, QuibSocialRewarder.Reward> waiting = [];
    RewardType showForType;

    /// <summary>Hidden until it is shown a reward.</summary>
    public static SceneObject Build()
    {
        var collect = new CollectReward();
        return Kit.PriceButton("CollectReward", Icons.Gem, ID_COLLECT, width: 600).Out(out collect.quantity).Out(out collect.icon, "Icon")
            .With(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack })
            .With(collect).Inactive();
    }

    /// <summary>
    /// Decides which type IsRewardPending, the parameterless Show and a click refer to; showing a
    /// new reward leaves it unchanged.
    /// </summary>
    public void SetRewardType(RewardType rewardType) => showForType = rewardType;

    public bool IsRewardPending() => IsRewardPening(showForType);

    public bool IsRewardPening(RewardType rewardType) => waiting.ContainsKey(rewardType);

    public void Show(QuibSocialRewarder.Reward reward)
    {
        // An earned reward has cost its cooldown, so it is paid when another takes its place, and when the game ends.
        Credit(reward.type);
        // Removing the handler before adding it keeps a single subscription however often rewards
        // are shown; removing one that is absent does nothing.
        Stage.Quitting -= CreditAll;
        Stage.Quitting += CreditAll;
        waiting[reward.type] = reward;
        Display(reward);
    }

    public void Show()
    {
        if (waiting.TryGetValue(showForType, out var reward))
        {
            Display(reward);
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        Credit(showForType);
        Require<TweenMe>().CloseDisable();
        SocialRewardsUI.RewardStatusChanged?.Invoke();
    }

    protected override void OnDestroy()
    {
        Stage.Quitting -= CreditAll;
        CreditAll();
    }

    void Display(QuibSocialRewarder.Reward reward)
    {
        var sprites = SpriteLoader.Instance;
        icon.Sprite = reward.type == RewardType.LIFE ? sprites.questBoostIcon.life : sprites.inAppItems.goldIcon;
        quantity.Set($"{reward.quantity}");
        Require<TweenMe>().Show();
        SocialRewardsUI.RewardStatusChanged?.Invoke();
    }

    void CreditAll() => Array.ForEach(Enum.GetValues<RewardType>(), Credit);

    void Credit(RewardType type)
    {
        // The reward leaves the dictionary before it is paid, so a click, a replacement and the
        // closing CreditAll cannot pay it twice.
        if (!waiting.Remove(type, out var reward))
        {
            return;
        }

        if (type == RewardType.LIFE)
        {
            ItemManager.Instance.AddLife(reward.quantity, true, false);
        }
        else
        {
            GiftManager.Instance.AddGems(reward.quantity, ReasonLabel.SocialReward, null);
        }
    }
}
