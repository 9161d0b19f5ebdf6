/*
 * Holds the ticket and key counts in static properties and mirrors them in Prefs. Initialize loads
 * them; after that, additions and spending change the property first and then save through
 * SaveKeys or SaveTicket, which also raise negative counts to zero. Spending a ticket goes on to
 * schedule a reminder, whose delay is read from LoomvaleManager's refill timer, so that timer must
 * be restarted before the spend.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>The endless mode's wallet: one ticket at most, and the keys toward its two chests.</summary>
public sealed class NItemManager : QuibSingleton<NItemManager>
{
    public const string PP_KEY_TICKET = "Tickets";
    public const string PP_KEY_SILVER = "Silver";
    public const string PP_KEY_GOLD = "Gold";

    const float ShortestWaitToRemind = 60;

    int? notificationId;

    /// <summary>
    /// Raised by every SaveTicket, even if the count is the same, but not when Initialize merely
    /// loads stored values. Being static, it keeps its subscribers alive until they unsubscribe.
    /// </summary>
    public static event Action? TicketChanged;

    public static int Ticket { get; private set; }

    public static int SilverKey { get; private set; }

    public static int GoldKey { get; private set; }

    public static int KeysHeld(bool isSilverKey) => isSilverKey ? SilverKey : GoldKey;

    public static int KeysToOpen(bool isSilverKey) =>
        isSilverKey ? AppConfig.LOOMVALE_KEY_TO_OPEN_SILVER : AppConfig.LOOMVALE_KEY_TO_OPEN_GOLD;

    public void Initialize()
    {
        // One absent entry is enough to reset all three counts to the starting wallet of one
        // ticket and no keys.
        if (!Prefs.HasKey(PP_KEY_TICKET) || !Prefs.HasKey(PP_KEY_SILVER) || !Prefs.HasKey(PP_KEY_GOLD))
        {
            (Ticket, SilverKey, GoldKey) = (1, 0, 0);
            // Both saves must come before the read below, which takes the counts from Prefs again.
            SaveKeys();
            SaveTicket();
        }

        (Ticket, SilverKey, GoldKey) = (Prefs.GetInt(PP_KEY_TICKET), Prefs.GetInt(PP_KEY_SILVER), Prefs.GetInt(PP_KEY_GOLD));
    }

    /// <summary>Keys beyond a full chest are lost.</summary>
    public void AddKeys(int count, bool isSilverKey)
    {
        QuibLog.Warn("Adding Key: " + count);
        // If a chest took 5 keys, 4 held plus 3 added would be stored as 5.
        SetKeys(Math.Min(KeysHeld(isSilverKey) + count, KeysToOpen(isSilverKey)), isSilverKey);
    }

    /// <summary>Takes all the keys of that kind, if there are at least that many.</summary>
    public bool TrySpendKeys(int count, bool isSilverKey)
    {
        if (KeysHeld(isSilverKey) < count)
        {
            return false;
        }

        SetKeys(0, isSilverKey);
        return true;
    }

    public void SaveKeys()
    {
        // The clamp is assigned inside the call, so the property and the stored value agree: -2
        // becomes 0 in both.
        Prefs.SetInt(PP_KEY_SILVER, SilverKey = Math.Max(SilverKey, 0));
        Prefs.SetInt(PP_KEY_GOLD, GoldKey = Math.Max(GoldKey, 0));
    }

    public void AddTicket(int count, bool resetNotification)
    {
        QuibLog.Warn("Adding Ticket : " + count);
        if (Ticket > 0)
        {
            QuibLog.Warn(" Rejecting Ticket: I already have Ticket and you are adding again");
            return;
        }

        Ticket += count;
        SaveTicket();
        if (resetNotification)
        {
            SetTicketRefilNotification();
        }
    }

    public void SpendTicket(int count)
    {
        if (Ticket < count)
        {
            QuibLog.Error("No Ticket");
            return;
        }

        Ticket -= count;
        SaveTicket();
        // Must follow the decrement, since no reminder is set while a ticket is held.
        SetTicketRefilNotification();
    }

    public void SaveTicket()
    {
        Prefs.SetInt(PP_KEY_TICKET, Ticket = Math.Max(Ticket, 0));
        TicketChanged?.Invoke();
    }

    public void SetTicketRefilNotification()
    {
        var seconds = QuibEventManager.Instance.GetTimeRemaining(LoomvaleManager.EVENT_KEY).TotalSeconds;
        if (seconds < ShortestWaitToRemind || Ticket > 0)
        {
            return;
        }

        // The previous reminder goes first, so that rescheduling does not leave two. It is
        // cancelled even if the setting below then turns the new one down.
        CancelTicketNotification();
        QuibLog.Dbg("Settng notifications");
        if (WalletReminders.IsWanted(setting => setting.bonusLevelNotificationOn))
        {
            notificationId = LocalNotifications.Instance.ScheduleLoomvaleTicket((int)seconds);
        }
    }

    public void CancelTicketNotification() => WalletReminders.Cancel(notificationId);

    // A reward can reach the wallet before the mode's own service is up, and must not overwrite what is stored.
    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsMe)
        {
            Initialize();
        }
    }

    void SetKeys(int count, bool isSilverKey)
    {
        (SilverKey, GoldKey) = isSilverKey ? (count, GoldKey) : (SilverKey, count);
        SaveKeys();
    }
}
