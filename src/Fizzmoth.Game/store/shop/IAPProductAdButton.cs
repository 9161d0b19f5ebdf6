/*
 * Advertises one product on the map and starts its purchase on a click. OnEnable compares the
 * player's level with the unlock level and, if the button is open, runs Set shortly after. Set
 * chooses a product when none is given, spawns the template, fills the icon and the line of text,
 * and may start a countdown. The chosen product stays in productToShow, which the click and the
 * time left read as well.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Store;

/// <summary>The map's button that advertises one product.</summary>
public sealed class IAPProductAdButton : CancelAutoPlayButton
{
    const int DaysOfChristmasCountdown = 3;

    /// <summary>Left empty, a product that suits the player is chosen.</summary>
    public string productToShow = "";

    public Image img = null!;
    public TemplateSpawner spawner = null!;
    public QuibText? remainingTime;
    public SceneObject footer = null!;

    /// <summary>
    /// Worked out afresh at each read. An empty text means no season time to show, and ends the
    /// countdown.
    /// </summary>
    string SeasonTimeLeft => SeasonalPackManager.Instance.GetSaleTimeRemaining(BillingManager.GetPack(productToShow));

    public void Set()
    {
        if (productToShow == "")
        {
            productToShow = BuyDialog.GetProbableProductSku();
        }

        // The product last spawned for is kept under this button's name, so a repeated Set for the
        // same product does not spawn again.
        if (InMemoryMap.Instance.Get<string>(Name) != productToShow)
        {
            spawner.Spawn();
            InMemoryMap.Instance.Set(Name, productToShow);
        }

        img.Sprite = BuyDialog.GetItemIcon(productToShow);
        remainingTime?.Set(SeasonTimeLeft != ""
            ? SeasonTimeLeft
            : TextStrings.Get(QuibRandom.pickRandom(ID_GOLD, ID_GIFT, ID_LOVE, ID_SALE, ID_TRY_ME)));
        // The countdown needs a text to write to and an active button. Days counts whole days, so
        // 3 days and 23 hours still qualifies, while 4 days does not.
        if (remainingTime is not null && productToShow == BillingManager.Ids.CHRISTMAS_PACK && Owner.ActiveInHierarchy
            && SeasonalPackManager.Instance.GetChristmasSaleTimeRemaining().Days <= DaysOfChristmasCountdown)
        {
            Run(CountSeasonDown(remainingTime));
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        SideButton.ReportClick(Analytics.MapButtons.MAP_INAPPPRODUCT_BUTTON, Firebase.ViewedNameValues.IN_APP_PRODUCT);
        // A click can come before the delayed Set has chosen a product. The substitute is stored,
        // so a later Set shows that product too.
        if (productToShow == "")
        {
            QuibLog.Error(Name + " Clicking when product id is empty..");
            productToShow = BillingManager.Ids.GOLD_XL;
        }

        BuyDialog.Instance.BuyItem(productToShow, source: Analytics.PurchaseSource.IN_APP_BUTTON);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        time = 3;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var locked = !AppConfig.TEST && UnlockManager.Instance.MaxLevelUnlocked < UnlockManager.InAppProductUnlockLevel;
        Require<LockedLook>().Set(locked);
        footer.Active = !locked;
        if (!locked)
        {
            Tween.After(Owner, 0.2f, Set);
        }
    }

    IEnumerator<Wait> CountSeasonDown(QuibText text)
    {
        while (SeasonTimeLeft != "")
        {
            text.Set(SeasonTimeLeft);
            yield return Wait.Seconds(1);
        }

        // The season is over, so the button takes itself off the map.
        Owner.Active = false;
    }
}
