/*
 * Holds the player's gems, lives and spins as static values that can be read without the instance,
 * and changes them through its methods. OnCreate loads them by way of Initialize; after that, a
 * change to one of them goes through SaveGems, SaveLife or SaveSpins, which clamp it at zero,
 * store it and raise the matching event. Lives are also bound to a cap, a refill timer and an
 * optional span of infinite life. Spins leave in two steps, SpendSpin and then SettleSpins.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Inventory;

/// <summary>The wallet: the only writer of gems, lives, spins, the life cap and infinite life. Each change is stored as it is made.</summary>
public sealed class ItemManager : QuibSingleton<ItemManager>
{
    public const int MAX_INFINITE_LIFE_HOURS = 100;
    public const float LIFE_TIMER_SEC = AppConfig.LIFE_TIMER_SEC;
    public const string EVENT_LIFE_TIMER = "ItemManager.EVENT_LIFE_TIMER";
    public const string PP_KEY_CAP_OF_LIFE = "CapOfLife";
    public const string PP_KEY_LIFES = "Lifes";
    public const string PP_KEY_GEMS = "Gems";
    public const string PP_KEY_SPINS = "Spins";
    public const string InfiniteLifeKey = "InfiniteLifeKey";
    public const string PP_KEY_FIRE_LIFE_ADDED = "ItemManager.PP_KEY_FIRE_LIFE_ADDED";

    const float ToastDelay = 1.5f;

    /// <summary>One less than the cap, as it is stored.</summary>
    static int capOfLife = AppConfig.INITIAL_LIFE_CAP;

    readonly WalletReminders reminders = new();
    /// <summary>
    /// In UTC; a moment in the past, such as the DateTime.MinValue used when nothing is stored,
    /// means no infinite life.
    /// </summary>
    DateTime infiniteLifeTill;

    /// <summary>Spins that are turning the wheel: out of the wallet, but still on disk.</summary>
    int spinsUnderWay;

    public static event Action? LifeChanged;

    public static event Action? GemsChanged;

    public static event Action? SpinsChanged;

    public static int Gems { get; private set; }

    public static int Lifes { get; private set; }

    public static int Spins { get; private set; }

    /// <summary>
    /// A stored 4 gives a cap of 5, or 6 while the configured extra life is on.
    /// </summary>
    public static int CapOfLife => capOfLife + (QuibFireConfig.MAX_LIFE_INCREASE_NEW ? 1 : 0) + 1;

    public DateTime UtcNow => Phone.Clock.UtcNow;

    public bool HasInfiniteLife => infiniteLifeTill > UtcNow;

    public void Initialize()
    {
        QuibEventManager.Instance.RegisterEvent(EVENT_LIFE_TIMER, 0, LIFE_TIMER_SEC);
        // Loaded before the wallet, because a new wallet is filled with CapOfLife lives.
        capOfLife = Prefs.GetInt(PP_KEY_CAP_OF_LIFE, AppConfig.INITIAL_LIFE_CAP);
        infiniteLifeTill = QuibDatePrefs.GetDate(InfiniteLifeKey, DateTime.MinValue);
        if (!Prefs.HasKey(PP_KEY_GEMS) || !Prefs.HasKey(PP_KEY_LIFES) || !Prefs.HasKey(PP_KEY_SPINS))
        {
            (Gems, Lifes, Spins) = (0, CapOfLife, 0);
            Save();
        }

        (Gems, Lifes, Spins) = (Read(PP_KEY_GEMS), Read(PP_KEY_LIFES), Read(PP_KEY_SPINS));
    }

    /// <summary>A stored value that cannot be read takes its default, on disk too, and costs none of the others.</summary>
    static int Read(string key)
    {
        int value = Prefs.GetInt(key, 0);
        Prefs.SetInt(key, value);
        return value;
    }

    /// <summary>
    /// Negative once the span has run out.
    /// </summary>
    public TimeSpan GetInfiniteTimeRemaining() => infiniteLifeTill - UtcNow;

    /// <summary>Brings the lives down to a cap that has fallen.</summary>
    public int GetLife()
    {
        // Lowering the cap does not touch Lifes, so a surplus is removed here, and stored, when
        // the lives are next asked for.
        if (Lifes > CapOfLife)
        {
            Lifes = CapOfLife;
            SaveLife();
        }

        return Lifes;
    }

    public bool IsLifeFull() => Lifes == CapOfLife;

    /// <summary>Negative while periods have passed that no life widget has counted yet.</summary>
    public TimeSpan GetTimeToFullLife() => IsLifeFull()
        ? TimeSpan.Zero
        : QuibEventManager.Instance.GetTimeRemaining(EVENT_LIFE_TIMER)
            + TimeSpan.FromSeconds(Math.Max(0, CapOfLife - 1 - Lifes) * LIFE_TIMER_SEC);

    /// <summary>
    /// Testing credits stay out of the analytics, but they are stored and announced like the
    /// others.
    /// </summary>
    public void AddGems(int count, ReasonLabel reasonLabel)
    {
        QuibLog.Warn($"Adding Gems: {count} Reason: {reasonLabel}");
        if (reasonLabel != ReasonLabel.Testing)
        {
            QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Currency.GEMS, Analytics.Currency.ADD, reasonLabel.ToString(), count);
            QuibFirebaseAnalytics.SendCurrencyAddedHit(count, reasonLabel.ToString());
        }

        Gems += count;
        RewardSound.Play(sounds => sounds.coinAdded);
        SaveGems();
        GameServiceManager.Instance.ReportRich(Gems);
        QuibTween.Instance.Delay(ToastDelay, () => Toast(ID_ADDED_GOLD, count, 2.5f));
    }

    public bool TrySpendGems(int count, ReasonLabel reasonLabel) => TrySpendGems(count, reasonLabel.ToString());

    public bool TrySpendGems(int count, string reasonLabel)
    {
        // A refusal leaves the balance and the analytics untouched; a balance equal to the price
        // is enough and leaves 0.
        if (Gems < count)
        {
            return false;
        }

        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Currency.GEMS, Analytics.Currency.SPEND, reasonLabel, count);
        QuibFirebaseAnalytics.SendCurrencySpendHit(count, reasonLabel);
        Gems -= count;
        SaveGems();
        return true;
    }

    public void AddLife(int num, bool resetTimer, bool toast)
    {
        QuibLog.Warn($"Adding life : {num}");
        // The sum is made in long so that a huge credit cannot overflow before the cap cuts it: 4
        // lives plus 3 with a cap of 5 gives 5.
        Lifes = (int)Math.Min((long)Lifes + num, CapOfLife);
        if (resetTimer)
        {
            RestartLifeTimer();
        }

        if (toast)
        {
            QuibTween.Instance.Delay(ToastDelay, () => Toast(ID_ADDED_LIFE, num, 2));
        }

        SaveLife();
        SetLifeFullNotification();
    }

    public void SpendLife(int count)
    {
        // Infinite life makes the spending free: no life is taken and the timer is left alone.
        if (HasInfiniteLife)
        {
            return;
        }

        if (Lifes < count)
        {
            QuibLog.Error("Cannot spend life,no life");
            return;
        }

        // Only leaving a full set starts a new period; a restart at a lower count would throw away
        // the time already waited. It has to be tested before the lives are taken.
        if (IsLifeFull())
        {
            RestartLifeTimer();
        }

        Lifes -= count;
        SaveLife();
        SetLifeFullNotification();
    }

    public void FullLife()
    {
        RewardSound.Play(sounds => sounds.fullLife);
        Lifes = CapOfLife;
        SaveLife();
        SetLifeFullNotification();
    }

    public void SetInfinite(float minutes)
    {
        // Time left is extended, not replaced, and an expired span counts as 0. With 30 minutes
        // left, 60 more make 90; with 5990 left, they stop at the limit of 6000.
        var left = Math.Max(0, GetInfiniteTimeRemaining().TotalMinutes);
        infiniteLifeTill = UtcNow.AddMinutes(Math.Min(left + minutes, MAX_INFINITE_LIFE_HOURS * 60));
        FullLife();
        QuibDatePrefs.SetDate(InfiniteLifeKey, infiniteLifeTill);
    }

    public void IncrementCapOfLife(int count, bool showToast)
    {
        if (showToast)
        {
            Toast(ID_ADDED_LIFE, count, 4);
        }

        capOfLife += count;
        Prefs.SetInt(PP_KEY_CAP_OF_LIFE, capOfLife);
    }

    /// <summary>Adds one lasting life slot, or takes it back, at most once.</summary>
    public void FirebaseCapOfLife(bool toAdd)
    {
        // The stored flag tells whether the slot is already part of the cap, so asking for the
        // same state again changes nothing.
        if (QuibPrefs.GetBool(PP_KEY_FIRE_LIFE_ADDED) != toAdd)
        {
            IncrementCapOfLife(toAdd ? 1 : -1, false);
            QuibPrefs.SetBool(PP_KEY_FIRE_LIFE_ADDED, toAdd);
        }
    }

    public void AddSpin(int count, bool resetNotification)
    {
        QuibLog.Warn($"Adding Spin: {count}");
        // Spins under way are not counted here, so a new one can be added while the last one turns
        // the wheel.
        if (Spins > 0)
        {
            QuibLog.Warn(" Rejecting spin: I already have spin and you are adding again");
            return;
        }

        Spins += count;
        SaveSpins();
        RewardSound.Play(sounds => sounds.fullLife);
        if (resetNotification)
        {
            ScheduleSpinWheelNotification();
        }
    }

    /// <summary>The spins stay on disk until <see cref="SettleSpins"/>, so that quitting while the wheel turns costs nothing.</summary>
    public void SpendSpin(int count)
    {
        if (Spins < count)
        {
            QuibLog.Error($"Cannot spend spins. Spending {count} spins out of {Spins}");
            return;
        }

        // With 1 spin held, this leaves 0 to spend and 1 under way, and SaveSpins still stores 1.
        Spins -= count;
        spinsUnderWay += count;
        SaveSpins();
    }

    /// <summary>Ends the spins under way: they are gone if their prize was handed over, and come back if it was not.</summary>
    public void SettleSpins(bool paidOut)
    {
        // The spins under way must be read before they are cleared. With 1 under way and none
        // held, a paid prize leaves 0 on disk, and an unpaid one puts the spin back in Spins.
        Spins += paidOut ? 0 : spinsUnderWay;
        spinsUnderWay = 0;
        SaveSpins();
    }

    public void ScheduleSpinWheelNotification() => reminders.FollowSpinTimer();

    public void SetLifeFullNotification() => reminders.FollowLives(Lifes, CapOfLife);

    public void CancelLifeNotification() => reminders.CancelFullLife();

    public void SaveGems()
    {
        Prefs.SetInt(PP_KEY_GEMS, Gems = Math.Max(0, Gems));
        GemsChanged?.Invoke();
    }

    public void SaveLife()
    {
        Prefs.SetInt(PP_KEY_LIFES, Lifes = Math.Max(0, Lifes));
        LifeChanged?.Invoke();
    }

    public void SaveSpins()
    {
        Spins = Math.Max(0, Spins);
        // The sum keeps unsettled spins on disk, where the next Initialize reads them back as
        // spins to use.
        Prefs.SetInt(PP_KEY_SPINS, Spins + spinsUnderWay);
        SpinsChanged?.Invoke();
    }

    /// <summary>Loads at once: a credit or a pause ahead of the boot's turn would otherwise store an empty wallet.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected override void Save()
    {
        SaveLife();
        SaveGems();
        SaveSpins();
    }

    static void RestartLifeTimer() => QuibEventManager.Instance.ResetRegisterEvent(EVENT_LIFE_TIMER, LIFE_TIMER_SEC);

    static void Toast(Localization.rowIds text, int count, float seconds)
    {
        // Without a toast instance the message is dropped, not queued.
        if (QuibToast.HasInstance)
        {
            QuibToast.Instance.Show(TextStrings.GetFmt(text, count), seconds);
        }
    }
}
