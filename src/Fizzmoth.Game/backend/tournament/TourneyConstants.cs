/*
 * Collects the names, paths, intervals and defaults that tournament code shares, plus one switch
 * that can change at run time. Constants are compiled into the code that uses them, so another
 * assembly has to be rebuilt to see a new value.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The fixed values of the tournament service.</summary>
public static class TourneyConstants
{
    public const string GAMEID = "QuibTest";
    public const string PATH = "tourney";
    public const string LOCAL_SAVE_PATH = "PreviousTourneyData";
    public const string PROFILE_PICTURE_PATH = "Avtaars/";
    public const string PLAYER_NAME_OPTIONS_FILE = "PlayerNamingOptions";
    public const string TIMER_EVENT_TOURNEY = "QuibasTourneyManager.TIMER_EVENT_TOURNEY";
    public const float LEAGUE_LEADERBOARD_UPDATE_TIME = 15;
    public const float COUNTRY_LEADERBOARD_UPDATE_TIME = 15;
    public const float GLOBAL_LEADERBOARD_UPDATE_TIME = 15;
    /// <summary>
    /// Has the same text as COUNTRY_LEADERBOARD_HEADER but is a separate value, so changing one
    /// leaves the other alone.
    /// </summary>
    public const string DEFAULT_COUNTRY = "Country";
    public const int DEFAULT_PLAYER_NAME_LENGTH = 8;
    public const int DEFAULT_AVTAAR = 0;
    public const string PREMIUM_LEADERBOARD_HEADER = "Premium";
    public const string LEAGUE_LEADERBOARD_HEADER = "League";
    public const string COUNTRY_LEADERBOARD_HEADER = "Country";
    public const string GLOBAL_LEADERBOARD_HEADER = "Global";

    /// <summary>
    /// False until something sets it, and shared by the whole process.
    /// </summary>
    public static bool IS_TOURNEY_ENABLE { get; set; }
}
