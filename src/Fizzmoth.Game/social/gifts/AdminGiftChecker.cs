/*
 * Looks for a gift for this player whenever settings arrive or a new session begins, and pays it
 * once its dialog is closed. Check searches and publishes the result through MyGiftAvailable and
 * Checked; AwardGiftIfAny then searches afresh, with an admin gift going before the churn gift.
 * Initialize must come first, because it loads the list of used ids that the search relies on.
 * Both grants record themselves in the saved preferences before they call Check again, so that the
 * same gift is not offered twice.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Finds and hands out the gifts meant for this player alone: the operators' own, and one for a player about to leave.</summary>
public sealed class AdminGiftChecker : QuibSingleton<AdminGiftChecker>
{
    const string PP_GIFT_ID_USED = "AdminGiftChecker.AdminGiftUsed";
    /// <summary>
    /// Key in InMemoryMap for the time until which no gift is shown; it holds back the churn gift
    /// too.
    /// </summary>
    const string PP_KEY = "AdminGiftChecker.GiftSilenced";
    const string EVENT_GIVE_CHURN_GIFT = "AdminGiftChecker.EVENT_GIVE_CHURN_GIFT";
    const int EVENT_GIVE_CHURN_GIFT_HOURS = 168;
    const string PP_FIREBASE_CHURN_GIVEN = "AdminGiftChecker.PP_FIREBASE_CHURN_GIVEN";

    /// <summary>
    /// Null counts as an id here: once a gift without an Id has been granted, other gifts without
    /// one are taken as used.
    /// </summary>
    List<string?> giftUsed = [];

    public static event Action Checked = () => { };

    public bool MyGiftAvailable { get; private set; }

    /// <summary>The last gift that came by push. It is only held: gifts are granted from the backend's settings alone.</summary>
    public AdminGift? pushGift { get; private set; }

    static Sprite Picture => SpriteLoader.Instance.others.adminGift;

    public void Initialize()
    {
        // Removing before adding keeps a single subscription to each source however often
        // Initialize runs.
        ConfigDownloader.ConfigUpdated -= Check;
        ConfigDownloader.ConfigUpdated += Check;
        QuibFireConfigManager.ConfigUpdated -= Check;
        QuibFireConfigManager.ConfigUpdated += Check;
        if (!Prefs.HasKey(PP_GIFT_ID_USED))
        {
            // Stores the empty list on the first run, so that the read below finds valid JSON.
            SaveList();
        }

        giftUsed = QuibJsonConvert.DeserializePrefs<List<string?>>(PP_GIFT_ID_USED) ?? [];
        Check();
    }

    public void Check()
    {
        var hasPersonalGift = FindGift() is not null;
        if (hasPersonalGift)
        {
            QuibLog.Warn("I have a personal gift from admin");
        }

        // Set before Checked is raised, so that listeners read the new value.
        MyGiftAvailable = hasPersonalGift || IsFirebaseChurnGiftAvailable();
        Checked();
    }

    /// <summary>Shows the waiting gift; false when there is none to show now.</summary>
    public bool AwardGiftIfAny()
    {
        if (!MyGiftAvailable || InMemoryMap.Instance.Get(PP_KEY, DateTime.MinValue) >= Phone.Clock.UtcNow)
        {
            return false;
        }

        // Searched again, because the gift may have expired or been used since the last Check.
        if (FindGift() is { } gift)
        {
            AwardAdminGift(gift);
            return true;
        }

        if (IsFirebaseChurnGiftAvailable())
        {
            AwardFirebaseGift();
            return true;
        }

        return false;
    }

    public void ReceivedPushAdminGift(string json) => pushGift = QuibJsonConvert.DeserializeObject<AdminGift>(json);

    protected override void RefreshPause()
    {
        if (!LocalAnalytics.Instance.IsContinuedSession)
        {
            Check();
        }
    }

    static bool IsItMine(AdminGift gift) =>
        Names(gift.DeviceId, QuibIdentifiers.Instance.DeviceId)
        || Names(gift.AdvertiserId, QuibIdentifiers.Instance.QuibAdvertiserId)
        || (Quibas.HasInstance && Names(gift.QuibasId, Quibas.Instance.UserId))
        || (QuibGameServiceManager.HasInstance && Names(gift.PlayerId, QuibGameServiceManager.Instance.PlayerId));

    /// <summary>
    /// The test for empty keeps a gift with a blank target from matching a player whose own id is
    /// blank as well.
    /// </summary>
    static bool Names(string? target, string mine) => !string.IsNullOrEmpty(target) && target == mine;

    /// <summary>
    /// Needs a churn prediction, the GiveGift strategy, a ready event and no churn gift collected
    /// before; GrantChurnGift changes the last two.
    /// </summary>
    static bool IsFirebaseChurnGiftAvailable() =>
        QuibFireConfig.PREDICTED_CHURN
        && QuibFireConfig.WILL_CHURN_STRATEGY.HasFlag(QuibFireConfig.WillChurnStrategy.GiveGift)
        && QuibEventManager.Instance.IsReady(EVENT_GIVE_CHURN_GIFT, true)
        && !QuibPrefs.GetBool(PP_FIREBASE_CHURN_GIVEN);

    static void AddGems(AdminGift gift, ReasonLabel reason)
    {
        if (gift.AwardCoins != 0)
        {
            GiftManager.Instance.AddGems(gift.AwardCoins, reason);
        }
    }

    // A gift without a message cannot be shown, and must not stand in the way of those after it.
    AdminGift? FindGift() =>
        ConfigDownloader.Instance.config.toAward.Find(gift => gift is { Message.Length: > 0 } && IsItMine(gift) && IsValidGift(gift));

    /// <summary>
    /// A gift is still valid at the very moment of ExpiryUtc. One whose settings give no expiry
    /// keeps the default DateTime.MinValue and so counts as expired.
    /// </summary>
    bool IsValidGift(AdminGift gift)
    {
        var fault = giftUsed.Contains(gift.Id) ? "Already used this gift: " : gift.ExpiryUtc < Time.UtcNow ? "Gift is expired: " : null;
        if (fault is not null)
        {
            QuibLog.Warn(fault + gift.Id);
        }

        return fault is null;
    }

    /// <summary>
    /// Paying waits for the OK button; closing the dialog in another way snoozes all gifts for an
    /// hour. The used list is looked at again on closing, since a second dialog for the same gift
    /// may have paid it meanwhile.
    /// </summary>
    void AwardAdminGift(AdminGift gift) =>
        QuibDialog.Instance.Show(gift.Message!, gift.Title ?? "", [TextStrings.Get(ID_OK)], icon: Picture).Closed += choice =>
        {
            if (choice != TextStrings.Get(ID_OK))
            {
                InMemoryMap.Instance.Set(PP_KEY, Phone.Clock.UtcNow.AddHours(1));
            }
            else if (!giftUsed.Contains(gift.Id))
            {
                GrantAdminGift(gift);
            }
        };

    void GrantAdminGift(AdminGift gift)
    {
        AddGems(gift, ReasonLabel.AdminGift);
        if (gift.UnlockTillLevel > 0)
        {
            ScoreManager.Instance.CheckLevelsAreUnlocked(gift.UnlockTillLevel, setScore: false);
        }

        giftUsed.Add(gift.Id);
        SaveList();
        QuibFirebaseAnalytics.SendAdminGiftHit(gift);
        QuibGoogleAnalytics.Instance.SendEventHit("AdminGift", "Redeemed", gift.Id);
        Check();
    }

    void AwardFirebaseGift()
    {
        // Chooses one kind of reward: coins with 0 minutes, or minutes with 0 coins. The grant
        // skips whichever is 0.
        var paysGems = QuibRandom.getRandomWeightageBool(25);
        var gift = new AdminGift
        {
            Id = "FirebaseChurnGift." + QuibIdentifiers.Instance.QuibAdvertiserId,
            Title = TextStrings.Get(ID_CHURN_GIFT_TITLE),
            Message = TextStrings.Get(ID_CHURN_GIFT_MESSAGE_NEW),
            AwardCoins = paysGems ? QuibRandom.pickRandom(AppConfig.GoldWillChurn) : 0,
            InfiniteLifeMinutes = paysGems ? 0 : QuibRandom.pickRandom(AppConfig.InifiniteLifeWillChurn),
        };
        // There is one button and no close control, so the choice is ignored and closing counts as
        // collecting.
        QuibDialog.Instance.Show(gift.Message, gift.Title, [TextStrings.Get(ID_COLLECT)], showClose: false, Picture)
            .Closed += _ => GrantChurnGift(gift);
    }

    void GrantChurnGift(AdminGift gift)
    {
        AddGems(gift, ReasonLabel.FirebaseChurnGift);
        if (gift.InfiniteLifeMinutes != 0)
        {
            ItemManager.Instance.SetInfinite(gift.InfiniteLifeMinutes);
        }

        QuibPrefs.SetBool(PP_FIREBASE_CHURN_GIVEN, true);
        QuibEventManager.Instance.ResetRegisterEventHours(EVENT_GIVE_CHURN_GIFT, EVENT_GIVE_CHURN_GIFT_HOURS);
        QuibFirebaseAnalytics.SendFirebaseChurnGiftHit(gift);
        QuibGoogleAnalytics.Instance.SendEventHit("FirebaseChurnGift", "Redeemed", gift.Id, gift.AwardCoins);
        Check();
    }

    void SaveList() => Prefs.SetString(PP_GIFT_ID_USED, QuibJsonConvert.Serialize(giftUsed));
}
