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

    public BranchPairSetup branchPairSetup = null!;
    public MapWorldManager worldManager = null!;
    public Transform MapCanvas = null!;
    public WhatsNextButton whatsNextButton = null!;
    public SceneObject squirrelIcon = null!;
    public PreLevelPopUp preLevelPopup = null!;

    MapCamera camera = null!;
    PlayerIconMover icon = null!;
    bool finishedPositioning;
    bool setCamPosOnlyOnce;
    bool isAutoScrolling;

    float IconHeight => squirrelIcon.Transform.Position.Y;

    /// <summary>Queues the pre-level dialog; it opens once the map is up and the icon stands still.</summary>
    public static void ShowPlayDialog(int level)
    {
        QueuedLevel = Math.Clamp(level, 1, MAXLEVEL);
        QueuedStar = LevelProgressStore.GetStar(QueuedLevel);
        NeedShowPlayDialog = true;
    }

    /// <summary>Puts the icon on the highest unlocked level.</summary>
    public void SetIconAtLevel() => Run(icon.UpdatePlayerIcon());

    /// <summary>Scrolls back to the player's icon.</summary>
    public void MoveCameraToIndicator()
    {
        if (!isAutoScrolling)
        {
            Run(AutoScroll());
        }
    }

    public void MoveCam(float y, bool checkLoading) => camera.MoveTo(y, checkLoading);

    public float GetWorldPosition(int worldId) => camera.GetWorldPosition(worldId);

    public bool IsWorldPositionVisible(float y, float addDelta = 0) => camera.IsVisible(y, addDelta);

    public bool IsWorldIdVisible(int worldId) => IsWorldPositionVisible(GetWorldPosition(worldId));

    public bool NeedAnyWorldIdToLoad() => camera.NeedAnyWorldIdToLoad();

    public void CheckWorldVisibility() => camera.CheckWorldVisibility();

    protected override void OnCreate()
    {
        base.OnCreate();
        camera = new MapCamera(Owner.Require<TouchScroller>(), MapCanvas, worldManager);
        icon = new PlayerIconMover(squirrelIcon, worldManager, whatsNextButton);
        if (UnlockManager.Instance.MaxLevelUnlocked == 1 && NewUnlockedLevel == -1)
        {
            LastVisit = 1;
        }

        HasAnyExtraWorldToLoad = true;
        if (BgMusicManager.HasInstance)
        {
            BgMusicManager.Instance.PlayMapClip();
        }
    }

    protected override void OnEnable()
    {
        TouchScroller.Enabled = true;
        BaseManager.Instance.SelectBubbleAudio(InstrumentTheme.None);
        preLevelPopup.Clean();
        camera.FitToScreen();
        finishedPositioning = false;
        setCamPosOnlyOnce = false;
        isAutoScrolling = false;
        NeedUpdateMoveSquirrelIcon |= !FinishedMoveSquirrelIcon;
        FinishedSetup = true;
        camera.SetUpperLimit();
        if (NewUnlockedLevel == -1)
        {
            camera.AskAheadForLevel(UnlockManager.Instance.MaxLevelUnlocked);
        }

        QuibLoading.Instance.Hide();
    }

    protected override void OnUpdate()
    {
        if (!FinishedSetup)
        {
            return;
        }

        if (NeedUpdateMoveSquirrelIcon)
        {
            Run(icon.UnlockingAnimations());
        }

        if (!finishedPositioning && NewUnlockedLevel == -1)
        {
            worldManager.GetLevelAsync(UnlockManager.Instance.MaxLevelUnlocked, SettleAt);
        }
        else if (!finishedPositioning)
        {
            WatchMoveToNewLevel();
        }

        if (NeedShowPlayDialog && FinishedMoveSquirrelIcon)
        {
            NeedShowPlayDialog = false;
            preLevelPopup.Show();
        }
    }

    protected override void OnLateUpdate()
    {
        if (finishedPositioning)
        {
            camera.FollowScroller();
        }
    }

    protected override void OnDisable()
    {
        StopSequences();
        if (preLevelPopup.Exists())
        {
            preLevelPopup.Clean();
        }

        NeedShowPlayDialog = false;
    }

    void SettleAt(SelectLevel? button)
    {
        if (!button.Exists())
        {
            return;
        }

        squirrelIcon.Transform.Position = button.Transform.Position;
        if (!setCamPosOnlyOnce)
        {
            setCamPosOnlyOnce = true;
            MoveCam(IconHeight + CAM_Y_OFFSET, true);
        }

        whatsNextButton.SetWhatsNextPosition();
        finishedPositioning = true;
    }

    void WatchMoveToNewLevel()
    {
        if (NewUnlockedLevel % UnlockManager.WORLD_SIZE == 1)
        {
            // The move crosses into the next piece, so the camera goes along, once the icon stands at its start.
            if (icon.IsPlaced)
            {
                MoveCam(IconHeight + CAM_Y_OFFSET, true);
            }
        }
        else if (!setCamPosOnlyOnce)
        {
            setCamPosOnlyOnce = true;
            worldManager.GetLevelAsync(NewUnlockedLevel, LookAt);
        }

        finishedPositioning = FinishedMoveSquirrelIcon;
        if (finishedPositioning)
        {
            LastVisit = NewUnlockedLevel;
            NewUnlockedLevel = -1;
        }
    }

    void LookAt(SelectLevel? button)
    {
        if (button.Exists())
        {
            MoveCam(button.Transform.Position.Y + CAM_Y_OFFSET, true);
        }
    }

    IEnumerator<Wait> AutoScroll()
    {
        const float Headroom = 0.3f;

        isAutoScrolling = true;
        TouchScroller.Enabled = false;
        yield return Wait.For(camera.ScrollTo(IconHeight + CAM_Y_OFFSET + Headroom));
        isAutoScrolling = false;
        TouchScroller.Enabled = true;
    }
}
