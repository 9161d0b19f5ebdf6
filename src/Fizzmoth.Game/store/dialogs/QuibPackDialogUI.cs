/*
 * Presents a pack: InitializeBoost fills in the price and contents, opens the dialog, and passes
 * the theme to the themed components below it. A roll decides whether the offer is a deal, with a
 * struck price and a countdown. Whether the pack was seen before decides if the close button works
 * at once or after a short timer.
 */
using static Fizzmoth.Game.Levels.SeasonalPackManager;

namespace Fizzmoth.Game.Store;

/// <summary>The offer of a pack, dressed in its theme. The first time that a pack is seen, it cannot be closed at once.</summary>
public sealed class QuibPackDialogUI : QuibDialogView
{
    const int Counter = 3;
    const float DealChance = 80;

    public SceneObject crossBtnImg = null!;
    public QuibButtonInteractable closeBtn = null!;
    public CountdownTimer cancelButtonTimer = null!;
    public QuibText heartIncTxt = null!;
    public QuibText infiniteLifeTxt = null!;
    public QuibText oldHeartCount = null!;
    public QuibText newHeartCount = null!;
    public QuibText incHeartCount = null!;
    public QuibText bombCount = null!;
    public QuibText rainbowCount = null!;
    public QuibText infiniteLifeHours = null!;
    public QuibText oldPriceText = null!;

    /// <summary>The tag that holds the struck price.</summary>
    public SceneObject oldPrice = null!;

    public QuibDialogButton buyButton = null!;
    public PackSaleFooter saleFooter = null!;
    public Skeleton? hostSkeleton;

    public void InitializeBoost(PackType theme, BillingManager.Currency toReward, string buyText, QuibPivot pivot)
    {
        buyButton.Set(buyText, ButtonClicked);
        ShowContents(toReward);
        // The roll governs both the struck price and the footer, so a countdown is passed to Open
        // only for a deal.
        var isDeal = QuibRandom.getRandomWeightageBool(DealChance);
        // The factor is drawn from 2, 2 and 3, so 2 has two of the three places. Without a deal
        // the text equals the real price.
        var before = isDeal ? QuibStringLib.GetNewPrice(buyText, QuibRandom.pickRandom(2, 2, 3)) : buyText;
        oldPriceText.Set(before, false);
        // Equal texts hide the tag, so a price is not struck out beside itself.
        oldPrice.Active = before != buyText;
        Open(TweenMe.ShowEffect.Scale0to1, pivot, isDeal ? saleFooter.StartCounter : null);
        SetTheme(theme);
        hostSkeleton?.Play(theme == PackType.WELCOME ? "welcomepack" : "premium pack1", loop: true);

        // Read before SetPackSeen below, which would otherwise make a first showing look like a
        // later one.
        var wasSeen = SeasonalPackManager.Instance.IsPackSeen(theme);
        EnableCrossButton(wasSeen);
        if (!wasSeen)
        {
            // The button comes on after a count of 3.
            cancelButtonTimer.StartTimer(Counter, () => EnableCrossButton(true));
        }

        SeasonalPackManager.Instance.SetPackSeen(theme);
    }

    public void SetTheme(PackType theme)
    {
        // Inactive children are included because an earlier theme may have hidden the very
        // elements that this one must show.
        Owner.GetAllInChildren<PackThemeItem>(includeInactive: true).ForEach(item => item.SetTheme(theme));
        Owner.GetAllInChildren<PackThemeUIController>(includeInactive: true).ForEach(element => element.SetTheme(theme));
    }

    /// <summary>
    /// One assignment sets both the click and the picture, so they cannot disagree.
    /// </summary>
    public void EnableCrossButton(bool enable) => closeBtn.IsInteractable = crossBtnImg.Require<Image>().Enabled = enable;

    static string Count(int value) => QuibStringLib.getNumberString(value, useK: true);

    void ShowContents(BillingManager.Currency goods)
    {
        // With a cap of 5 and 3 hearts in the pack, the texts read 5 and 8.
        var (before, after) = (Count(ItemManager.CapOfLife), Count(ItemManager.CapOfLife + goods.Hearts));
        oldHeartCount.Set(before);
        newHeartCount.Set(after);
        incHeartCount.Set(Count(goods.Hearts));
        heartIncTxt.Set(TextStrings.GetFmt(ID_WELCOME_PACK_LIVES, before, after));
        infiniteLifeHours.Set(Count(goods.InfiniteLifeHours) + "h", false);
        infiniteLifeTxt.Set(TextStrings.Get(AdvManager.Instance.CanShowAds() ? ID_WELCOME_PACK_INFINITE_DESC : ID_WELCOME_PACK_INFINITE_DESC_1));
        bombCount.Set("x" + Count(goods.Bomb), false);
        rainbowCount.Set("x" + Count(goods.Colorful), false);
    }
}
