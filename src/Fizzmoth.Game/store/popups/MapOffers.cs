/*
 * Picks what to offer on the map. ShowPopup tries the kinds in a fixed order, and the first that
 * answers true ends the search. Each kind checks its own conditions and, once they hold, records
 * its time and opens its dialog. Times are kept in two ways: CheckDeltaTime and SetTime use stamps
 * in the in-memory map, while the two Facebook offers go through the event manager with gaps in
 * hours. ShowAdvertisement has a gap of its own, measured from the last advertisement.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The offers that a visit to the map may make, one at most, each kind no more often than its gap allows.</summary>
public static class MapOffers
{
    /// <summary>How analytics name the map as the place of an offer.</summary>
    public const string Source = "MapAdPopup";

    public const string anyPopupKey = "AnyPopup";
    public const string salePopupKey = "SalePopup";
    public const string crossPromoKey = "CrossPromoPopup";
    public const string iapPopupKey = "IapPopup";
    public const string fbPopupKeyEvent = "FbAdPopup";
    public const string fbConnectPopupKeyEvent = "FbConnectPopupKeyEvent";

    const float MIN_SALE_OR_IAP_POPUP_GAP = 600f;
    const float RegularsDiscount = 0.85f;

    static int HighestLevel => UnlockManager.Instance.MaxLevelUnlocked;

    /// <summary>
    /// The two discounts multiply: a player with 16 sessions and 6 days of use gets 0.85 * 0.85 =
    /// 0.7225, so a MinGap of 100 becomes 72.25. Exactly 5 days gives no discount.
    /// </summary>
    static float AdvGapMulti =>
        (LocalAnalytics.Instance.GetAppSessionCount() >= 16 ? RegularsDiscount : 1f) * (RatePrompter.Instance.DaysUsed > 5 ? RegularsDiscount : 1f);

    /// <summary>Whether more than so many seconds have passed in this run since the key was stamped.</summary>
    public static bool CheckDeltaTime(string key, float seconds) =>
        (Time.UtcNow - InMemoryMap.Instance.Get(key, DateTime.MinValue)).TotalSeconds > seconds;

    /// <summary>
    /// A key without a stamp is read as DateTime.MinValue, so the first check of a run passes.
    /// </summary>
    public static void SetTime(string key) => InMemoryMap.Instance.Set(key, Time.UtcNow);

    public static float GetMinGap() => ConfigDownloader.Instance.config.SettingOrDefault.MinGap * AdvGapMulti;

    public static void ShowPopup(bool advertisementShown)
    {
        var premium = AdvManager.Instance.GetPremimumFactor();
        // The order is the priority, and a kind that answers true has already opened something.
        // The interstitial is left out if the visit has had an advertisement. OfferProduct comes
        // last and has no roll, only a level and a gap.
        if (OfferSale(premium)
            || PromoteApp(premium)
            || AskToConnect()
            || AskToInvite()
            || (!advertisementShown && ShowInterstitial(premium))
            || OfferProduct())
        {
            // Stamped for whichever kind was shown; ShowAdPopup reads this key before it calls
            // here again.
            SetTime(anyPopupKey);
        }
        else
        {
            QuibLog.Warn("No popup to show");
        }
    }

    public static bool ShowAdvertisement(string label)
    {
        // A time equal to the gap is still too soon.
        if (AdvManager.Instance.GetLastAdShownDeltaSec() <= GetMinGap())
        {
            return false;
        }

        AdReport.Interstitial(label);
        AdvManager.Instance.ShowInterstitial();
        return true;
    }

    static bool OfferSale(float premium)
    {
        var saleIsOn = SaleManager.Instance.GetIAPSaleInfo() is not null;
        // The clamp keeps the chance between 10 and 90 percent: a factor of 0.05 gives 10, 0.4
        // gives 40 and 1 gives 90.
        if (!saleIsOn || !Chance(Math.Clamp(premium * 100, 10, 90)) || !CheckDeltaTime(salePopupKey, MIN_SALE_OR_IAP_POPUP_GAP))
        {
            return false;
        }

        SetTime(salePopupKey);
        PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, Source + ".Sale", QuibPivot.None);
        return true;
    }

    static bool PromoteApp(float premium)
    {
        if (HighestLevel < UnlockManager.CrossPromoteLevelMap
            || !Chance(Math.Clamp(premium * 100, 20, 60))
            || !CheckDeltaTime(crossPromoKey, premium * 240))
        {
            return false;
        }

        // Asked before the stamp, so that having no app to promote does not use up the gap.
        if (AppInstallChecker.Instance.GetAppToPromote() is not { } app)
        {
            return false;
        }

        SetTime(crossPromoKey);
        CrossPromoUI.Instance.Show(app);
        return true;
    }

    static bool AskToConnect()
    {
        // Needs a player who is logged out, where AskToInvite needs one who is logged in, so one
        // visit cannot suit both.
        if (HighestLevel < UnlockManager.MIN_FB_CONNECT_POPUP_LEVEL
            || FacebookManager.Instance.IsLoggedIn
            || !QuibEventManager.Instance.IsReady(fbConnectPopupKeyEvent, true))
        {
            return false;
        }

        // The wait of 96 hours starts when the question is shown, whatever the player answers.
        QuibEventManager.Instance.ResetRegisterEventHours(fbConnectPopupKeyEvent, 96);
        FBConnectUI.Instance.Show();
        return true;
    }

    static bool AskToInvite()
    {
        if (HighestLevel < UnlockManager.MIN_FB_INVITE_POPUP_LEVEL
            || !FacebookManager.Instance.IsLoggedIn
            || !QuibEventManager.Instance.IsReady(fbPopupKeyEvent, true)
            || !FbAppRequestManager.Instance.LastInvitedHoursGap(80))
        {
            return false;
        }

        QuibEventManager.Instance.ResetRegisterEventHours(fbPopupKeyEvent, 40);
        PopupCanvas.Instance.ShowFBPopup(nameof(ShowAdPopup), true, LeaderboardScreen.OverDialog);
        var (yes, picture) = (TextStrings.Get(ID_YES), SpriteLoader.Instance.others.inviteFriends);
        // An answer other than yes sends no invitation, but the leaderboard is hidden either way.
        QuibDialog.Instance.Show(Communicator.FbInviteDialog(), TextStrings.Get(ID_SOCIAL_REWARD_FB_INVITE), [yes], icon: picture).Closed += choice =>
        {
            if (choice == yes)
            {
                FbAppRequestManager.Instance.InviteAll();
            }

            HideQuibasLeaderboard.Hide();
        };
        return true;
    }

    /// <summary>
    /// The chance falls as the factor rises: 0.2 gives 72 percent and 1 gives 0. ShowAdvertisement
    /// stands last because it reports and shows as soon as its gap allows.
    /// </summary>
    static bool ShowInterstitial(float premium) =>
        HighestLevel >= UnlockManager.MIN_LEVEL_FOR_AD && Chance((1 - premium) * 90) && ShowAdvertisement("Map");

    static bool OfferProduct()
    {
        if (HighestLevel < UnlockManager.InAppProductUnlockLevel || !CheckDeltaTime(iapPopupKey, MIN_SALE_OR_IAP_POPUP_GAP))
        {
            return false;
        }

        // Stamped before the product is chosen, so gold and other products share one gap.
        SetTime(iapPopupKey);
        var product = QuibRandom.getRandomBool() ? BuyDialog.GetProbableGoldSku() : BuyDialog.GetProbableProductSku();
        BuyDialog.Instance.BuyItem(product, source: Source);
        return true;
    }

    static bool Chance(float percent) => QuibRandom.getRandomWeightageBool(percent);
}
