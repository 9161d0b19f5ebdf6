namespace Fizzmoth.Game.Foundation;

/// <summary>The stage curtain that hides a switch of scenes, and the loading screen that the boot and the store show.</summary>
public sealed class QuibLoading : QuibSingletonSafe<QuibLoading>
{
    public const string ClosingState = "Trans-Begins";
    public const string OpeningState = "Trans-End";
    public const int CoveredEvent = 0;
    public const int OpenedEvent = 1;

    /// <summary>In the opening, the moment before the drapes part.</summary>
    public const int PartingEvent = 2;

    const float LOADING_DELAY_MENU = 0.2f;
    const float MapPatience = 10;
    const int NoScene = -1;

    /// <summary>Real seconds that the closed drapes wait for the grounds under the map's view, beyond which they part on what is there.</summary>
    internal static float GroundPatience { get; set; } = 2;

    public required SceneObject Transition;
    public required SceneObject content;
    public required SceneObject busy;
    public required Animator animCtrl;
    public required AnimationEventListener animEventList;
    public required SceneObject raycastBlocker;

    bool isSnowflakeVisible;
    bool isClosing;
    int sceneBuildId = NoScene;

    /// <summary>False from the request for a switch until the curtain has opened again.</summary>
    public bool IsSnowFlakeHidden() => !isSnowflakeVisible;

    public void Show() => content.Active = true;

    public void Hide() => content.Active = busy.Active = false;

    /// <summary>Dims the screen and takes no input, for a wait too short to leave the scene for.</summary>
    public void SetBusy(bool isBusy) => busy.Active = isBusy;

    /// <summary>Switches to the menu, the map or a level. A second request replaces the first.</summary>
    public void ShowLevelLoadingEffect(int sceneBuildId)
    {
        if (!IsMainScene(sceneBuildId))
        {
            QuibLog.Error($"QuibLoading: there is no switching to scene {sceneBuildId}");
            return;
        }
        StopSequences();
        animCtrl.Speed = 1;
        Transition.Active = true;
        raycastBlocker.Active = true;
        Time.Scale = 1;
        isSnowflakeVisible = true;
        isClosing = true;
        this.sceneBuildId = sceneBuildId;
        Scenes.LeaveActive();
        animCtrl.Play(ClosingState);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Hide();
        Scenes.Loaded += OnSceneLoaded;
        animEventList.onAnimationEvent += OnAnimationEvent;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    /// <summary>The map shows the level that the last win unlocked, or else the highest one open.</summary>
    static int LevelTheMapShows => LevelSelectController.NewUnlockedLevel > 0
        ? LevelSelectController.NewUnlockedLevel
        : UnlockManager.Instance.MaxLevelUnlocked;

    static bool IsMainScene(int index) => index is Constants.Levels.MENU or Constants.Levels.MAP or Constants.Levels.GAME;

    void OnAnimationEvent(int index)
    {
        if (index == CoveredEvent)
        {
            isClosing = false;
            FrostOverlay.Instance.ResetFrostOverlay();
            if (MapWorldManager.HasInstance)
            {
                GroundKeeper.NoteThoseInView(Grounds(), LevelTheMapShows);
            }

            Run(OpenIfItFails(QuibSceneManager.LoadSceneAsync(sceneBuildId)));
            if (sceneBuildId == Constants.Levels.MAP)
            {
                GroundKeeper.NoteTheGroundAt(LevelTheMapShows);
                Run(KeepGroundsUntilTheMapStands());
            }

            return;
        }

        if (index == PartingEvent)
        {
            // A ground let go while a level held the screen is drawn again behind the curtain: parting now would show the sea.
            if (sceneBuildId == Constants.Levels.MAP && MapLeavesAHole())
            {
                animCtrl.Speed = 0;
                Run(PartOnceTheGroundsShow());
            }

            return;
        }

        raycastBlocker.Active = false;
        isSnowflakeVisible = false;
        Transition.Active = sceneBuildId != Constants.Levels.GAME;
        sceneBuildId = NoScene;
    }

    void OnSceneLoaded(Scene scene)
    {
        FrostOverlay.Instance.ResetFrostOverlay();
        if (isSnowflakeVisible && !isClosing && IsMainScene(scene.Index))
        {
            Run(OpenOnceSettled(scene.Index));
        }
    }

    IEnumerator<Wait> OpenIfItFails(SceneLoad load)
    {
        yield return Wait.Until(() => load.IsDone);
        if (load.Failed)
        {
            QuibLog.Error($"QuibLoading: scene {sceneBuildId} could not be loaded");
            Scenes.StayInActive();
            Open();
        }
    }

    IEnumerator<Wait> OpenOnceSettled(int scene)
    {
        yield return Wait.Seconds(scene == Constants.Levels.MENU ? LOADING_DELAY_MENU : 0);
        if (scene == Constants.Levels.MAP)
        {
            var deadline = Time.Real + MapPatience;
            yield return Wait.Until(() => MapStands() || Time.Real > deadline);
            if (!MapStands())
            {
                QuibLog.Error("QuibLoading: the pieces of the map could not be loaded");
            }
        }
        yield return Wait.Step;
        Open();
    }

    IEnumerator<Wait> KeepGroundsUntilTheMapStands()
    {
        var deadline = Time.Real + MapPatience;
        do
        {
            GroundKeeper.KeepGroundsLastInView();
            yield return Wait.Step;
        }
        while (!MapStands() && Time.Real < deadline);
        GroundKeeper.StopHoldingGrounds();
    }

    IEnumerator<Wait> PartOnceTheGroundsShow()
    {
        var deadline = Time.Real + GroundPatience;
        yield return Wait.Until(() => !MapLeavesAHole() || Time.Real > deadline);
        animCtrl.Speed = 1;
    }

    static bool MapLeavesAHole()
    {
        foreach (var ground in Grounds())
        {
            if (ground.LeavesAHole)
            {
                return true;
            }
        }

        return false;
    }

    static IEnumerable<GroundKeeper> Grounds()
    {
        if (!MapWorldManager.HasInstance)
        {
            yield break;
        }

        foreach (var world in MapWorldManager.Instance.worlds.Values)
        {
            if (world.content?.Get<GroundKeeper>() is { } ground)
            {
                yield return ground;
            }
        }
    }

    static bool MapStands()
    {
        var pieces = MapWorldManager.HasInstance ? MapWorldManager.Instance.worlds.Count : 0;
        return pieces > 1 || (pieces == 1 && !LevelSelectController.HasAnyExtraWorldToLoad);
    }

    void Open()
    {
        animCtrl.Play(OpeningState);
        BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.sfxUI.open, BaseManager.TAP_VOL, false);
    }
}
