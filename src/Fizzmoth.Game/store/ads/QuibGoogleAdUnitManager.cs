/*
 * Init must come first: it starts the network, reads the unit ids and hooks the one shared video
 * object, while each interstitial is a new object made by LoadInterstitialAd. A network callback
 * goes through FromVideo or FromInterstitial, which queue a step for the main thread that sets the
 * ready flag and then raises the matching event. Show methods check that flag and lower it, so an
 * ad has to be loaded again before the next show. Loads before Init are ignored with a warning.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Owns the ad network's objects, and turns their callbacks, which come on any thread, into events on the main one.</summary>
public static class QuibGoogleAdUnitManager
{
    static string interstitialUnitID = "";
    static string rewardedVideoUnitID = "";
    /// <summary>
    /// The latest interstitial asked for, loaded or not; null until the first load.
    /// </summary>
    static IInterstitialAd? interstitial;

    public static event Action? OnInterstitialLoaded;

    public static event Action<int>? OnInterstitialFailedLoading;

    public static event Action? OnInterstitialOpened;

    public static event Action? OnInterstitialClosed;

    public static event Action? OnInterstitialLeftApplication;

    public static event Action? OnRewardedVideoLoaded;

    public static event Action<int>? OnRewardedVideoAdFailedToLoad;

    public static event Action? OnRewardedVideoAdOpened;

    public static event Action? OnRewardedVideoStarted;

    public static event Action<string, int>? OnRewarded;

    public static event Action? OnRewardedVideoAdClosed;

    public static event Action? OnRewardedVideoAdLeftApplication;

    public static bool IsInited { get; private set; }

    /// <summary>
    /// True from the Loaded event until the ad is shown or another event, save leaving the
    /// application, lowers it.
    /// </summary>
    public static bool IsInterstitialReady { get; private set; }

    /// <summary>
    /// Follows the same course as the interstitial's flag, but every video event except Loaded
    /// lowers it.
    /// </summary>
    public static bool IsRewardedVideoReady { get; private set; }

    static QuibGoogleMobileAdsSettings Settings => QuibGoogleMobileAdsSettings.Instance;

    /// <summary>
    /// To be called once: the video object is shared, so a second call would add a second set of
    /// handlers and raise each event twice.
    /// </summary>
    public static void Init()
    {
        Phone.Ads.Initialize(Settings.GetAppID());
        Phone.Ads.PausesAppInBackground = Phone.Device.Platform == PlatformKind.IPhonePlayer;
        (interstitialUnitID, rewardedVideoUnitID) = (Settings.GetInterstitialID(), Settings.GetRewardedVideoID());

        var video = Phone.Ads.RewardedVideo;
        // The lambda reads the event when it runs, not when it is made, so those who subscribe
        // after Init are heard too.
        video.Loaded += () => FromVideo("Loaded event received", () => OnRewardedVideoLoaded?.Invoke(), ready: true);
        // The reason for the failure goes only to the log; subscribers get the code 0 in each
        // case.
        video.FailedToLoad += why =>
            FromVideo("FailedToLoad event received with message: " + why, () => OnRewardedVideoAdFailedToLoad?.Invoke(0));
        video.Opening += () => FromVideo("Opened event received", () => OnRewardedVideoAdOpened?.Invoke());
        video.Started += () => FromVideo("Started event received", () => OnRewardedVideoStarted?.Invoke());
        // The cast drops any fraction of the amount, so 1.5 arrives as 1.
        video.Rewarded += (type, amount) =>
            FromVideo($"Rewarded event received for {amount} {type}", () => OnRewarded?.Invoke(type, (int)amount));
        video.Closed += () => FromVideo("Closed event received", () => OnRewardedVideoAdClosed?.Invoke());
        video.LeavingApplication += () => FromVideo("LeftApplication event received", () => OnRewardedVideoAdLeftApplication?.Invoke());
        IsInited = true;
    }

    public static void SetRewardedVideoAdUnitID(string unitId) => rewardedVideoUnitID = unitId;

    /// <summary>
    /// Built afresh for each load, so changes to the test devices, the child tag or the keywords
    /// take effect with the next request.
    /// </summary>
    public static AdRequest CreateAdRequest() =>
        new(Settings.testDevices.ConvertAll(device => device.ID), Settings.TagForChildDirectedTreatment, [.. Settings.DefaultKeywords]);

    public static void LoadInterstitialAd()
    {
        if (!IsInitedFor(nameof(LoadInterstitialAd)))
        {
            return;
        }

        // The old ad is released before its reference is overwritten, as nothing else here could
        // reach it afterwards.
        interstitial?.Destroy();
        var ad = interstitial = Phone.Ads.CreateInterstitial(interstitialUnitID);
        // Handlers go on before Load is called, so that no early answer is missed.
        ad.Loaded += () =>
            FromInterstitial("Loaded event received args : " + interstitialUnitID, () => OnInterstitialLoaded?.Invoke(), ready: true);
        ad.FailedToLoad += why =>
            FromInterstitial("FailedToLoad event received with message: " + why, () => OnInterstitialFailedLoading?.Invoke(0));
        ad.Opening += () => FromInterstitial("Opened event received", () => OnInterstitialOpened?.Invoke());
        ad.Closed += () => FromInterstitial("Closed event received", () => OnInterstitialClosed?.Invoke());
        // Null leaves the ready flag as it was, since leaving the application says nothing about
        // whether an ad is loaded.
        ad.LeavingApplication += () =>
            FromInterstitial("LeftApplication event received", () => OnInterstitialLeftApplication?.Invoke(), ready: null);
        ad.Load(CreateAdRequest());
    }

    public static void ShowInterstitialAd()
    {
        if (!IsInterstitialReady)
        {
            QuibLog.Warn("ShowInterstitialAd shoudl be called only what  Interstitial Ad is Ready ");
            return;
        }

        // Lowered before Show, so a second call made before any callback arrives stops at the
        // check above.
        IsInterstitialReady = false;
        interstitial?.Show();
    }

    public static void LoadRewardedVideo()
    {
        if (IsInitedFor(nameof(LoadRewardedVideo)))
        {
            Phone.Ads.RewardedVideo.Load(CreateAdRequest(), rewardedVideoUnitID);
        }
    }

    public static void ShowRewardedVideo()
    {
        if (!IsRewardedVideoReady)
        {
            QuibLog.Warn("ShowRewardedVideo should be called only when a video is ready");
            return;
        }

        // As with the interstitial, the flag falls before the show, and only a new Loaded event
        // raises it.
        IsRewardedVideoReady = false;
        Phone.Ads.RewardedVideo.Show();
    }

    static bool IsInitedFor(string operation)
    {
        if (!IsInited)
        {
            QuibLog.Warn(operation + " shoudl be called only after Init function. Call ignored");
        }

        return IsInited;
    }

    /// <summary>
    /// The log is written at once on the caller's thread, while the flag and the event wait for the
    /// main one. That keeps both off other threads, and the default of false means only Loaded has
    /// to say that a video is ready.
    /// </summary>
    static void FromVideo(string news, Action raise, bool ready = false)
    {
        Log.Write("HandleRewardBasedVideo" + news);
        QuibMainThreadDispatcher.Instance.Enqueue(() =>
        {
            // Set before the event is raised, so a handler that checks readiness or starts a new
            // load sees the new state.
            IsRewardedVideoReady = ready;
            raise();
        });
    }

    static void FromInterstitial(string news, Action raise, bool? ready = false)
    {
        Log.Write("HandleInterstitial" + news);
        QuibMainThreadDispatcher.Instance.Enqueue(() =>
        {
            // True or false replaces the flag, and null keeps it. It is read inside the queued
            // step, so it is the value at that time.
            IsInterstitialReady = ready ?? IsInterstitialReady;
            raise();
        });
    }
}
