namespace Fizzmoth.Game.Levels;

/// <summary>Drives the world map, and holds the state that the map and level play share for the whole run.</summary>
public class LevelSelectController : QuibSingletonScene<LevelSelectController>
{
    public const int MAXLEVEL = 10000;

    /// <summary>World units a second.</summary>
    public const float LEVEL_INDICATOR_SPEED = 1.7f;

    /// <summary>How far the camera stands above the icon or button that it shows.</summary>
    public const float CAM_Y_OFFSET = 2f;

    /// <summary>The level whose pre-level dialog is queued or open.</summary>
    public static int QueuedLevel;

    /// <summary>The stars that the queued level had when it was queued.</summary>
    public static int QueuedStar;

    /// <summary>Where the player's icon starts its next move.</summary>
    public static int LastVisit = -1;

    /// <summary>The level that the last win unlocked, until the icon has reached it; otherwise -1.</summary>
    public static int NewUnlockedLevel = -1;

    public static float MaxCam = 500f;
    public static float MinCam;
    public static bool FinishedSetup;

    /// <summary>A piece that the camera needs is still loading, so the curtain stays closed.</summary>
    public static bool HasAnyExtraWorldToLoad = true;

    public static bool NeedShowPlayDialog;
    public static bool NeedShowLevelsComplete;
    public static bool NeedUpdateMoveSquirrelIcon;
    public static bool FinishedMoveSquirrelIcon = true;
    public static bool UsingLevelUp;

    /// <summary>The second board of a double-boss level is being played.</summary>
    public static bool IsSecondWitchAttack;

    public static bool NewLevelRewardRecieved = true;

    /// <summary>Queues the pre-level dialog; it opens once the map is up and the icon stands still.</summary>
    public static void ShowPlayDialog(int level)
    {
        QueuedLevel = Math.Clamp(level, 1, MAXLEVEL);
        QueuedStar = LevelProgressStore.GetStar(QueuedLevel);
        NeedShowPlayDialog = true;
    }
}
