namespace Fizzmoth.Game.Levels;

/// <summary>A reward box on the map. It opens, and pays, only on the visit that follows the first win of its level.</summary>
public class MapAchievementBox : Component
{
    /// <summary>Darkens the map during the level rush.</summary>
    public required SceneObject overlayBG;

    /// <summary>The rush's lightning: rising from the box, and striking a skipped level.</summary>
    public required Template thunderEffectUp;
    public required Template thunderEffect;

    public required Animator animator;
    public required List<SceneObject> achieveBoxParts;

    /// <summary>The order of each part while the box is closed or opening.</summary>
    public required List<int> openSortingOrder;

    /// <summary>The order of each part once the box stands open.</summary>
    public required List<int> unlockedSortingOrder;

    QuibMapAchievement? myAchievement;
    int myLevel;
    Action? onUnlock;
    bool hasOpened;

    public void Initialize(int level)
    {
        myLevel = level;
        myAchievement = QuibMapAchievementManager.Instance.GetAchievement(level);
        Refresh();
    }

    public void Refresh()
    {
        if (myAchievement is not { } box)
        {
            return;
        }

        var highest = UnlockManager.Instance.MaxLevelUnlocked;
        if (box.Level >= highest)
        {
            PlayAnim(box.LockedAnim);
        }
        else if (!hasOpened && highest == box.Level + 1 && LevelSelectController.NewUnlockedLevel == highest
            && !LevelSelectController.NewLevelRewardRecieved)
        {
            Owner.Active = true;
            PlayAnim(box.LockedAnim);
            onUnlock = ShowAdPopup.Instance.SetUnlockingFunction(() => Run(OpenBox(box)));
        }
        else
        {
            PlayAnim(box.UnlockedAnim);
        }
    }

    public void PlayAnim(string animName)
    {
        animator.Play(animName);
        UpdateSortingOrder(animName != myAchievement?.UnlockedAnim);
    }

    public void UpdateSortingOrder(bool up)
    {
        var orders = up ? openSortingOrder : unlockedSortingOrder;
        for (var i = 0; i < achieveBoxParts.Count; i++)
        {
            achieveBoxParts[i].Sorted(orders[i]);
        }
    }

    protected override void OnEnable()
    {
        LevelRush.FinishIfCutOff();
        Initialize(myLevel);
    }

    protected override void OnDisable() => StopSequences();

    IEnumerator<Wait> OpenBox(QuibMapAchievement box)
    {
        hasOpened = true;
        yield return Wait.Seconds(1);
        PlayAnim(box.OpeningAnim);
        if (ShowLevelUnlocked())
        {
            yield break;
        }

        GiveReward(box);
        QuibTween.Instance.Delay(2, onUnlock);
    }

    bool ShowLevelUnlocked()
    {
        if (myLevel != LevelRush.BoxLevel)
        {
            return false;
        }

        Run(LevelRush.Play(this, onUnlock));
        return true;
    }

    void GiveReward(QuibMapAchievement box)
    {
        GiftManager.Instance.AddGems(QuibRandom.pickRandom(box.RewardGems), ReasonLabel.AchievementBoxGift, Transform.Position);
        LevelSelectController.NewLevelRewardRecieved = true;
    }
}
