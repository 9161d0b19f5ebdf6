namespace Fizzmoth.Game.Backend;

/// <summary>Keeps the player's user data in step with the backend's copy.</summary>
public sealed class QuibasUserDataManager
{
    const string PP_KEY_LAST_SAVED_DATA = "QuibasUserDataManager.LastSavedData";
    const string PP_KEY_CROSS_DATA = "QuibasUserDataManager.CrossData";

    /// <summary>As last loaded. A save does not change it.</summary>
    QuibasUserData? lastSavedData;

    /// <summary>The same person's user data in the backend's other games.</summary>
    public List<QuibasUserData?>? lastCrossData { get; private set; }

    public void Initialize()
    {
        lastSavedData = QuibJsonConvert.DeserializePrefs<QuibasUserData>(PP_KEY_LAST_SAVED_DATA);
        lastCrossData = QuibJsonConvert.DeserializePrefs<List<QuibasUserData?>>(PP_KEY_CROSS_DATA);
    }

    /// <summary>Null when the backend has it all.</summary>
    public QuibasUserData? GetUserDataToUpload()
    {
        var fresh = new QuibasUserData();
        fresh.Initialize();
        return fresh.IsDitto(lastSavedData) ? null : fresh;
    }

    public void LoadedMyDataFromCloud(QuibasUserData record)
    {
        if (record.LocalAnalyticsData is { } statistics)
        {
            LocalAnalytics.Instance.RetrievedFromCloud(statistics);
        }

        // Winning the last level unlocks the one after it. Anything further is damage, and an unlock cannot be taken back.
        if (record.MaxLevel is > 0 and <= ScoreManager.MAX_LEVELS + 1)
        {
            ScoreManager.Instance.CheckLevelsAreUnlocked(record.MaxLevel, setScore: false);
        }

        lastSavedData = record;
        Prefs.SetString(PP_KEY_LAST_SAVED_DATA, QuibJsonConvert.Serialize(record));
    }

    public void LoadedCrossDataFromCloud(List<QuibasUserData?> records)
    {
        lastCrossData = records;
        Prefs.SetString(PP_KEY_CROSS_DATA, QuibJsonConvert.Serialize(records));
    }
}
