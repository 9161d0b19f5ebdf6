/*
 * Settles, at each enabling and at each outside call of Refresh, what stands in the sale button's
 * place on the map. Below the unlock level the content stays visible with a locked look; above it,
 * Set shows either the running sale or the backup button. A click opens the diamond shop.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Store;

/// <summary>The map's button for a running sale. Without one, or by chance, its backup stands in its place.</summary>
public sealed class SaleAdButton : CancelAutoPlayButton
{
    const float SALE_WEIGHTAGE = 75;

    public QuibText sale = null!;
    public SceneObject content = null!;
    public required SceneObject backupButton;
    public SceneObject footer = null!;

    public void Refresh()
    {
        backupButton.Active = false;
        SetContentActive(false);
        if (UnlockManager.Instance.MaxLevelUnlocked >= UnlockManager.SaleButtonUnlockLevel)
        {
            Set();
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        SideButton.ReportClick(Analytics.MapButtons.MAP_SALE_BUTTON, Firebase.ViewedNameValues.SALE);
        PopupCanvas.Instance.ShowPopup(PopupCanvas.PopupType.DIAMOND_SHOP, Analytics.PurchaseSource.SALE_BUTTON, QuibPivot.None);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    void Set()
    {
        var running = SaleManager.Instance.GetIAPSaleInfo();
        // The draw is made only when a sale runs; without one the backup is certain.
        var isShown = running is not null && QuibRandom.getRandomWeightageBool(SALE_WEIGHTAGE);
        backupButton.Active = !isShown;
        SetContentActive(isShown);
        sale.Set($"{(int)(running?.sale ?? 0)}%", false);
    }

    void SetContentActive(bool active)
    {
        Require<LockedLook>().Set(locked: !active);
        footer.Active = sale.Owner.Active = active;
        // Content follows the backup and not the argument, which keeps a locked button visible.
        // The backup must therefore be set before this method is called.
        content.Active = Require<Button>().Enabled = !backupButton.Active;
    }
}
