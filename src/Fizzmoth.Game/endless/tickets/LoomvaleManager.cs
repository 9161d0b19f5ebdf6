using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Endless;

/// <summary>The endless mode's service: it grants a ticket every six hours, sells one, and starts a run.</summary>
public sealed class LoomvaleManager : QuibSingleton<LoomvaleManager>
{
    public const string EVENT_KEY = "Loomvale.PlayTimeRemaining";

    /// <summary>Keys of the last run that are in the wallet already, but have not yet been seen to fly into their bar.</summary>
    public int SilverKeyCollected;

    /// <inheritdoc cref="SilverKeyCollected"/>
    public int GoldKeyCollected;

    public bool IsAnyTreasueAvailable;

    static bool IsRefillDue => QuibEventManager.Instance.IsReady(EVENT_KEY, true);

    /// <summary>A free ticket that falls due while one is held is lost.</summary>
    public void Initialize()
    {
        NItemManager.Instance.Initialize();
        NScoreManager.Instance.ReadScore();
        if (IsRefillDue)
        {
            Refill();
        }
    }

    public bool IsAvailable() => NItemManager.Ticket > 0;

    public TimeSpan GetRemainingTime() => QuibEventManager.Instance.GetTimeRemaining(EVENT_KEY);

    public string GetRemainingTimeString() => GetRemainingTime().ToQuibString();

    public void ResetEventTime() => QuibEventManager.Instance.ResetRegisterEvent(EVENT_KEY, AppConfig.LOOMVALE_LIFE_TIMER_SEC);

    /// <summary>Spends the ticket and makes the run the current level. The next free ticket comes six hours after the spend.</summary>
    /// <returns>False without a ticket.</returns>
    public bool StartLoomvale(bool reset)
    {
        if (reset)
        {
            ResetEventTime();
        }

        if (!IsAvailable())
        {
            return false;
        }

        GoldKeyCollected = SilverKeyCollected = 0;
        if (!QuibFireConfig.INFINITE_LOOMVALE_TICKET)
        {
            // A timer that ran while the ticket was held would hand the next one back early.
            ResetEventTime();
            NItemManager.Instance.SpendTicket(1);
        }

        GlobalData.SetCurrentLevel(GlobalData.LOOMVALE_LEVEL_NUMBER);
        return true;
    }

    public void PurchaseTicketByGems(int price, Action? callback)
    {
        if (IsAvailable())
        {
            return;
        }

        if (ItemManager.Instance.TrySpendGems(price, ReasonLabel.LoomvaleTicket))
        {
            Deliver(callback);
        }
        else
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, "Loomvale", QuibPivot.None);
        }
    }

    public void PurchaseTicketByAd(Action? callback)
    {
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Ads.CATEGORY, Analytics.Ads.VIDEO, "LoomvaleEnter", 1);
        AdvManager.Instance.ShowRewardedVideo(() => Deliver(callback));
    }

    /// <summary>Opens the chests that are full, and answers whether there is one.</summary>
    public bool AwardPendingGifts()
    {
        if (NItemManager.SilverKey < NItemManager.KeysToOpen(true) && NItemManager.GoldKey < NItemManager.KeysToOpen(false))
        {
            return false;
        }

        IsAnyTreasueAvailable = true;
        NRewardManager.Instance.StartOpeningChest();
        return true;
    }

    public bool IsAnyTreasureChestLeft() => !IsAnyTreasueAvailable;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsMe)
        {
            Initialize();
        }
    }

    protected override void RefreshPause()
    {
        base.RefreshPause();
        Initialize();
    }

    protected override void OnUpdate()
    {
        if (!IsAvailable() && IsRefillDue)
        {
            Refill();
        }
    }

    static void Deliver(Action? callback)
    {
        NItemManager.Instance.AddTicket(1, true);
        callback?.Invoke();
    }

    void Refill()
    {
        ResetEventTime();
        NItemManager.Instance.AddTicket(1, true);
    }
}
