namespace Fizzmoth.Game.Foundation;

/// <summary>Holds the player's settings, and stores them in the step in which they change.</summary>
public sealed class QuibSetting : QuibSingleton<QuibSetting>
{
    const string PP_KEY = "QuibSetting";

    // Null until the stored record has been read, so that defaults are never written over it.
    UserSetting? lastStored;

    public UserSetting userSetting { get; set; } = new();

    public static bool HasUserSetting() => HasInstance && Instance.lastStored is not null;

    public void Initialize()
    {
        userSetting = new UserSetting();
        ReadSetting();
    }

    public void ReadSetting()
    {
        if (Prefs.GetString(PP_KEY) is { Length: > 0 } json)
        {
            var read = QuibJsonConvert.Deserialize(json, new UserSetting());
            if (read is null)
            {
                QuibLog.Error("User Setting is null");
            }
            userSetting = read ?? new UserSetting();
            QuibLog.Dbg("ReadSetting Setting = " + userSetting);
        }
        lastStored = userSetting with { };
    }

    public void SaveSetting()
    {
        if (lastStored is null)
        {
            return;
        }
        lastStored = userSetting with { };
        Prefs.SetString(PP_KEY, QuibJsonConvert.SerializeObject(userSetting));
        QuibLog.Dbg("Saving Setting = " + userSetting);
    }

    protected override void Save() => SaveSetting();

    protected override void OnLateUpdate()
    {
        if (userSetting != lastStored)
        {
            SaveSetting();
        }
    }
}
