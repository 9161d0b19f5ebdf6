/*
 * Exchanges a device profile with the "userdevice" endpoint for the settings record and purchase
 * summary, caching the three in prefs. Initialize loads the caches and schedules RefreshPause,
 * which calls GetUserNow when the settings timer is due. That builds a request from the timers,
 * the caches and a fresh device profile, and OnAnswer passes a good answer to
 * RetrievedUserDataFromCloud, which updates caches and timers part by part. Call Initialize first:
 * a cache that is still null counts as one to fetch.
 */
using Newtonsoft.Json;

namespace Fizzmoth.Game.Backend;

/// <summary>Twice a day trades the device profile for the game's settings record and the purchase summary, and keeps all three.</summary>
public sealed class QuibasAPIUserDeviceManager : QuibSingleton<QuibasAPIUserDeviceManager>
{
    public const string PP_KEY_LAST_GAME = "QuibasAPIDeviceManager.PP_KEY_LAST_GAME";
    public const string EVENT_LAST_FETCH_GAME = "QuibasAPIDeviceManager.EVENT_LAST_FETCH_GAME";

    const string PP_KEY_LAST_PURCHASES = "QuibasAPIDeviceManager.PP_KEY_LAST_PURCHASES";
    const string EVENT_LAST_FETCH_PURCHASES = "QuibasAPIDeviceManager.EVENT_LAST_FETCH_PURCHASES";
    const string PP_KEY_LAST_SAVE_DEVICE = "QuibasAPIDeviceManager.PP_KEY_LAST_SAVE_DEVICE";
    const string EVENT_LAST_SAVED_DEVICE = "QuibasAPIDeviceManager.EVENT_LAST_SAVED_DEVICE";
    const string API_PATH = "userdevice";
    const float DELAY_REGISTER = 10;
    /// <summary>
    /// Since exchanges come at the pace of this 12-hour timer, the device's 24 hours span about two
    /// of them and the purchases' 168 about fourteen.
    /// </summary>
    const float REFRESH_HOURS_GAME = 12;
    const float REFRESH_HOURS_PURCHASE = 168;
    const float REFRESH_HOURS_SAVE_DEVICE = 24;

    int? tweenId;

    public PurchaseSummary? lastFetchPurchases { get; private set; }

    public RegisterDeviceRequest? lastFetchDevice { get; private set; }

    public ConfigDownloader.Config? lastFetchConfig { get; private set; }

    static QuibEventManager Timers => QuibEventManager.Instance;

    public void Initialize()
    {
        lastFetchPurchases = QuibJsonConvert.DeserializePrefs<PurchaseSummary>(PP_KEY_LAST_PURCHASES);
        lastFetchDevice = QuibJsonConvert.DeserializePrefs<RegisterDeviceRequest>(PP_KEY_LAST_SAVE_DEVICE);
        lastFetchConfig = QuibJsonConvert.DeserializePrefs<ConfigDownloader.Config>(PP_KEY_LAST_GAME);
        // The id is kept so that RefreshPause or Save can cancel the delayed call; a resume within
        // the delay would otherwise be followed by a second check.
        tweenId = Tween.After(Owner, DELAY_REGISTER, RefreshPause).Id;
    }

    public void GetUserNow()
    {
        var request = newGetUserRequest();
        // An upload counts as a need too, because newGetUserRequest sets OpGetDevice along with
        // it.
        var isNeeded = request.OpGetDevice || request.OpGetPurchase || request.OpGetGameConfig;
        if (!isNeeded || !QuibIdentifiers.Instance.HasAdvId)
        {
            // Reached when nothing is due or the advertiser id is not there yet; being offline,
            // below, is passed over without a log line.
            QuibLog.Error($"QuibasGetUserReader: Not Reading User Data: {isNeeded}. quibAdv ={request.AdvId}");
        }
        else if (!QuibReachability.Instance.IsOffline)
        {
            var json = request.ToJson(Formatting.None);
            QuibasAPI.Instance.Log("GetUserReader : " + json);
            // The callback holds on to the request, since the answer is read against what was
            // asked for.
            Run(QuibasAPI.Instance.CallLambda(API_PATH, json, (success, text) => OnAnswer(request, success, text)));
        }
    }

    /// <summary>Only the settings record's timer causes an exchange; the other two parts ride along.</summary>
    protected override void RefreshPause()
    {
        Tween.Cancel(tweenId);
        if (Timers.IsReady(EVENT_LAST_FETCH_GAME, true))
        {
            GetUserNow();
        }
    }

    protected override void Save()
    {
        Tween.Cancel(tweenId);
        StoreCaches();
    }

    static void Store(string key, object? cache)
    {
        // A null cache leaves the stored record as it was.
        if (cache is not null)
        {
            Prefs.SetString(key, QuibJsonConvert.Serialize(cache));
        }
    }

    static void RetrievedSavedDeviceFromCloud(RegisterDeviceRequest device)
    {
        if (device.GetCampaign() is { } campaign)
        {
            Phone.Tracker.Send(new TrackerHit("screenview") { Campaign = campaign });
        }
    }

    GetUserRequest newGetUserRequest()
    {
        var request = new GetUserRequest
        {
            OpGetPurchase = Timers.IsReady(EVENT_LAST_FETCH_PURCHASES, true) || lastFetchPurchases is null,
            OpGetGameConfig = Timers.IsReady(EVENT_LAST_FETCH_GAME, true) || lastFetchConfig is null,
            OpGetDevice = Timers.IsReady(EVENT_LAST_SAVED_DEVICE, true) || lastFetchDevice is null,
        };
        var device = new RegisterDeviceRequest();
        device.Initialize();
        // Compared before RemoveDuplicates, which blanks unchanged members. Asking for the device
        // as well brings back the profile that the next comparison is made against.
        if (device.HasNewDataToUpload(lastFetchDevice))
        {
            device.RemoveDuplicates(lastFetchDevice);
            request.ToSaveDevice = device;
            request.OpGetDevice = true;
        }

        return request;
    }

    void OnAnswer(GetUserRequest request, bool success, string text)
    {
        QuibLog.Warn("GetUserReader: Success= " + success);
        // A failed call, like a refusal in the answer below, leaves the timers and caches as they
        // were, so a due exchange is tried again at the next RefreshPause.
        if (!success)
        {
            QuibLog.Warn("GetUserReader: Failed to get: " + text);
            return;
        }

        var response = new GetUserResponse();
        response.FromJson(text);
        if (response.IsSuccess)
        {
            RetrievedUserDataFromCloud(request, response);
        }
        else
        {
            QuibLog.Error("GetUserReader : Failed: " + Privacy.MaskEmails(QuibJsonConvert.Serialize(response)));
        }
    }

    void RetrievedUserDataFromCloud(GetUserRequest request, GetUserResponse response)
    {
        QuibLog.Info("GetUser Response= " + Privacy.MaskEmails(response.ToJson()));
        // A part counts when it was asked for and did arrive; otherwise its cache and timer stay,
        // so a missing settings record leaves the next RefreshPause due for another exchange.
        if (request.OpGetDevice && response.MyDevice is { } device)
        {
            lastFetchDevice = device;
            RetrievedSavedDeviceFromCloud(device);
            Timers.ResetRegisterEventHours(EVENT_LAST_SAVED_DEVICE, REFRESH_HOURS_SAVE_DEVICE);
        }

        if (request.OpGetPurchase && response.MyPurchase is { } purchases)
        {
            lastFetchPurchases = purchases;
            Timers.ResetRegisterEventHours(EVENT_LAST_FETCH_PURCHASES, REFRESH_HOURS_PURCHASE);
        }

        if (request.OpGetGameConfig && response.GameConfig is { } config)
        {
            lastFetchConfig = config;
            Log.Guard(ConfigDownloader.Instance.ConfigDownloaded, config);
            Timers.ResetRegisterEventHours(EVENT_LAST_FETCH_GAME, REFRESH_HOURS_GAME);
        }

        // The timers are on disk by the end of this step, and would otherwise hold off the fetch of a record that a crash had lost.
        StoreCaches();
    }

    void StoreCaches()
    {
        Store(PP_KEY_LAST_PURCHASES, lastFetchPurchases);
        Store(PP_KEY_LAST_SAVE_DEVICE, lastFetchDevice);
        Store(PP_KEY_LAST_GAME, lastFetchConfig);
    }
}
