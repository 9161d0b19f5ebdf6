/*
 * Turns calls into animator flags, and the animator's timed events back into calls. A tap goes
 * through OnCollectReward to the Reveal flag, and AnimEvent_GiveSelectedReward then gives the
 * reward through FreeGiftUI, which calls ShowUncollectedReward on the boxes. AutoGiftBox serves a
 * box without a dialog: it raises RevealVideo after a delay, and the two callbacks report the lid
 * coming off and the end of the animation.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A wrapped box that opens to show a reward, at a tap or by itself. Its animations call the events below.</summary>
public sealed class GiftBox : Component
{
    public const string Reveal = "reveal";
    public const string RevealWithoutFlash = "reveal_without_flash";
    public const string RevealVideo = "reveal_video";

    const float SelfOpeningDelay = 2;

    public FreeGiftUI? freeGiftUI;
    public Animator animController = null!;
    public SceneObject rewardObj = null!;
    public Image rewardImage = null!;
    public QuibText rewardQuantityText = null!;
    public Button button = null!;

    Action? callback;
    Action? intermediateCB;
    /// <summary>
    /// Set when this box gives its reward and cleared by Reset, so that the picked box is left out
    /// when the missed ones open.
    /// </summary>
    bool collected;

    public int MyRewardIndex { get; private set; } = -1;

    public void Spawn() => Owner.Active = true;

    public void SetInteractable(bool value) => button.Interactable = value;

    public void SetReward(int index, GiftManager.GiftReward giftReward)
    {
        MyRewardIndex = index;
        rewardQuantityText.Set(giftReward.GetRewardText());
        rewardImage.Sprite = GiftManager.Instance.GetGiftIcon(giftReward.type);
        rewardObj.Active = false;
    }

    public void Reset()
    {
        Owner.Active = false;
        Transform.LocalRotation = 0;
        MyRewardIndex = -1;
        collected = false;
    }

    /// <summary>
    /// The picked box gets false here, so its flag stays down while the others open.
    /// </summary>
    public void ShowUncollectedReward() => animController.SetBool(RevealWithoutFlash, !collected);

    public void AutoGiftBox(Sprite? rewardSprite, Action? callback)
    {
        (intermediateCB, this.callback) = (null, callback);
        rewardImage.Sprite = rewardSprite;
        rewardImage.SetActive(rewardSprite is not null);
        Spawn();
        Tween.After(Owner, SelfOpeningDelay, () => animController.SetBool(RevealVideo, true));
    }

    public void AutoGiftBox(Action? onShown, Action? onFinished)
    {
        AutoGiftBox(rewardSprite: null, onFinished);
        // Must come after the call above, because the other overload clears intermediateCB.
        intermediateCB = onShown;
    }

    public void OnCollectReward()
    {
        Kit.PlayClick();
        // A second tap during a pick changes nothing, and neither does a tap on a box that has no
        // dialog.
        if (freeGiftUI is not null && !freeGiftUI.Collecting())
        {
            animController.SetBool(Reveal, true);
            freeGiftUI.OnSelectReward();
        }
    }

    public void AnimEvent_GiveSelectedReward()
    {
        // First, because a reward that is credited at once has the other boxes opened before GiveReward returns.
        collected = true;
        animController.SetBool(Reveal, false);
        freeGiftUI?.GiveReward(MyRewardIndex, Transform.Position);
    }

    public void AnimEvent_ShowUncollectedReward() => rewardObj.Active = true;

    public void AnimEvent_Reveal_VideoShowReward() => intermediateCB?.Invoke();

    public void AnimEvent_Reveal_VideoFinished() => callback?.Invoke();
}
