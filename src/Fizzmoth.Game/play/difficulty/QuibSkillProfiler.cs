/*
 * Keeps two maps keyed by level, the rating of each reported win and the ball change already
 * decided, and mirrors both as JSON in Prefs. Initialize reads them back and has to run first,
 * because a report made before it would overwrite the stored ratings with a nearly empty map.
 * ReportLevelCompleted feeds the first map. GetExtraSkillBalls fills the second through
 * SkillRating when it is first asked about a level, and afterwards repeats the stored answer.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Rates each win, and from the ratings decides once for each level how many balls to add or take away.</summary>
public sealed class QuibSkillProfiler : QuibSingleton<QuibSkillProfiler>
{
    const int MINIMUM_DATA_POINTS = 5;
    const string PP_LEVELS_TO_BALLS = "QuibSkillProfiler.PP_LEVELS_TO_BALLS";
    const string PP_LEVELS_TO_SKILL = "QuibSkillProfiler.PP_LEVELS_TO_SKILL";

    Dictionary<int, int> levelToSkillMap = [];
    Dictionary<int, int> levelToBallsReward = [];

    public static bool IsValidLevel(int level) => GlobalData.LevelConfigDataMap.ContainsKey(level);

    public void Initialize()
    {
        levelToSkillMap = QuibJsonConvert.DeserializePrefs<Dictionary<int, int>>(PP_LEVELS_TO_SKILL) ?? [];
        levelToBallsReward = QuibJsonConvert.DeserializePrefs<Dictionary<int, int>>(PP_LEVELS_TO_BALLS) ?? [];
    }

    public void ReportLevelCompleted(int level, int ballsUsed)
    {
        if (IsValidLevel(level))
        {
            levelToSkillMap[level] = SkillRating.CalculateSkill(ballsUsed, GlobalData.LevelConfigDataMap[level].AverageBalls);
            Prefs.SetString(PP_LEVELS_TO_SKILL, QuibJsonConvert.Serialize(levelToSkillMap));
        }
    }

    public int GetExtraSkillBalls(int level)
    {
        var strategy = (SkillStrategy)QuibFireConfig.SKILL_STRATEGY;
        if (strategy == SkillStrategy.None)
        {
            QuibLog.Warn("Skill profiler is disabled in config");
            return 0;
        }

        // The number is decided and stored before the strategy filters it by direction, so a later
        // change of config can let through what was held back earlier.
        var balls = GetExtraSkillBallsInternal(level);
        return strategy.HasFlag(balls > 0 ? SkillStrategy.Add : SkillStrategy.Subtract) ? balls : 0;
    }

    protected override void Save()
    {
        base.Save();
        QuibLog.Dbg("SKill Map = " + QuibJsonConvert.Serialize(levelToSkillMap));
    }

    int GetExtraSkillBallsInternal(int level)
    {
        // The count takes in every rated level, even those after this one. With four ratings
        // nothing is decided or stored, so the question stays open for the next call.
        if (!IsValidLevel(level) || levelToSkillMap.Count < MINIMUM_DATA_POINTS)
        {
            QuibLog.Dbg(" no data to access skill");
            return 0;
        }

        if (!levelToBallsReward.TryGetValue(level, out var balls))
        {
            var row = GlobalData.LevelConfigDataMap[level];
            var skill = SkillRating.GetPastSkillScore(level, levelToSkillMap);
            // The roll is random, so it is stored at once: asking again about the same level
            // cannot give another number.
            balls = levelToBallsReward[level] = SkillRating.GetBallsForSkill(skill, row.AverageBalls, row.Balls, Rng.Rules);
            Prefs.SetString(PP_LEVELS_TO_BALLS, QuibJsonConvert.Serialize(levelToBallsReward));
        }

        return balls;
    }
}
