namespace Fizzmoth.Game.Social;

/// <summary>The game's achievements and leaderboards, and the rules by which an achievement is earned.</summary>
public sealed class GameServiceManager : QuibSingleton<GameServiceManager>
{
    public const string SCORE_LEADERBOARD_ID = "LevelScore";
    public const string LOOMVALE_SCORE_LEADERBOARD_ID = "LoomvaleScore";
    public const string LOOMVALE_TIME_LEADERBOARD_ID = "LoomvaleSurvivalTime";
    public const string LOOMVALE_KEY_LEADERBOARD_ID = "LoomvaleKey";

    // Each reveals the one after it, so the areas are not in the order of their levels.
    static readonly (string Id, int Threshold)[] Areas =
    [
        (AchievementIds.HOME, 15),
        (AchievementIds.FARM, 235),
        (AchievementIds.TOWN, 443),
        (AchievementIds.LANDROCKHILLS, 73),
        (AchievementIds.FLOATINGCLOUDHOUSE, 290),
        (AchievementIds.FOREST, 505),
        (AchievementIds.DESERTHOUSE, 130),
        (AchievementIds.BEACH, 356),
        (AchievementIds.FLOATINGHOUSE, 578),
        (AchievementIds.ICELAND, 190),
    ];

    static readonly (string Id, int Threshold)[] Riches = [(AchievementIds.RICH, 200), (AchievementIds.RICHER, 500), (AchievementIds.RICHEST, 5000)];

    static QuibGameServiceManager Services => QuibGameServiceManager.Instance;

    /// <summary>Unlocks one area at most; later wins catch up with the others.</summary>
    public bool ReportAllLevelAchievements(int level) => SubmitFirst(Areas, level);

    public bool ReportRich(int gems) => SubmitFirst(Riches, gems);

    /// <summary>Whether the player is signed in and has yet to earn the achievement.</summary>
    public bool Check(string id) => LoginManager.Instance.IsConnected && Services.GetAchievementProgress(id) < 100;

    public bool UnlockIfMissing(string id)
    {
        var isMissing = Check(id);
        if (isMissing)
        {
            Services.UnlockAchievement(id);
        }

        return isMissing;
    }

    public bool SubmitAchievement(int value, int achValue, string achId, string nextId)
    {
        var submitted = value >= achValue && UnlockIfMissing(achId);
        if (submitted && nextId.Length > 0)
        {
            Services.RevealAchievement(nextId);
        }

        return submitted;
    }

    /// <summary>True when signed in; otherwise starts the sign-in.</summary>
    public bool PromptConnect()
    {
        if (LoginManager.Instance.IsConnected)
        {
            return true;
        }

        LoginManager.Instance.Connect();
        return false;
    }

    public void ShowLeaderboardHighScoreUI() => ShowLeaderboard(SCORE_LEADERBOARD_ID);

    public void ShowLoomvaleScoreLeaderboard() => ShowLeaderboard(LOOMVALE_SCORE_LEADERBOARD_ID);

    public void ShowLoomvaleTimeLeaderboard() => ShowLeaderboard(LOOMVALE_TIME_LEADERBOARD_ID);

    public void ShowLoomvaleKeyLeaderboard() => ShowLeaderboard(LOOMVALE_KEY_LEADERBOARD_ID);

    public void ShowLeaderboardsUI() => IfSignedIn(Services.ShowLeaderBoardsUI);

    public void ShowAchievementUI() => IfSignedIn(Services.ShowAchievementsUI);

    void ShowLeaderboard(string id) => IfSignedIn(() => Services.ShowLeaderBoardUI(id));

    void IfSignedIn(Action show)
    {
        if (PromptConnect())
        {
            show();
        }
    }

    // A loop rather than a query over the tuples, which the runtime would compile on the frame of the first win.
    bool SubmitFirst((string Id, int Threshold)[] chain, int value)
    {
        for (int i = 0; i < chain.Length; i++)
        {
            if (SubmitAchievement(value, chain[i].Threshold, chain[i].Id, i + 1 < chain.Length ? chain[i + 1].Id : ""))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The achievements that can be earned.</summary>
    public static class AchievementIds
    {
        public const string HOME = "Home";
        public const string FARM = "Farm";
        public const string TOWN = "Town";
        public const string LANDROCKHILLS = "LandRockHills";
        public const string FLOATINGCLOUDHOUSE = "FloatingCloudHouse";
        public const string FOREST = "Forest";
        public const string DESERTHOUSE = "DesertHouse";
        public const string BEACH = "Beach";
        public const string FLOATINGHOUSE = "FloatingWaterHouse";
        public const string ICELAND = "IceLand";
        public const string RICH = "Rich";
        public const string RICHER = "Richer";
        public const string RICHEST = "Richest";
        public const string DUCKHUNT = "DuckHunt";
        public const string ACHIEVEMENT_FB_ID = "Facebook";
    }
}
