/*
 * Keeps the player's statistics in one Data object, stored as JSON in the preferences, together
 * with the clocks of the running session. LocalData loads the record on first use through
 * Initialize, which also counts a new day. Save closes a stretch in the foreground by adding its
 * play time and, unless it continues a session, one session. RefreshPause opens the next stretch
 * and decides whether it continues the last. Methods that change the record end with Store, which
 * writes it whole.
 */
namespace Fizzmoth.Game.Services;

/// <summary>The player's statistics, and the timing of sessions.</summary>
public sealed class LocalAnalytics : QuibSingleton<LocalAnalytics>
{
    const float CONTINUED_SESSION_SEC = 200;
    const string PP_KEY_DATA = "LocalAnalytics.Data";
    const string kLastSessionStart = "LocalAnalytics.LastSessionStart";
    const string kLastSessionEnd = "LocalAnalytics.LastSessionEnd";
    const string kFirstSessionTime = "LocalAnalytics.FirstSession";

    Data? data;
    /// <summary>
    /// Moves to the present on each resume, while origStartTime stays at the load. One measures the
    /// current stretch, the other the time since loading.
    /// </summary>
    float startTime;
    float origStartTime;
    float origStartTimeExcludingBgTime;
    DateTime lastSessionTimeStart;
    DateTime lastSessionTimeClose;
    /// <summary>
    /// Real time at which Save last closed a stretch; 0 until then.
    /// </summary>
    float exitTime;

    /// <summary>A quit usually follows a pause, and must not count the same stretch again.</summary>
    bool stretchCounted;

    /// <summary>
    /// Asks without loading the record, which reading LocalData would do.
    /// </summary>
    public static bool HasData => HasInstance && Instance.data is not null;

    /// <summary>This stretch in the foreground carries on the session that was saved last.</summary>
    public bool IsContinuedSession { get; private set; }

    /// <summary>The live record, not a copy.</summary>
    public Data LocalData
    {
        get
        {
            if (data is null)
            {
                Initialize();
            }

            return data!;
        }
    }

    /// <summary>
    /// A level outside the range becomes 0 and is not clamped: 10000 stays, 10001 gives 0.
    /// </summary>
    public static long ValidateLevel(long level) => level is >= 1 and <= 10000 ? level : 0;

    public void Initialize()
    {
        startTime = origStartTime = Time.Game;
        origStartTimeExcludingBgTime = Time.Real;
        data = QuibJsonConvert.DeserializePrefs<Data>(PP_KEY_DATA) ?? StartRecord();
        data.MaxLevelPlayed = ValidateLevel(data.MaxLevelPlayed);
        QuibLog.Info("LocalAnalytics.Data InstallationDate = " + data.InstallationDate);

        // The old dates must be read before the new start is written below, or the day test would
        // compare today with itself.
        lastSessionTimeStart = QuibPrefs.GetDate(kLastSessionStart, DateTime.MinValue);
        lastSessionTimeClose = QuibPrefs.GetDate(kLastSessionEnd, lastSessionTimeStart);
        // Compares UTC calendar dates, not elapsed time: loads at 23:50 and 00:10 count as two
        // days. With no saved start the date is DateTime.MinValue, so a new player's first day
        // counts.
        if (lastSessionTimeStart.Date != GetNowTime().Date)
        {
            data.NumUniqueDays++;
        }

        QuibPrefs.SetDate(kLastSessionStart, GetNowTime());
        IsContinuedSession = false;
        Store();
    }

    public void ReportLevelPlay(int level)
    {
        LocalData.NumTimesLevelPlayed++;
        if (level > LocalData.MaxLevelPlayed)
        {
            LocalData.MaxLevelPlayed = ValidateLevel(level);
        }

        Store();
    }

    public void ReportPurchase(long tier)
    {
        LocalData.TierValue += tier;
        LocalData.LastPurchasedDate = Phone.Clock.UtcNow;
        Store();
    }

    /// <summary>Adds the record of an older installation. Taking over its date keeps it from being added twice.</summary>
    public void RetrievedFromCloud(Data? cloud)
    {
        var local = LocalData;
        // Only an older record is merged. DateTime.MinValue, the unset date, has its own test
        // because it would otherwise pass as the oldest of all.
        if (cloud is null || cloud.InstallationDate == DateTime.MinValue || cloud.InstallationDate >= local.InstallationDate)
        {
            return;
        }

        QuibLog.Warn("Merging local analytics data : " + cloud.InstallationDate);
        local.NumUniqueDays += cloud.NumUniqueDays;
        local.SessionCount += cloud.SessionCount;
        local.TotalPlayTimeMin += cloud.TotalPlayTimeMin;
        local.TierValue += cloud.TierValue;
        local.NumTimesLevelPlayed += cloud.NumTimesLevelPlayed;
        local.NumCustomEvents += cloud.NumCustomEvents;
        local.InstallationDate = cloud.InstallationDate;
        // The best level is a maximum, so it is not summed like the counts above.
        local.MaxLevelPlayed = Math.Max(ValidateLevel(local.MaxLevelPlayed), ValidateLevel(cloud.MaxLevelPlayed));
        if (cloud.LastPurchasedDate > local.LastPurchasedDate)
        {
            local.LastPurchasedDate = cloud.LastPurchasedDate;
        }

        Store();
    }

    /// <summary>
    /// SessionCount first rises in Save, so this holds until the first stretch is closed.
    /// </summary>
    public bool IsFirstSession() => LocalData.SessionCount == 0;

    /// <summary>
    /// With no stored first date the age is counted from DateTime.MinValue, so the player does not
    /// pass as new.
    /// </summary>
    public bool IsNewFreshUser(float maxTime) => (GetNowTime() - GetFirstSessionTime()).TotalSeconds < maxTime;

    /// <summary>
    /// Counts from the start of the previous load, not from its close.
    /// </summary>
    public TimeSpan GetTimeSinceLastSession() => GetNowTime() - lastSessionTimeStart;

    public DateTime GetLastSessionCloseTime() => lastSessionTimeClose;

    public DateTime GetFirstSessionTime() => QuibPrefs.GetDate(kFirstSessionTime, DateTime.MinValue);

    public long GetNumTimesLevelPlayed() => LocalData.NumTimesLevelPlayed;

    public long GetNumCustomEvents() => LocalData.NumCustomEvents;

    public long GetAppSessionCount() => LocalData.SessionCount;

    public double GetTotalTimePlayed() => LocalData.TotalPlayTimeMin;

    public double GetTotalDaysPlayed() => LocalData.NumUniqueDays;

    /// <summary>
    /// The first-session test also prevents a division by zero.
    /// </summary>
    public float GetAverageSessionTime() => IsFirstSession() ? 0 : (float)(LocalData.TotalPlayTimeMin / LocalData.SessionCount);

    /// <summary>
    /// Returns the summed price tiers as they are, with no conversion to money.
    /// </summary>
    public long GetDollarsInAppPurchase() => LocalData.TierValue;

    public float GetSessionPlayTimeFromLastResumeInSeconds() => Time.Game - startTime;

    public float GetSessionPlayTimeInSeconds() => Time.Game - origStartTime;

    public float GetSessionPlayTimeInRealtimeSeconds() => Time.Real - origStartTimeExcludingBgTime;

    public DateTime GetNowTime() => Time.UtcNow;

    protected override void Save()
    {
        var record = LocalData;
        // A second Save in the same stretch skips the counting and just stores the record.
        if (!stretchCounted)
        {
            stretchCounted = true;
            exitTime = Time.Real;
            // A continued stretch adds time but no session: 10 minutes, a 60-second pause and 5
            // more minutes make one session of 15 minutes.
            record.SessionCount += IsContinuedSession ? 0 : 1;
            record.TotalPlayTimeMin += GetSessionPlayTimeFromLastResumeInSeconds() / 60.0;
            QuibPrefs.SetDate(kLastSessionEnd, GetNowTime());
        }

        Store();
        QuibLog.Dbg("LocalAnalytics: saved");
    }

    protected override void RefreshPause()
    {
        stretchCounted = false;
        startTime = Time.Game;
        if (exitTime > 0)
        {
            // Shifts the start by the length of the pause. Loaded at 100, paused at 150 and
            // resumed at 210, the start becomes 160, so at 230 the play time is 70: 50 before the
            // pause and 20 after.
            origStartTimeExcludingBgTime += Time.Real - exitTime;
        }

        // A gap of 199 seconds continues the session and one of 200 does not. With no saved end
        // the gap is huge, so a new session begins.
        IsContinuedSession = (GetNowTime() - QuibPrefs.GetDate(kLastSessionEnd, DateTime.MinValue)).TotalSeconds < CONTINUED_SESSION_SEC;
    }

    Data StartRecord()
    {
        // An unreadable record does not make an old player new.
        if (!Prefs.HasKey(PP_KEY_DATA) || !Prefs.HasKey(kFirstSessionTime))
        {
            QuibPrefs.SetDate(kFirstSessionTime, GetNowTime());
        }

        return new Data
        {
            InstallationDate = Phone.Clock.UtcNow,
            LevelsConfigVersion = LevelsConfigDownloader.HasInstance ? LevelsConfigDownloader.Instance.levelConfigVersion : 0,
        };
    }

    /// <summary>
    /// Writes the field directly, so the record must have been loaded first; callers reach it
    /// through LocalData or Initialize.
    /// </summary>
    void Store() => Prefs.SetString(PP_KEY_DATA, QuibJsonConvert.SerializeObjectIgnoreNull(data));

    /// <summary>The statistics record, as stored and as it travels in the player's cloud data.</summary>
    public sealed class Data
    {
        public long NumUniqueDays { get; set; }

        public long SessionCount { get; set; }

        public double TotalPlayTimeMin { get; set; }

        /// <summary>The price tiers of all purchases, summed.</summary>
        public long TierValue { get; set; }

        public DateTime InstallationDate { get; set; }

        public long MaxLevelPlayed { get; set; }

        public long NumTimesLevelPlayed { get; set; }

        public int LevelsConfigVersion { get; set; }

        public long NumCustomEvents { get; set; }

        public DateTime LastPurchasedDate { get; set; }
    }
}
