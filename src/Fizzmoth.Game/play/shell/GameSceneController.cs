namespace Fizzmoth.Game.Play;

/// <summary>The shell around the board: the two panels, the end-of-level menus, and every way out of a level.</summary>
public sealed class GameSceneController : QuibSingletonScene<GameSceneController>
{
    public Sprite? exitDialogSprite;
    public SceneObject WinMenu = null!;
    public SceneObject ContinueMenu = null!;
    public SceneObject LoseMenu = null!;
    public Button settingButton = null!;
    public SceneObject scoreObj = null!;
    public SceneObject birdCountObj = null!;
    public Button? Bomb;
    public Button? Rainbow;
    public Button? Rope;
    public Button? FireBall;
    public Canvas hudCanvas = null!;
    public SortingGroup levelUpButton = null!;
    public CanvasGroup bottomBG = null!;
    public CanvasGroup? topHeaderCG;
    public TweenMe topPanel = null!;
    public TweenMe bottomPanel = null!;
    public FreeBoostButton? freeBoostButton;

    /// <summary>The row of slots; children 1 to 4 are the bomb, the rainbow, the fireball and the rope.</summary>
    public SceneObject boosterBar = null!;

    ContinueUI continueUI = null!;
    bool isBottomPanelActive;
    bool isTopPanelActive;
    bool isLeaving;
    int? headerFade;

    public SceneObject ScoreObj => scoreObj;

    public bool EnableBottomPanelRaycast
    {
        set => bottomBG.BlocksPointer = value;
    }

    public bool EnableBottomPanel
    {
        set => settingButton.Interactable = EnableBoostButtons = value;
    }

    public bool EnableBoostButtons
    {
        set
        {
            foreach (var button in (ReadOnlySpan<Button?>)[Bomb, Rainbow, FireBall, Rope])
            {
                button?.Interactable = value;
            }
        }
    }

    /// <summary>One of the first levels has just been won for the first time, and the next follows without a visit to the map.</summary>
    public bool IsFastLevel
    {
        get
        {
            var level = GlobalData.GetCurrentLevel();
            QuibLog.Dbg("current level : " + level);
            return AppConfig.FastLevels.Contains(level) && level + 1 == UnlockManager.Instance.MaxLevelUnlocked;
        }
    }

    public static void ShowPanel(bool show, TweenMe panel, ref bool isActive)
    {
        if (show == isActive)
        {
            return;
        }

        isActive = show;
        if (show)
        {
            panel.Show(null);
        }
        else
        {
            panel.Close();
        }
    }

    public static int GetBoostButtonRectTransform(BoostType boostType) => boostType switch
    {
        BoostType.Bomb => 0,
        BoostType.Magic => 1,
        BoostType.Fireball => 2,
        _ => 3,
    };

    public void PauseGame(bool isGamePased)
    {
        GameplayController.Instance.OnGamePause(isGamePased);
        settingButton.Interactable = !isGamePased;
    }

    public void ShowTopPanel(bool show, bool tween) => ShowPanel(show, tween, topPanel, ref isTopPanelActive);

    public void ShowBottomPanel(bool show, bool tween) => ShowPanel(show, tween, bottomPanel, ref isBottomPanelActive);

    public void ManageHud(bool showBottomPanel, bool showTopPanel, bool showScore, bool showTask)
    {
        ShowBottomPanel(showBottomPanel, true);
        ShowTopPanel(showTopPanel, true);
        scoreObj.Active = showScore;
        birdCountObj.Active = showTask;
    }

    public void ManageHud(bool showBottomPanel, bool showTopPanel, bool showScoreElements) =>
        ManageHud(showBottomPanel, showTopPanel, showScoreElements, showScoreElements);

    public void ShowContinueMenu(bool show)
    {
        continueUI.ShowUI(show);
        ManageHud(!show, true, !show || GlobalData.IsLoomvaleLevel(-1), !show);
    }

    public void ShowLoseMenu(bool show)
    {
        LoseMenu.Active = show;
        ManageHud(false, false, false);
    }

    public void ShowWinMenu(bool show)
    {
        if (show)
        {
            Renderer.StopMakingPicturesOf(WinMenu);
        }

        WinMenu.Active = show;
        ManageHud(false, false, true);
    }

    /// <summary>
    /// While the last of the celebration plays, the win menu, laid out as it will open, has its pictures made: its panel, sockets,
    /// buttons, birds and moth, with each part that their songs may show, drawn on the art thread and sent to the card before it
    /// opens rather than in the frames in which it grows in. The light that turns behind it is left to come once it stands open:
    /// its large picture goes to the card a band at a time, which costs a frame of the level several milliseconds, and one of the
    /// open menu or of the closing curtain little.
    /// </summary>
    public void MakeWinMenuPicturesAhead()
    {
        Popup.LayOutAhead(WinMenu);
        Renderer.MakePicturesAhead(WinMenu);
    }

    public void EnableBirdCounter(bool enable) => birdCountObj.Active = enable;

    public void EnableScoreBoard(bool enable) => scoreObj.Active = birdCountObj.Active = enable;

    public void SetHudCanvasLayer(string sortingLayerName, int sortingOrder)
    {
        hudCanvas.Owner.Sorted(sortingLayerName, sortingOrder);
        levelUpButton.Owner.Sorted(sortingLayerName, sortingOrder + (sortingOrder == 25 ? 2 : 1));
    }

    /// <summary>Where a lesson should point for a boost that has just been unlocked.</summary>
    public Vector2 UnlockedBoosterPosition(BoostType boostType) =>
        boosterBar.Children[GetBoostButtonRectTransform(boostType) + 1].Transform.Position;

    public void ShowFreeBoostButton()
    {
        freeBoostButton?.Show();
    }

    /// <summary>In an endless run only the boosts chosen beforehand can be used.</summary>
    public void CheckForLoomvaleBoost()
    {
        foreach (var slot in boosterBar.GetAllInChildren<BoostButton>(true).Where(slot => slot.myBoost.IsLoomvaleBoost()))
        {
            slot.forcedLockBoost = !BoostManager.Instance.IsPreLevelBoostActivated(slot.myBoost);
        }
    }

    public void SetTopHeaderAlpha(float alpha)
    {
        if (!AppConfig.HIDE_HEADER || topHeaderCG is not { } header)
        {
            return;
        }

        Tween.Cancel(headerFade);
        headerFade = Tween.Value(Owner, header.Alpha, alpha, 0.2f, value => header.Alpha = value).RealTime().Id;
    }

    public void QuitAndRestartGameUsingLife() => ShowRestartDialog(RestartGameUsingLife);

    public void QuitAndGoHome() => ShowQuitDialog(GoToHomeScene);

    public void ShowRestartDialog(Action onRestart) => Confirm(onRestart, ID_LEVEL_RESTART_DESC, ID_RESTART, exitDialogSprite, null);

    public void ShowQuitDialog(Action onQuit)
    {
        if (GlobalData.IsLoomvaleLevel(-1))
        {
            Confirm(onQuit, ID_QUITTING_LOOMVALE, ID_LOOMVALE_QUIT_TITLE, SpriteLoader.Instance.others.loomvaleTornTicketIcon, 4);
        }
        else
        {
            Confirm(onQuit, ID_QUITTING_GAME_NEW, ID_QUIT_GAME, exitDialogSprite, 8);
        }
    }

    public void RestartGameUsingLife()
    {
        if (isLeaving)
        {
            return;
        }

        var lives = ItemManager.Lifes;
        if (lives <= 0)
        {
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.LIFE_SHOP, "", QuibPivot.None);
            return;
        }

        ItemManager.Instance.SpendLife(1);
        LevelSelectController.UsingLevelUp = false;
        LevelSelectController.IsSecondWitchAttack = false;
        LeaveFor(Constants.Levels.GAME);
    }

    public void GoToHomeScene()
    {
        BranchPairSetup.ResetAllValue();
        LeaveFor(Constants.Levels.MAP);
    }

    public void CloseWinMenu() => GoToHomeScene();

    public void NextLevel()
    {
        if (IsFastLevel)
        {
            GoToNextLevel();
            return;
        }

        SetNextLevel();
        GoToHomeScene();
    }

    public void SetNextLevel()
    {
        if (GameplayController.HasInstance && GameplayController.Instance.canPlayNextLevel)
        {
            LevelSelectController.ShowPlayDialog(GlobalData.GetCurrentLevel() + 1);
        }
    }

    public void GoToNextLevel()
    {
        var next = GlobalData.GetCurrentLevel() + 1;
        BranchPairSetup.ResetAllValue();
        LevelSelectController.LastVisit = next;
        GlobalData.SetCurrentLevel(next);
        LeaveFor(Constants.Levels.GAME);
    }

    public void RestartLevelForBabyWitch() => QuibSceneManager.LoadSceneAsync(Constants.Levels.GAME);

    protected override void OnEnable()
    {
        continueUI = ContinueMenu.Require<ContinueUI>();
        continueUI.LevelStarted();
    }

    protected override void OnFirstFrame()
    {
        ShowTopPanel(false, false);
        ShowBottomPanel(false, false);
    }

    static void ShowPanel(bool show, bool tween, TweenMe panel, ref bool isActive)
    {
        if (tween)
        {
            ShowPanel(show, panel, ref isActive);
        }
        else
        {
            panel.Owner.Active = show;
        }
    }

    /// <param name="countdown">Seconds after which the answer is yes.</param>
    static void Confirm(Action onYes, Localization.rowIds text, Localization.rowIds title, Sprite? icon, float? countdown)
    {
        if (ItemManager.Instance.HasInfiniteLife)
        {
            onYes();
            return;
        }

        var yes = TextStrings.Get(ID_YES);
        var dialog = QuibDialog.Instance.ShowExitDialog(
            TextStrings.Get(text), TextStrings.Get(title), yes, TextStrings.Get(ID_NO), false, icon, TweenMe.ShowEffect.Scale0to1,
            QuibPivot.None, true, false, countdown is not null, countdown ?? 0, yes);

        // Leaving an endless run costs its ticket, not a life.
        dialog.Owner.Find("Heart").SetActive(!GlobalData.IsLoomvaleLevel(-1));
        dialog.Closed += answer =>
        {
            if (answer == yes)
            {
                onYes();
            }
        };
    }

    void LeaveFor(int scene)
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;

        // Boosts chosen for this attempt must not be charged again at the next one.
        BoostManager.Instance.ClearSelectedBooster();
        QuibLoading.Instance.ShowLevelLoadingEffect(scene);
    }
}
