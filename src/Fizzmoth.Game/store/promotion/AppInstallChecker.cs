namespace Fizzmoth.Game.Store;

/// <summary>Finds which of the promoted apps the player lacks, picks the next to show, and counts how often each picture was seen.</summary>
public sealed class AppInstallChecker : QuibSingleton<AppInstallChecker>
{
    public const string PP_KEY = "AppInstallChecker.ViewCount";

    readonly List<PromoApp> canPromote = [];
    Dictionary<string, int> viewCount = [];

    public bool AllChecked { get; private set; }

    /// <summary>Holds until any promoted picture has been shown.</summary>
    public PromoApp? toPromoteNext { get; private set; }

    public IReadOnlyList<PromoApp> toPromote => ConfigDownloader.Instance.config.toPromote;

    public static string? GetPackage(PromoApp app) => QuibLibSetting.IsAmazon() ? app.amazonPackage : app.package;

    public static bool IsValidApp(PromoApp? app) => app is not null && !string.IsNullOrEmpty(GetPackage(app));

    /// <summary>The first app at which the roll is used up; a roll that equals an app's weight still picks that app.</summary>
    public static PromoApp? PickByWeight(IEnumerable<PromoApp> apps, int roll) => apps.FirstOrDefault(app => (roll -= app.weightage) <= 0);

    public void Initialize() => viewCount = QuibJsonConvert.DeserializePrefs<Dictionary<string, int>>(PP_KEY) ?? [];

    public void UpdatePromoApps() => AllChecked = false;

    public PromoApp? GetAppToPromote() => toPromoteNext ??= CalculateNextAppToPromote();

    public PromoApp? CalculateNextAppToPromote()
    {
        if (canPromote.Count == 0)
        {
            return null;
        }

        var total = (int)Math.Clamp(canPromote.Sum(app => (long)app.weightage), 0, int.MaxValue);
        return CacheApp(PickByWeight(canPromote, Rng.Rules.Range(0, total)) ?? QuibRandom.pickRandom(canPromote));
    }

    /// <summary>Fetches the pictures of the app that are to be shown next.</summary>
    public PromoApp CacheApp(PromoApp app)
    {
        foreach (var address in new[] { GetLowestViewed(app.iconUrls), GetLowestViewed(app.interstitialUrls) }.OfType<string>())
        {
            DownloadImage.Instance.ReadAhead(address);
        }

        return app;
    }

    public string? GetLowestViewed(List<string>? addresses) => addresses?.MinBy(GetViewCount);

    public int GetViewCount(string address) => viewCount.GetValueOrDefault(address);

    public void Viewed(string address)
    {
        viewCount[address] = GetViewCount(address) + 1;
        toPromoteNext = null;
        Save();
    }

    protected override void OnFirstFrame() => ConfigDownloader.ConfigUpdated += UpdatePromoApps;

    protected override void AppIsQuiting() => ConfigDownloader.ConfigUpdated -= UpdatePromoApps;

    protected override void Save() => Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(viewCount));

    protected override void RefreshPause() => Initialize();

    /// <summary>Asking the platform is slow, so one app is tested on each step.</summary>
    protected override void OnUpdate()
    {
        if (AllChecked)
        {
            return;
        }

        foreach (var app in toPromote.Where(IsValidApp))
        {
            if (app.status == PromoApp.Status.NOT_INSTALLED && !CanPromoteContains(app))
            {
                canPromote.Add(new PromoApp(app, ConfigDownloader.Instance.config.PromoAppDir ?? ""));
            }
            else if (app.status == PromoApp.Status.NONE && Check(app) is { } isInstalled)
            {
                app.status = isInstalled ? PromoApp.Status.INSTALLED : PromoApp.Status.NOT_INSTALLED;
                return;
            }
        }

        AllChecked = true;
        GetAppToPromote();
    }

    /// <summary>Whether the app is installed; no answer for one that cannot be tested here.</summary>
    static bool? Check(PromoApp app)
    {
        var package = GetPackage(app)!;
        if (package == Communicator.PACKAGE)
        {
            return true;
        }

        switch (Phone.Device.Platform)
        {
            case PlatformKind.Android:
                QuibLog.Dbg("CheckIsPackageInstalled: " + package);
                return QuibPlatformUtility.IsPackageInstalled(package);
            case PlatformKind.IPhonePlayer when app.iosId == Communicator.IOS_APP_ID:
                return true;
            case PlatformKind.IPhonePlayer:
                return string.IsNullOrEmpty(app.iosUrl) ? null : Phone.Device.IsInstalled(app.iosUrl);
            default:
                return false;
        }
    }

    bool CanPromoteContains(PromoApp app) => canPromote.Exists(known => known.iosId == app.iosId && known.package == app.package);
}
