/*
 * Lets a tester rewrite stored level progress, either through flags read at startup or through the
 * window that TestLevelsWindow builds on top of it. OnCreate publishes the instance, keeps it
 * across scenes and wipes data if asked; OnFirstFrame then applies the lock and unlock flags and
 * spawns the window. Passing a level means storing its unlock, a score and a skill report, and
 * forgetting it deletes the first two. A gotoLevel also waits for the map scene to load and opens
 * that level's dialog there once.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>A tester's shortcuts through the player's progress. It wipes data, so it never stands in a player's scene.</summary>
public class TestLevels : Component
{
    const int PassScore = 100;
    const int WinScore = 20000;

    public bool unlock;
    public int unlockTill;
    public bool lockAll;
    public bool freshStart;
    public bool test_rigged;

    /// <summary>The level whose dialog opens the first time the map does.</summary>
    public int gotoLevel;

    public float avgBallsMultiplier = 1f;

    public static TestLevels? Instance { get; private set; }

    public static bool TEST_RIGGED => Instance.Exists() && Instance.test_rigged;

    static int Highest => UnlockManager.Instance.MaxLevelUnlocked;

    public void UnlockUpTo(int last)
    {
        Log.Write("Editor: UnlockAllLevels");
        var start = Time.Real;
        for (var level = last; level >= 0; level--)
        {
            Pass(level);
        }

        Log.Write($"Editor: {Highest} : Done : {Time.Real - start}");
    }

    /// <summary>
    /// Passes the single level it lands on, not those between: with 12 as the highest and a count
    /// of 5, level 17 is stored. UnlockUpTo is the one that fills in every level below.
    /// </summary>
    public void UnlockMore(int count) => Pass(Math.Min(LevelSelectController.MAXLEVEL, Highest + count));

    public static void Lock(int count)
    {
        // Floors at level 1, so a count larger than the progress still names a real level. With 10
        // as the highest and a count of 3, level 7 is forgotten.
        var level = Math.Max(1, Highest - count);
        Forget(level);
        if (level == 1)
        {
            Forget(2);
        }
    }

    public static void LockAll()
    {
        for (var level = 0; level <= LevelSelectController.MAXLEVEL; level++)
        {
            Forget(level);
        }
    }

    /// <summary>Leaves everything as a first win of the level would.</summary>
    public void CompleteLevel(int level)
    {
        GlobalData.SetCurrentLevel(level);
        LevelSelectController.LastVisit = level;
        LevelProgressStore.SetScore(level, WinScore);
        LevelProgressStore.SetUnlock(level + 1);
        ReportSkill(level + 1);
        // Capped, so completing the last level announces that level itself.
        LevelSelectController.NewUnlockedLevel = Math.Min(level + 1, LevelSelectController.MAXLEVEL);
        LevelSelectController.NeedUpdateMoveSquirrelIcon = true;
    }

    protected override void OnCreate()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        // The wipe belongs here, ahead of OnFirstFrame, or it would erase the progress that the
        // other flags set up.
        if (freshStart)
        {
            Prefs.DeleteAll();
            DownloadImage.Instance.Clear();
        }
    }

    protected override void OnFirstFrame()
    {
        if (unlock || gotoLevel > 0)
        {
            // A gotoLevel takes precedence over unlockTill. The delay puts this after the LockAll
            // below, so with both flags set the progress is cleared first and then rebuilt.
            Tween.After(Owner, 0.2f, () => UnlockUpTo(gotoLevel > 0 ? gotoLevel : unlockTill));
        }

        if (lockAll)
        {
            LockAll();
        }

        Scenes.Loaded += GoToLevelOnMap;
        TestLevelsWindow.Build(this).Spawn(Owner);
    }

    protected override void OnDestroy() => Scenes.Loaded -= GoToLevelOnMap;

    static void Forget(int level)
    {
        LevelProgressStore.DeleteUnlock(level);
        LevelProgressStore.DeleteScore(level);
    }

    void GoToLevelOnMap(Scene scene)
    {
        // Returning here keeps the subscription, so other scenes can load before the map does.
        // Past this check the handler removes itself, and later visits to the map open no dialog.
        if (scene.Index != Constants.Levels.MAP || gotoLevel is < 1 or > LevelSelectController.MAXLEVEL)
        {
            return;
        }

        Scenes.Loaded -= GoToLevelOnMap;
        LevelSelectController.LastVisit = LevelSelectController.QueuedLevel = gotoLevel;
        UnlockUpTo(gotoLevel);
        LevelSelectController.Instance.preLevelPopup.PlayGame();
    }

    void Pass(int level)
    {
        LevelProgressStore.SetUnlock(level);
        LevelProgressStore.SetScore(level, PassScore);
        ReportSkill(level);
    }

    void ReportSkill(int level)
    {
        if (GlobalData.LevelConfigDataMap.TryGetValue(level, out var row))
        {
            // Rounds up to whole balls: an average of 7 with a multiplier of 1.5 reports 11. A
            // level without a row in the table is not reported.
            QuibSkillProfiler.Instance.ReportLevelCompleted(level, Maths.CeilToInt(avgBallsMultiplier * row.AverageBalls));
        }
    }
}
