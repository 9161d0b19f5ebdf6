/*
 * Runs the popup that leads into an endless run. Initialize is the common refresh: it reads the
 * price step, best score, ticket state and keys, and sets the labels and buttons from them;
 * enabling, buying, opening chests and the end of the countdown come back to it. IsLoomvaleReady
 * holds the ticket state of the last refresh, and while it is false QuibUpdate polls for a ticket.
 * Play flies the ticket first and starts the run when it arrives.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>The popup before an endless run: the best score, the chests, the boosts, and Play or the ways to a ticket.</summary>
public sealed class LoomvalePreRollUI : QuibUpdater
{
    public const string BUY_INDEX_KEY = "LoomvaleUI.buyIndex";

    const int OverPopup = 8;
    const int OverChest = 101;
    const int MostDollarsForVideo = 250;
    const int MostDollarsForFreeBoost = 100;

    public PlaneTweener tweenMe = null!;
    public TweenMe coinUIObj = null!;
    public SceneObject rewardedVideoButton = null!;
    public QuibButtonInteractable closeButton = null!;
    public Label highscoreTxt = null!;
    public SceneObject highscoreObj = null!;
    public SceneObject notifyMeObj = null!;
    public SceneObject playBtnObj = null!;
    public SceneObject paidBtnObj = null!;
    public QuibText priceTxt = null!;
    public QuibText timerTxt = null!;
    public ChestBar silverKeyBar = null!;
    public ChestBar goldKeyBar = null!;
    public Transform ticketDestination = null!;
    public Transform keyStartPos = null!;
    public CanvasGroup popupItemGroup = null!;
    public Drawable overlayBG = null!;
    public SceneObject freeBoostButton = null!;
    public LoomvaleButton RefLoomvaleButton = null!;

    /// <summary>
    /// Step in AppConfig.LoomvaleLifeCost that prices the next ticket. Prefs holds the lasting
    /// copy, and Initialize overwrites this one from it.
    /// </summary>
    int buyIndex;
    float configAdjustFactor = 1;
    bool IsLoomvaleReady;

    static LoomvaleManager Loomvale => LoomvaleManager.Instance;

    /// <summary>
    /// The limit is inclusive: a reading of 250 still gets the video, 251 does not.
    /// </summary>
    public static bool CanShowRewardedVideo() =>
        LocalAnalytics.Instance.GetDollarsInAppPurchase() <= MostDollarsForVideo && AdvManager.Instance.HasRewardedVideo(true);

    /// <summary>
    /// Stricter than the ticket video: it needs a ticket in hand, because the reward leads straight
    /// into Play, and no boost already held or activated that would make the gift pointless.
    /// </summary>
    public static bool CanShowFreeBoost() =>
        AdvManager.Instance.HasRewardedVideo(true) && Loomvale.IsAvailable()
        && UnlockManager.Instance.MaxLevelUnlocked > UnlockManager.PRE_BOOSTER_REWARDED_VIDEO
        && !BoostManager.Instance.HaveLoomvaleBoosts() && !BoostManager.Instance.IsAnyPreLevelBoostActivated()
        && LocalAnalytics.Instance.GetDollarsInAppPurchase() <= MostDollarsForFreeBoost;

    public static BoostType RandomBoost() => GiftKinds.BoostOf(QuibRandom.pickRandom(GiftKinds.EndlessBoosts));

    /// <summary>
    /// Purchases past the end of the table keep paying its last price, as the step is clamped and
    /// written back. The cast drops the fraction: a factor of 1.5 on a cost of 25 gives 37. The
    /// table must not be empty, or Clamp throws.
    /// </summary>
    public int GetLoomvalePricePrice()
    {
        buyIndex = Math.Clamp(buyIndex, 0, AppConfig.LoomvaleLifeCost.Length - 1);
        return (int)(configAdjustFactor * AppConfig.LoomvaleLifeCost[buyIndex]);
    }

    public void Show()
    {
        if (Owner.Active)
        {
            return;
        }

        Owner.Active = true;
        tweenMe.Show(() =>
        {
            silverKeyBar.MoveKeysToDestination(Loomvale.SilverKeyCollected, keyStartPos.Position);
            goldKeyBar.MoveKeysToDestination(Loomvale.GoldKeyCollected, keyStartPos.Position);
            // Cleared once both bars have been given their counts. From then on Initialize
            // subtracts nothing, so the bars show the full stock and the same keys do not fly in
            // twice.
            Loomvale.SilverKeyCollected = Loomvale.GoldKeyCollected = 0;
        });
    }

    public void Initialize()
    {
        buyIndex = Prefs.GetInt(BUY_INDEX_KEY, 0);
        var best = LevelProgressStore.GetScore(GlobalData.LOOMVALE_LEVEL_NUMBER);
        highscoreTxt.Show($"{best}");
        highscoreObj.Active = best > 0;

        playBtnObj.Active = IsLoomvaleReady = Loomvale.IsAvailable();
        notifyMeObj.Active = paidBtnObj.Active = !IsLoomvaleReady;
        priceTxt.Set($"{GetLoomvalePricePrice()}");
        timerTxt.Set(Loomvale.GetRemainingTimeString());

        // The keys of the last run are left out, so that they can fly in.
        silverKeyBar.ShowKeys(Math.Max(NItemManager.SilverKey - Loomvale.SilverKeyCollected, 0));
        // With 12 keys owned and 3 of them new, the bar starts at 9 and the flight brings the
        // rest.
        goldKeyBar.ShowKeys(Math.Max(NItemManager.GoldKey - Loomvale.GoldKeyCollected, 0));

        coinUIObj.SetActive(!IsLoomvaleReady);
        // Must follow the assignment of IsLoomvaleReady, which decides whether the video for a
        // ticket is offered.
        CheckVisibility();
        RefLoomvaleButton.UpdateTicketLayer(IsLoomvaleReady, OverPopup);
    }

    public void ButtonEvent_Play()
    {
        // Input is shut off for the length of the flight, so that Play cannot be pressed twice or
        // the popup closed halfway.
        closeButton.IsInteractable = popupItemGroup.BlocksPointer = overlayBG.Enabled = false;
        BoostManager.Instance.CheckForValidBoost(true);
        RefLoomvaleButton.FlyTicketToDestination(ticketDestination, () =>
        {
            // A flight that quitting cuts short arrives too, and must not cost the ticket.
            if (LoomvaleManager.HasInstance && Loomvale.StartLoomvale(false))
            {
                QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.GAME);
            }
        });
    }

    public void ButtonEvent_PayCoin() => Loomvale.PurchaseTicketByGems(GetLoomvalePricePrice(), () =>
    {
        // Saved before the refresh, because Initialize reads the step back from Prefs and would
        // otherwise undo the increment.
        Prefs.SetInt(BUY_INDEX_KEY, ++buyIndex);
        Initialize();
    });

    public void ButtonEvent_WatchAd() => Loomvale.PurchaseTicketByAd(() =>
    {
        // The callback may come when this component no longer runs; the refresh is then left to
        // the next OnEnable.
        if (IsRunning)
        {
            Initialize();
        }
    });

    public void ButtonEvent_Close()
    {
        coinUIObj.Close();
        tweenMe.Close(() => RefLoomvaleButton.UpdateTicketLayer(false, OverPopup));
    }

    public void ButtonEvent_SilverChest()
    {
        NRewardManager.Instance.OpenSilverChest();
        Initialize();
    }

    public void ButtonEvent_GoldChest()
    {
        NRewardManager.Instance.OpenGoldChest(reward =>
        {
            // A ticket gets no refresh here, since Initialize would put its layer back to
            // OverPopup.
            if (reward == GiftManager.GiftType.LOOMVALE_TICKET)
            {
                RefLoomvaleButton.UpdateTicketLayer(true, OverChest);
            }
            else if (reward != GiftManager.GiftType.GEMS)
            {
                Initialize();
            }
        });
        Initialize();
    }

    public void RewardedBoost()
    {
        freeBoostButton.Active = false;
        AdvManager.Instance.ShowRewardedVideo(() =>
        {
            BoostDialogUI.Instance.AwardFreeBoost(RandomBoost(), 1, ReasonLabel.ReawardedBoost, saveBoost: false);
            // The boost is awarded even if the popup has gone meanwhile; just the automatic start
            // depends on it.
            if (IsRunning)
            {
                ButtonEvent_Play();
            }
        });
    }

    protected override void OnCreate() => configAdjustFactor = AppConfig.ConfigAdjustFactor;

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
        // These events belong to the classes, not to this popup, so OnDisable has to remove each
        // handler added here, or a disabled popup would still be called.
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded += CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed += CheckVisibility;
        BoostManager.BoostChanged += OnBoostChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuibGoogleAdUnitManager.OnRewardedVideoLoaded -= CheckVisibility;
        QuibGoogleAdUnitManager.OnRewardedVideoAdClosed -= CheckVisibility;
        BoostManager.BoostChanged -= OnBoostChanged;
    }

    protected override void OnUpdate()
    {
        // Previews the keys' flight; nothing is credited.
        if (AppConfig.TEST && Input.KeyDown(Key.T))
        {
            silverKeyBar.MoveKeysToDestination(5, keyStartPos.Position);
        }
    }

    protected override void QuibUpdate()
    {
        if (IsLoomvaleReady)
        {
            return;
        }

        if (Loomvale.IsAvailable())
        {
            // Swaps the countdown for Play and sets the flag that ends this polling.
            Initialize();
        }
        else
        {
            timerTxt.Set(Loomvale.GetRemainingTimeString());
        }
    }

    void CheckVisibility()
    {
        rewardedVideoButton.Active = !IsLoomvaleReady && CanShowRewardedVideo();
        freeBoostButton.Active = CanShowFreeBoost();
    }

    /// <summary>
    /// A boost change can hide the offer but not bring it back; showing it is left to
    /// CheckVisibility.
    /// </summary>
    void OnBoostChanged() => freeBoostButton.Active = freeBoostButton.Active && CanShowFreeBoost();
}
