/*
 * Runs the dialog in which the player spins the wheel, buys further spins and is paid. Check is
 * the hub: it collects a due free spin, then either arms the wheel or offers a spin for gems. The
 * wheel calls back at the press, the launch and the stop, and the last of these pays the prize and
 * calls Check again. isWheelSpinning, true from press to payment, holds off closing, buying and
 * arming in between.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The dialog around the wheel: a free spin a day, further ones at a rising price, and the paying of the prize.</summary>
public sealed class SpinWheelUI : QuibUpdater
{
    const float GemCounterLinger = 1.5f;

    public LuckyWheel wheel = null!;
    public TweenMe buySpinButton = null!;
    public Button spinButton = null!;
    public QuibText nextFreeSpinText = null!;
    public QuibText buySpinPrice = null!;
    public QuibButtonInteractable close = null!;
    public SceneObject Progressbar = null!;
    public Transform spawnPoint = null!;
    public SceneObject spinWheelNotification = null!;
    public PlaneTweener spinUITween = null!;
    public TweenMe coinUIObj = null!;
    public Template? winEffect;

    float configAdjustFactor = 1;
    /// <summary>
    /// Set at the press and not at the launch, so the dialog cannot be closed while the player is
    /// still charging the spin.
    /// </summary>
    bool isWheelSpinning;

    static bool HasSpin => ItemManager.Spins > 0;

    public void Show() => spinUITween.Show(ShowGemsUnlessSpinHeld);

    public void Check()
    {
        FreeSpin.CheckAddSpin();
        if (HasSpin)
        {
            buySpinButton.CloseDisable();
            // The counter stays for a moment after a purchase instead of vanishing along with the
            // buy button.
            Tween.After(Owner, GemCounterLinger, HideGems);
            EnableSpin();
            SetEnableSpinTimer(false);
        }
        else
        {
            buySpinPrice.Set($"{GetSpinPrice()}");
            buySpinButton.Show();
            ShowGemsUnlessSpinHeld();
        }
    }

    public void EnableSpin()
    {
        // Initialize sets the speed to zero, so arming during a turn would halt the wheel.
        if (HasSpin && !isWheelSpinning)
        {
            // The prize is drawn here, before the press; the wheel only has to reach its sector.
            wheel.Initialize(WheelPrizes.GetSection(WheelPrizes.GetExpectedPrize()), OnTapDownOnWheel, OnWheelStarted, OnWheelFinished);
        }
    }

    public void BuySpinClicked()
    {
        if (isWheelSpinning)
        {
            return;
        }

        // The free spin may have fallen due since the last tick, and the wallet would refuse a second.
        FreeSpin.CheckAddSpin();
        if (!HasSpin)
        {
            if (!ItemManager.Instance.TrySpendGems(GetSpinPrice(), ReasonLabel.SpinWheelBuy))
            {
                PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "SpinWheel", QuibPivot.None);
                return;
            }

            // Raised only after the gems are spent, because GetSpinPrice reads the price at this
            // index. A refused payment leaves the price as it was.
            FreeSpin.buyIndex++;
            ItemManager.Instance.AddSpin(1, false);
        }

        Check();
    }

    public void CloseSpinWheel()
    {
        if (!isWheelSpinning)
        {
            wheel.ForceButtonStatus(false);
            HideGems();
            spinUITween.CloseDisable();
        }
    }

    /// <summary>
    /// The cast drops the fraction: a factor of 1.5 on a cost of 25 gives 37.
    /// </summary>
    public int GetSpinPrice() => (int)(configAdjustFactor * AppConfig.SPIN_WHEEL_COST[FreeSpin.buyIndex]);

    protected override void OnCreate()
    {
        // The factor has to be read before Check, which may already show a price.
        configAdjustFactor = AppConfig.ConfigAdjustFactor;
        Check();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCountdown();
    }

    protected override void OnDestroy()
    {
        // A dialog destroyed between press and payment settles the spin as not paid out. The
        // instance test covers a teardown in which the manager has already gone.
        if (isWheelSpinning && ItemManager.HasInstance)
        {
            ItemManager.Instance.SettleSpins(paidOut: false);
        }
    }

    protected override void QuibUpdate()
    {
        // A free spin that falls due under a turning wheel waits for it to stop.
        if (!isWheelSpinning && FreeSpin.IsDue)
        {
            Check();
        }

        ShowCountdown();
        close.IsInteractable = !isWheelSpinning;
    }

    void ShowCountdown()
    {
        SetEnableSpinTimer(!HasSpin && !isWheelSpinning);
        nextFreeSpinText.Set(TextStrings.GetFmt(ID_WHEEL_FREE_SPIN, FreeSpin.TimeRemaining.ToQuibString()));
    }

    void SetEnableSpinTimer(bool counting)
    {
        // The countdown and the power bar take turns: exactly one of them is switched on.
        nextFreeSpinText.Owner.Parent!.Active = spinWheelNotification.Active = counting;
        Progressbar.Active = !counting;
    }

    void ShowGemsUnlessSpinHeld()
    {
        if (!HasSpin && !coinUIObj.Owner.Active)
        {
            coinUIObj.Show();
        }
    }

    void HideGems()
    {
        if (coinUIObj.Owner.ActiveInHierarchy)
        {
            coinUIObj.CloseDisable();
        }
    }

    void OnTapDownOnWheel()
    {
        isWheelSpinning = true;
        close.IsInteractable = false;
    }

    void OnWheelStarted()
    {
        spinButton.SetActive(false);
        ItemManager.Instance.SpendSpin(1);
    }

    void OnWheelFinished(int section)
    {
        // The payment follows the sector where the wheel stopped, not the prize drawn earlier.
        var type = WheelPrizes.GetPrize(section);
        QuibLog.Warn("OnWheelFinished.Reward: " + type);
        ItemManager.Instance.SettleSpins(paidOut: true);
        if (type == GiftManager.GiftType.JACKPOT)
        {
            GiftUI.Instance.GiveGifts(WheelPrizes.Jackpot());
        }
        else
        {
            GiftManager.Instance.GiveGift(WheelPrizes.newGiftReward(type), spawnPoint.Position, null);
        }

        winEffect?.Spawn(spawnPoint.Owner).Destroy(2);
        // Cleared before Check, since EnableSpin refuses to arm the wheel while it is true.
        isWheelSpinning = false;
        Check();
        spinButton.SetActive(true);
        // Without a spin left, Check does not touch the countdown, so it is brought back here.
        ShowCountdown();
    }
}
