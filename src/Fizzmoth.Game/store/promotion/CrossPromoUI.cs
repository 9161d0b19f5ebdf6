/*
 * Fills the popup with one promoted app and opens that app's store page on a click. Show stores
 * the app, sets the texts, asks for a picture and starts the opening tween; Close forgets the app
 * at once, but drops the picture only when the closing tween calls back. The stored app ties these
 * steps together, as both a click and an arriving picture refer to it.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The popup that shows a promoted app and leads to its page in the store.</summary>
public sealed class CrossPromoUI : QuibSingletonSafe<CrossPromoUI>
{
    public QuibText titleTxt = null!;
    public QuibText descriptionTxt = null!;
    public QuibText myPromoTxt = null!;

    /// <summary>Its own sprite is the placeholder.</summary>
    public Image img = null!;

    public TweenMe footer = null!;
    public PlaneTweener myTweener = null!;

    PromoApp? myApp;

    public void Show(PromoApp app, QuibPivot pivot = QuibPivot.None)
    {
        Clean();
        myApp = app;
        var isEnglish = TextStrings.Instance.IsEnglish();
        titleTxt.Set(isEnglish ? app.name : TextStrings.Get(QuibRandom.pickRandom(ID_UNLOCKED, ID_AWARDED, ID_YOU_WIN)));
        descriptionTxt.Set(isEnglish ? app.description : app.name);
        myPromoTxt.Set(TextStrings.Get(QuibRandom.pickRandom(ID_NEWAPP_1, ID_NEWAPP_2, ID_NEWAPP_3)));
        // If no address is returned, nothing is downloaded and the placeholder stays.
        if (AppInstallChecker.Instance.GetLowestViewed(app.interstitialUrls) is { } address)
        {
            DownloadImage.Instance.DownloadValid(address, picture => PictureArrived(app, address, picture), memory: false);
        }

        myTweener.SetPivot(pivot);
        footer.SetActive(false);
        myTweener.Show(() => footer.Show());
    }

    public void Close()
    {
        myApp = null;
        footer.CloseDisable();
        myTweener.Close(Clean);
    }

    public void Click() => OpenApp(myApp);

    public void OpenApp(PromoApp? app)
    {
        // A null app ends the check before the internet dialog is asked. The first address the
        // phone can open wins, and if there is none the click does nothing.
        if (app is not null && !BuyDialog.Instance.ShowEnableInternet()
            && StoreLinks.Instance.To(app).FirstOrDefault(Phone.Links.CanOpen) is { } page)
        {
            Phone.Links.Open(page);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.Active = false;
    }

    void Clean() => img.OverrideSprite = null;

    void PictureArrived(PromoApp app, string address, Photo picture)
    {
        // A download can finish after Close or after a Show for another app. The picture is then
        // dropped and not counted as viewed.
        if (app == myApp)
        {
            img.OverrideSprite = picture;
            AppInstallChecker.Instance.Viewed(address);
        }
    }
}
