namespace Fizzmoth.Game.Play;

/// <summary>A coarser model than <see cref="QuibSkillProfiler"/>: five classes of skill, remembered for the last hundred levels.</summary>
public sealed class QuibDifficultyProfiling : QuibSingleton<QuibDifficultyProfiling>
{
    const int ConsideredLevels = 100;
    const string PP_KEY = "QuibDifficultyProfiling.SkillPatternA";

    public Queue<PlaySkill> SkillSet { get; } = QuibJsonConvert.DeserializePrefs<Queue<PlaySkill>>(PP_KEY) ?? [];

    public static int SkillToBallPercentage(PlaySkill skill) => -5 * (int)skill;

    /// <summary>The weakest players get the spare balls of the easiest levels, and so on up.</summary>
    public static DifficultyStyle? DifficultyConfig(PlaySkill skill) =>
        QuibLevelsDifficultyConfig.GetStyle((DifficultyCategory)(skill - PlaySkill.VERY_WEAK));

    public static int PickBalls(PlaySkill skill, float avgWinBalls) => DifficultyConfig(skill)?.GetRange(avgWinBalls).PickRandom() ?? 0;

    public void Record(PlaySkill skill)
    {
        SkillSet.Enqueue(skill);
        while (SkillSet.Count > ConsideredLevels)
        {
            SkillSet.Dequeue();
        }

        Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(SkillSet));
    }
}
