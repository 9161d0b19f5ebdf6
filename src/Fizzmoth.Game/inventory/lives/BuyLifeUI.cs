/*
 * Runs the lives shop: shows the count, the price and the time to a full wallet, and trades gems
 * for a full set of lives. CheckLifeStatus redraws all the texts but the timer and follows
 * LifeChanged while the panel is enabled; QuibUpdate refreshes the timer. BuyLife spends the gems,
 * then sends the lives through GiftManager, with isPaid blocking a second charge until they land.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The lives shop: tells how long the refill takes, and sells it at once for gems.</summary>
public sealed class BuyLifeUI : QuibUpdater
{
    public QuibText costText = null!;
    public QuibText lifeCount = null!;
    public QuibText timerTxt = null!;
    public QuibText description = null!;
    public QuibText titleText = null!;
    public Skeleton? host;
    public PlaneTweener tweener = null!;
    public TweenMe coinUi = null!;
    public SceneObject heartTimer = null!;
    public SceneObject heartNotification = null!;
    public SceneObject heartPurchase = null!;
    public SceneObject FullLifeText = null!;

    float configAdjustFactor = 1;

    /// <summary>From the payment until the lives land: the wallet is not full yet, but must not be charged again.</summary>
    bool isPaid;

    /// <summary>
    /// The cast drops the fraction: a factor of 0.5 on a cost of 25 gives 12.
    /// </summary>
    public int GetCost() => (int)(configAdjustFactor * AppConfig.FULL_LIFE_COST);

    public void Show(QuibPivot pivot)
    {
        CheckLifeStatus();
        QuibUpdate();
        tweener.SetPivot(pivot);
        tweener.Show();
        coinUi.Owner.Active = false;
        if (Constants.Levels.IsGame())
        {
            coinUi.Show();
        }
    }

    public void BuyLife()
    {
        if (isPaid || ItemManager.Instance.IsLifeFull())
        {
            return;
        }

        // When the gems cannot be spent, the gem shop opens instead and isPaid stays false, so the
        // player can try again.
        if (!ItemManager.Instance.TrySpendGems(GetCost(), ReasonLabel.LifeBuy))
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "Life", QuibPivot.None);
            return;
        }

        // Must be set before GiveGift, which may credit at once and run the callback before it
        // returns; set afterwards, it would stay true and block the next purchase.
        isPaid = true;
        var lives = new GiftManager.GiftReward(GiftManager.GiftType.LIFE, ItemManager.CapOfLife, ReasonLabel.LifeBuy);
        GiftManager.Instance.GiveGift(lives, onAwarded: () => isPaid = false);
        // Real time, so that the panel closes even while game time is stopped.
        Tween.After(Owner, 1, Close).RealTime();
        PlayHost("full lives");
    }

    public void Close()
    {
        tweener.Close();
        if (Constants.Levels.IsGame())
        {
            coinUi.CloseDisable();
        }
    }

    protected override void OnCreate() => configAdjustFactor = AppConfig.ConfigAdjustFactor;

    protected override void OnEnable()
    {
        base.OnEnable();
        isPaid = false;
        ItemManager.LifeChanged += CheckLifeStatus;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ItemManager.LifeChanged -= CheckLifeStatus;
    }

    protected override void QuibUpdate() => timerTxt.Set(ItemManager.Instance.GetTimeToFullLife().ToQuibString());

    void CheckLifeStatus()
    {
        var lives = ItemManager.Instance.GetLife();
        var full = ItemManager.Instance.IsLifeFull();
        titleText.Set(TextStrings.Get(full ? ID_FULL_LIFE_NEW : ID_REFILL_LIFE));
        description.Set(TextStrings.Get(full ? ID_LIFE_FULL : lives > 0 ? ID_BUY_FULL_LIFE_TEXT : ID_OUT_OF_LIVES));
        costText.Set($"{GetCost()}");
        lifeCount.Set($"{lives}/{ItemManager.CapOfLife}");
        heartTimer.Active = heartNotification.Active = heartPurchase.Active = !full;
        FullLifeText.Active = full;
        PlayHost(full ? "full lives" : "heart broken1");
    }

    void PlayHost(string animation)
    {
        // Skips an animation that is already playing, so a change of lives does not restart it.
        if (host is not null && host.Current() != animation)
        {
            host.Play(animation, loop: true);
        }
    }
}
