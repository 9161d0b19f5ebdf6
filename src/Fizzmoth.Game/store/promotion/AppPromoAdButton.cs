/*
 * Shows the icon of one promoted app and leads from a click to its popup or store page. Start
 * hides the button, shows the backup and asks AppInstallChecker for an app; the downloaded icon
 * then swaps the two. The view is reported back to the checker, which clears its choice so that
 * the next request picks anew.
 */
using static Fizzmoth.Game.Foundation.Constants.Analytics.Buttons;

namespace Fizzmoth.Game.Store;

/// <summary>The icon of a promoted app. It stays hidden until the icon has come.</summary>
public sealed class AppPromoAdButton : CancelAutoPlayButton
{
    public Image img = null!;
    public Animator? anim;

    /// <summary>Skips the popup, for players who are far enough on.</summary>
    public bool directAppStore;

    public QuibPivot pivot;
    public QuibText? gameName;
    public SceneObject? backupButton;

    /// <summary>
    /// Set before the download starts, and compared when the icon arrives.
    /// </summary>
    PromoApp? myApp;

    static AppInstallChecker Apps => AppInstallChecker.Instance;

    static int HighestLevel => UnlockManager.Instance.MaxLevelUnlocked;

    public static int GetMinCrossPromoteLevel() =>
        Constants.Levels.IsGame() ? UnlockManager.CrossPromoteLevelGame : UnlockManager.CrossPromoteLevelMap;

    /// <summary>
    /// A roll of 0.5 gives the app's own name, 0.8 the free game text and 0.95 the new game text.
    /// </summary>
    public static string? GetRandomName(string? name) => Rng.Effects.Value switch
    {
        < 0.75f => name,
        < 0.9f => TextStrings.Get(ID_FREE_GAME),
        _ => TextStrings.Get(ID_NEW_GAME),
    };

    /// <summary>Chooses the app anew.</summary>
    public void Start()
    {
        Owner.Active = false;
        // The backup stays if the level is too low, no app is found or no icon comes.
        backupButton.SetActive(true);
        if (HighestLevel >= GetMinCrossPromoteLevel() && Apps.GetAppToPromote() is { } app)
        {
            DownloadPromoAppIcons(app);
        }
    }

    public override void OnClick()
    {
        base.OnClick();
        var place = Constants.Levels.IsMap() ? MAP_CROSSPROMO_BUTTON : GAME_CROSSPROMO_BUTTON;
        QuibGoogleAnalytics.Instance.SendEventHit(CATEGORY, CROSSPROMO, place);
        // With no app chosen, a click leads to a rewarded video instead.
        if (myApp is null)
        {
            QuibLog.Error("Showing cross promotion icon for null advertisement");
            AdReport.Video(nameof(AppPromoAdButton));
            AdvManager.Instance.ShowRewardedVideo(null);
        }
        else if (directAppStore && HighestLevel >= UnlockManager.DIRECT_APP_STORE_LEVEL)
        {
            CrossPromoUI.Instance.OpenApp(myApp);
        }
        else
        {
            CrossPromoUI.Instance.Show(myApp, pivot);
        }
    }

    protected override void OnFirstFrame()
    {
        // An app chosen by an earlier call of Start is kept.
        if (myApp is null)
        {
            Start();
        }
    }

    void DownloadPromoAppIcons(PromoApp app)
    {
        myApp = app;
        gameName?.Set(GetRandomName(app.name));
        if (Apps.GetLowestViewed(app.iconUrls) is { } address)
        {
            DownloadImage.Instance.DownloadValid(address, icon => IconDownloaded(app, address, icon), memory: false);
        }
    }

    void IconDownloaded(PromoApp app, string address, Photo icon)
    {
        // The download may end after the button is gone or Start has chosen another app; a late
        // icon is then dropped and not counted as seen.
        if (!this.Exists() || app != myApp)
        {
            return;
        }

        backupButton.SetActive(false);
        img.Sprite = icon;
        Owner.Active = true;
        anim?.Restart();
        Apps.Viewed(address);
        // Comes after Viewed, whose new count can make another picture the least seen, so that one
        // is fetched ahead.
        Apps.CacheApp(app);
    }
}
