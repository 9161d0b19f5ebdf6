/*
 * Turns game events into named goals and sends each name to both analytics services the first time
 * it occurs. The names already sent are kept as a list in the preferences, which Initialize must
 * load before a goal can pass. Level events go through SendLevelGoal, which drops levels outside
 * the chosen sets and builds the name for the rest.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Reports the milestones of a player's progress, each once in the life of an installation.</summary>
public sealed class GoalManager : QuibSingleton<GoalManager>
{
    const string PP_KEY = "AlreadyAchievedGoals";

    static readonly int[] EARLY_LEVELS = [.. Steps(1, 9, 1)];
    static readonly int[] SPENDING_LEVELS = [];
    static readonly int[] MONITOR_LEVELS = [115, 187, 231, 268, 319, 363, 413, 457, 556, 629, 707, 777];

    static readonly int[] COMPLETE_LEVELS =
        [.. Steps(1, 10, 1), .. Steps(12, 20, 2), .. Steps(25, 100, 5), .. Steps(200, 1000, 100), .. Steps(1500, 5000, 500), 6000, 7000];

    /// <summary>Absent until the stored list has been read; goals before that are dropped.</summary>
    List<string>? alreadyAchieved;

    public void Initialize()
    {
        if (alreadyAchieved is null)
        {
            // With nothing stored, the list starts empty; a later call finds it loaded and leaves
            // it alone.
            alreadyAchieved = QuibJsonConvert.DeserializePrefs<List<string>>(PP_KEY) ?? [];
            SavePrefabs();
        }
    }

    public void GameOpened() => Initialize();
    public void MenuSceneLoaded() => SendGoal("MENU_LOADED");
    public void Purchased() => SendGoal("PAID_USER");
    public void LevelStarted(int level) => SendLevelGoal(level, EARLY_LEVELS, "START_LEVEL_", "START_LEVEL_MONIOR_");
    public void TutorialClosed(int level) => SendLevelGoal(level, EARLY_LEVELS, "TUTORIAL_CLOSED_", "TUTORIAL_CLOSED_MONITOR_");
    public void LevelCompleted(int level) => SendLevelGoal(level, COMPLETE_LEVELS, "COMPLETE_LEVEL_", "COMPLETE_LEVEL_MONITOR_");

    public void SendGoal(string goal)
    {
        if (alreadyAchieved is null || alreadyAchieved.Contains(goal))
        {
            return;
        }

        // Recorded and saved before sending, so a failed send is not repeated. The name itself is
        // the key: respelling one makes existing installations report it again.
        alreadyAchieved.Add(goal);
        SavePrefabs();
        QuibGoogleAnalytics.Instance.SendEventHit("GOAL", "Progress", goal, -1);
        QuibFirebaseAnalytics.SendGoalHit(goal);
    }

    /// <summary>
    /// Includes last when step divides the distance: Steps(12, 20, 2) gives 8 / 2 + 1 = 5 values,
    /// 12 to 20.
    /// </summary>
    static IEnumerable<int> Steps(int first, int last, int step) => Enumerable.Range(0, ((last - first) / step) + 1).Select(i => first + (i * step));

    void SavePrefabs() => Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(alreadyAchieved));

    void SendLevelGoal(int level, int[] plainLevels, string plain, string monitored)
    {
        // The first match wins, so a rigged level in plainLevels keeps the plain name. Completing
        // level 12 takes the plain prefix, 115 the monitored one unless it is rigged.
        var prefix = plainLevels.Contains(level) ? plain
            : GlobalData.IsRiggedLevel(level) ? plain + "RIGGED_"
            : SPENDING_LEVELS.Contains(level) ? plain + "SPEND_"
            : MONITOR_LEVELS.Contains(level) ? monitored
            : null;
        if (prefix is not null)
        {
            SendGoal(prefix + level.ToLevelString());
        }
    }
}
