/*
 * Fills the dialog for one product with texts that the caller has already worded, then opens it at
 * the given pivot. A sale adds the ribbon and a sound.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The offer of one product: its picture, what it is, any bonus, and its price on the button.</summary>
public sealed class QuibBuyDialogUI : QuibDialogView
{
    public QuibText titleText = null!;
    public QuibText descriptionText = null!;
    public Image icon = null!;
    public QuibDialogButton buyButton = null!;
    public QuibText bonusCoinTxt = null!;
    public SceneObject ribbon = null!;
    public Skeleton? hostSkeleton;

    public void Initialize(
        Sprite? picture, string title, string description, string price, string bonusCoin, bool isSale, QuibPivot pivot, string? hostAnimName)
    {
        // Without a picture the icon keeps the one it has.
        icon.Sprite = picture ?? icon.Sprite;
        titleText.Set(title);
        descriptionText.Set(description);
        buyButton.Set(price, ButtonClicked);
        bonusCoinTxt.Set(bonusCoin);
        ribbon.Active = isSale;
        if (isSale)
        {
            BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.sfxUI.coinSalePopUp);
        }

        // With no name given, the host's animation is left alone.
        if (!string.IsNullOrEmpty(hostAnimName))
        {
            hostSkeleton?.Play(hostAnimName, loop: true);
        }

        // Opened last, when the texts, picture and ribbon are in place.
        Open(TweenMe.ShowEffect.Scale0to1, pivot);
    }
}
