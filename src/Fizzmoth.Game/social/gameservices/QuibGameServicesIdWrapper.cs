namespace Fizzmoth.Game.Social;

/// <summary>Turns the game's names for achievements and leaderboards into the platform's ids; an unknown name gives "".</summary>
public sealed class QuibGameServicesIdWrapper
{
    const string Resource = "QuibGameServicesIds";

    public List<GameServicesId> LeaderboardIds = [];
    public List<GameServicesId> AchievementIds = [];

    public static QuibGameServicesIdWrapper Instance =>
        field ??= Content.Exists($"settings/{Resource}.json") ? SettingsFile.Load<QuibGameServicesIdWrapper>(Resource) : new();

    public string GetLeaderboardId(string id) => Map(LeaderboardIds, id);

    public string GetAchievementId(string id) => Map(AchievementIds, id);

    static string Map(List<GameServicesId> rows, string id) => rows.Find(row => row.genericId == id)?.androidId ?? "";
}
