namespace Fizzmoth.Game.Services;

/// <summary>The first analytics channel: hits for the measurement-protocol tracker, and the console's errors.</summary>
public sealed class QuibGoogleAnalytics : QuibSingleton<QuibGoogleAnalytics>
{
    public const int NoValue = -1;

    const string PP_KEY_USER_ID = "AnalyticsUserId";
    const string AppVersionKey = "Version";
    const string PP_KEY_CLIENT_ID = "QuibGoogleAnalytics.PP_KEY_LAST_SAVED_CLIENT_ID";

    readonly Queue<string> blockedQueue = [];
    Sequence? startUp;

    public static QuibGoogleAnalytics Client => Instance;

    public string UserId { get; private set; } = "";

    /// <summary>Holds back the raw hits of a new player until the campaign hit has gone.</summary>
    public bool BlockAll { get; private set; }

    public static int GetMaxLevel() => LevelProgressStore.GetMaxUnlockedLevel();

    public static int GetCurrentOrMaxLevel() => GlobalData.Level > 0 ? GlobalData.Level : GetMaxLevel();
    public static string GetStackTrace(string? stackTrace = null) =>
        (string.IsNullOrWhiteSpace(stackTrace) ? Environment.StackTrace : stackTrace).Trim();

    public void Initialize()
    {
        BlockAll = LocalAnalytics.Instance.IsNewFreshUser(100);
        UserId = "";
        string previous = Prefs.GetString(AppVersionKey, "0");
        if (previous != Phone.App.Version)
        {
            Prefs.SetString(AppVersionKey, Phone.App.Version);
            AppUpdated(previous, Phone.App.Version);
        }

        startUp?.Stop();
        startUp = Run(StartUp());
    }

    public void SendEventHit(
        string category,
        string action,
        string? label = null,
        int value = NoValue,
        string? documentTitle = null,
        string? documentPath = null,
        string? screenName = null,
        TrackerHit? existingHit = null)
    {
        var hit = (existingHit ?? new TrackerHit("event")).WithDimensions();
        if (!string.IsNullOrEmpty(screenName))
        {
            hit.ScreenName = Phone.Tracker.LastScreenName = screenName;
        }

        hit.Category = category;
        hit.Action = action;
        hit.Label = OrNull(label)?.TruncateMaxLength(300);
        hit.Value = value == NoValue ? null : value;
        hit.DocumentTitle = OrNull(documentTitle)?.TruncateMaxLength(1000);
        if (!string.IsNullOrEmpty(documentPath))
        {
            hit.DocumentPath = (documentPath.StartsWith('/') ? documentPath : "/" + documentPath).TruncateMaxLength(1500);
        }

        Phone.Tracker.Send(hit);
    }

    public void SetScreen(string screenName)
    {
        if (Phone.Tracker.IsValidScreenName(screenName))
        {
            Phone.Tracker.LastScreenName = screenName;
        }
    }

    public void SendCustomDimensions() => Phone.Tracker.Send(new TrackerHit("screenview") { NonInteractive = true }.WithDimensions());

    public void SendTransactionHit(string id, string? affiliation, string? currencyCode, float revenue, float shipping, float tax) =>
        Phone.Tracker.Send(new TrackerHit("transaction")
        {
            TransactionId = id,
            Affiliation = OrNull(affiliation),
            CurrencyCode = OrNull(currencyCode),
            Revenue = OrNull(revenue),
            Shipping = OrNull(shipping),
            Tax = OrNull(tax),
        }.WithDimensions());

    public void SendItemHit(string transactionId, string name, string sku, float price, int quantity, string? category, string? currencyCode) =>
        Phone.Tracker.Send(new TrackerHit("item")
        {
            TransactionId = transactionId,
            ItemName = name,
            ItemCode = sku,
            ItemPrice = price,
            ItemQuantity = quantity,
            ItemCategory = OrNull(category),
            CurrencyCode = OrNull(currencyCode),
        }.WithDimensions());

    public void Send(string rawHit)
    {
        if (BlockAll)
        {
            blockedQueue.Enqueue(rawHit);
            return;
        }

        Phone.Tracker.SendRaw(rawHit);
        while (blockedQueue.TryDequeue(out string? held))
        {
            Phone.Tracker.SendRaw(held);
        }
    }

    /// <summary>Forgets the downloaded level table and backend settings.</summary>
    public void DeleteCache(bool reDownloadNow)
    {
        QuibLog.Warn("--- Delete Cache configs. ReDownloadNow: " + reDownloadNow);
        LevelsConfigDownloader.Instance.DeleteCache();
        QuibEventManager.Instance.NowEvent(QuibasAPIUserDeviceManager.EVENT_LAST_FETCH_GAME);
        Prefs.DeleteKey(QuibasAPIUserDeviceManager.PP_KEY_LAST_GAME);
        if (reDownloadNow)
        {
            LevelsConfigDownloader.Instance.DownloadNow();
            QuibasAPIUserDeviceManager.Instance.GetUserNow();
        }
    }

    public void HandleLog(string message, string? stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception) || IsNoise(message) || !QuibReachability.Instance.IsReachable)
        {
            return;
        }

        stackTrace = GetStackTrace(stackTrace).TruncateMaxLength(1000);
        QuibFirebaseAnalytics.SendErrorHit(message, stackTrace, type);
        Phone.Tracker.Send(new TrackerHit("exception")
        {
            ExceptionDescription = message,
            ScreenName = Scenes.Active.Name,
            DocumentTitle = stackTrace,
            IsFatal = type == LogType.Exception,
        });
    }

    protected override void OnFirstFrame()
    {
        Log.ErrorWritten += OnError;
        Log.ExceptionReported += OnException;
    }

    protected override void OnDestroy()
    {
        Log.ErrorWritten -= OnError;
        Log.ExceptionReported -= OnException;
    }

    protected override void RefreshPause()
    {
        if (!LocalAnalytics.Instance.IsContinuedSession)
        {
            Initialize();
        }
    }

    static string? OrNull(string? text) => string.IsNullOrEmpty(text) ? null : text;

    static float? OrNull(float amount) => amount == 0 ? null : amount;

    static bool IsNoise(string message) =>
        message.Length == 0 || message.StartsWith("[EGL]", StringComparison.Ordinal) || message.StartsWith("EGL", StringComparison.Ordinal);

    // The console is written from any thread, and from inside the very managers that a hit would ask for their state.
    void OnError(string message)
    {
        string stackTrace = GetStackTrace();
        Stage.Post(() => HandleLog(message, stackTrace, LogType.Error));
    }

    void OnException(Exception exception) =>
        Stage.Post(() => HandleLog($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace, LogType.Exception));

    void AppUpdated(string previous, string current)
    {
        QuibLog.Warn($"App Updated from : {previous} to {current}");
        DeleteCache(reDownloadNow: false);
    }

    IEnumerator<Wait> StartUp()
    {
        if (Prefs.HasKey(PP_KEY_USER_ID))
        {
            SaveUserId(Prefs.GetString(PP_KEY_USER_ID));
        }
        else
        {
            yield return QuibIdentifiers.Instance.WaitForAdvId();
            SaveUserId(QuibIdentifiers.Instance.GetIdentifier());
        }

        if (BlockAll)
        {
            yield return Wait.Seconds(10);
        }

        SendCampaignData();
    }

    void SaveUserId(string id)
    {
        if (id.Length == 0)
        {
            QuibLog.Error("User id is null");
            return;
        }

        Phone.Tracker.UserId = UserId = id;
        Prefs.SetString(PP_KEY_USER_ID, id);
        SubmitOneTimeSystemInfo();
    }

    void SubmitOneTimeSystemInfo()
    {
        if (Prefs.GetString(PP_KEY_CLIENT_ID) == Phone.Tracker.ClientId)
        {
            return;
        }

        var device = Phone.Device;
        var hit = new TrackerHit("event")
        {
            ScreenResolution = $"{device.Resolution.Width}x{device.Resolution.Height}",
            ViewportSize = $"{Screen.Width}x{Screen.Height}",
            UserLanguage = device.SystemLanguage,
        };
        string label = $"Model={device.Model}, Name={device.Name},Type={device.Type}, OS={device.OperatingSystem}, "
            + $"Processor={device.ProcessorCount}, Graphics={device.GraphicsVersion}, Screen={device.Resolution}, "
            + $"Language={device.SystemLanguage}";
        SendEventHit("SystemInfo", "Device", label, existingHit: hit);
        GoalManager.Instance.GameOpened();
        Prefs.SetString(PP_KEY_CLIENT_ID, Phone.Tracker.ClientId);
    }

    void SendCampaignData()
    {
        var campaign = Phone.Tracker.InstallReferral is { Source.Length: > 0 } referral ? referral : null;
        if (QuibasAPIUserDeviceManager.HasInstance)
        {
            campaign = QuibasAPIUserDeviceManager.Instance.lastFetchDevice?.GetCampaign() ?? campaign;
        }

        BlockAll = false;
        Phone.Tracker.Send(new TrackerHit("screenview") { NonInteractive = true, Campaign = campaign });
    }
}
