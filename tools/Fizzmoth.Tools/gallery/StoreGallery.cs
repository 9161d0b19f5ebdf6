/*
 * Lists gallery entries for purchases, offers, ads and promoted apps, all opened from the map.
 * OnMap prepares each run in a fixed order: it waits for an app to promote, registers a sale, sets
 * the popup time, opens the map, waits a second and only then runs the entry's script. Offer is
 * its short form for opening the buy dialog on one product. Where entries share the same taps, as
 * store-ad and store-ad-watched do, Settle alone sets them apart, at 3 and 6.
 */
using static Fizzmoth.Game.Store.BillingManager.Ids;

namespace Fizzmoth.Tools;

/// <summary>The shop, the offers, the ads and the promoted apps, with the test store's sheet.</summary>
public sealed class StoreGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        OnMap("store-buttons-locked", 1, _ => { }),
        OnMap("store-buttons", 24, _ => RefreshUntilSaleShows(), sale: 11),
        OnMap("store-shop", 24, game => game.Tap("Gems")),
        OnMap("store-shop-sale", 24, game => game.Tap("Gems"), sale: 11) with { Settle = 6 },
        OnMap("store-payment", 24, game => Taps(game, "Gems", GOLD_L)),
        OnMap("store-paid", 24, game => Taps(game, "Gems", GOLD_L, "Pay")) with { Settle = 0.9f },
        OnMap("store-cancelled", 24, game => Taps(game, "Gems", GOLD_L, "Cancel")) with { Settle = 1.5f },
        Offer("store-offer-gems", GOLD_XL),
        OnMap("store-offer-level-up", 24, _ => BuyDialog.Instance.BuyItem(LEVELUP_1, isLevelUp: true)),
        Offer("store-pack-welcome", WELCOME_PACK) with { Settle = 1.9f },
        Offer("store-pack-premium", PREMIUM_PACK) with { Settle = 4 },
        Offer("store-pack-christmas", CHRISTMAS_PACK) with { Settle = 4 },
        Offer("store-pack-independence", INDEPENDENCE_PACK) with { Settle = 4 },
        OnMap("store-pre-roll", 24, game => Taps(game, "VideoGift", "DontShowAgain")),
        OnMap("store-pre-roll-boost", 24, _ =>
            PreRollScreen.Build().Spawn().Require<RewardedVideoPreRoll>().Show(() => { }, RewardedVideoGiftType.Ingame_Boost)),
        OnMap("store-ad", 24, game => Taps(game, "VideoGift", "WatchVideo")) with { Settle = 3 },
        OnMap("store-ad-watched", 24, game => Taps(game, "VideoGift", "WatchVideo")) with { Settle = 6 },
        OnMap("store-promotion", 24, game => game.Tap("PromotedApp")) with { Settle = 1.5f },
        OnMap("store-promotion-settings", 24, game => game.Tap("Settings")) with { Settle = 1.5f },
    ];

    static GalleryEntry Offer(string name, string productId) => OnMap(name, 24, _ => BuyDialog.Instance.BuyItem(productId));

    static GalleryEntry OnMap(string name, int highest, Action<HeadlessGame> then, int sale = 0) => new(name, game =>
    {
        game.Until(() => AppInstallChecker.Instance.toPromoteNext is not null);
        // Added in every run, dated 31 minutes back, with 0 where the entry names no sale; it is
        // in place before the map opens.
        DailySale.AddActive(new(sale, DailySale.SaleInfo.Type.IN_APP_BONUS, Time.UtcNow.AddMinutes(-31), 1));
        MapOffers.SetTime(MapOffers.anyPopupKey);
        MapGallery.Open(game, highest);
        game.Wait(1);
        then(game);
    })
    { Before = () => QuibPrefs.SetDate(SaleManager.LastNowSaleKey, Time.UtcNow) };

    /// <summary>
    /// Tap itself allows up to three seconds for a control to appear, be enabled and hold still, so
    /// the short wait here need not cover a slow window.
    /// </summary>
    static void Taps(HeadlessGame game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Tap(control);
            game.Wait(0.2f);
        }
    }

    /// <summary>
    /// No game time passes between refreshes. The loop ends only when a refresh turns the footer
    /// on, so it needs an active sale, which its entry arranges with a sale of 11.
    /// </summary>
    static void RefreshUntilSaleShows()
    {
        var button = Scenes.FindComponent<SaleAdButton>()!;
        while (!button.footer.Active)
        {
            button.Refresh();
        }
    }
}
