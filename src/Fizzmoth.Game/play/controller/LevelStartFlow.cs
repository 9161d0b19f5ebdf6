/*
 * Takes a level from its data to the first shot. SetUpLevel reads the level's row, allots the
 * balls and creates the board; Advance is then called each frame until the board has loaded and
 * starts phase 1, the camera's pan or the second board's descent. Phase 2 finishes the pan, makes
 * the ready call, sets gameStarted, loads the cannon, and applies boosts and help. A tap can cut
 * phase 1 short, so both phases share the pan's timing fields. RestartBabyWitchSecondAttack resets
 * those fields and the controller's flags to send a second board along the same path.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Sets a level up and leads into play: the camera's pan, the ready call, the first bubbles, the boosts and the help.</summary>
public sealed class LevelStartFlow(GameplayController game)
{
    /// <summary>
    /// A camera that starts 4 units up takes 4 * 0.55 = 2.2 seconds to come down.
    /// </summary>
    const float PanSecondsPerUnit = 0.55f;

    public float origY;
    public float startingBubbleBoardPosY;

    /// <summary>
    /// Set once phase 1 is over, by itself or by a tap; from then on taps no longer skip anything.
    /// </summary>
    bool startGamePhase1Ended;
    float camMoveTime;
    /// <summary>
    /// Negative until the pan has been timed, which is how phase 2 knows that a tap came before it.
    /// </summary>
    float camMoveStartTime = -1;
    /// <summary>
    /// Where the second board comes to rest, noted before it is lifted out of view.
    /// </summary>
    Vector2 boardOrigPos;

    static bool IsSecondAttack => LevelSelectController.IsSecondWitchAttack;
    static Transform CameraPlace => Camera.Main.Transform;

    Transform BoardPlace => game._bubbleBoard.Transform;

    public static void MoveCamera(float y, float seconds) =>
        Camera.Main.Owner.Require<MovingQueue>().moveTo(CameraPlace.Position with { Y = y }, seconds, false, null);

    /// <returns>False when the level cannot be played, and the player is on the way back to the map.</returns>
    public bool SetUpLevel()
    {
        var cannon = game.Refs.cannon;
        game.Magazine.SetBubbleOrder();
        cannon.txtRemainingBubble.Owner.Active = false;
        cannon.subTextRoot.Transform.Position = cannon.subTextRoot.Transform.Position with
        {
            Y = cannon.txtRemainingBubble.Transform.Position.Y + 0.25f,
        };

        GlobalData.LoadLevelData(false);
        // Only normal levels need a row from the level table. A failure returns before the board
        // exists, which keeps the controller's Step idle.
        if (game.GameType == GameType.Normal && !SetUpMapLevel())
        {
            return false;
        }

        if (game.GameType == GameType.Infinte)
        {
            SetUpEndlessRun();
        }

        CreateBoard();
        ReportStart(false);
        game.gameSceneController.EnableBottomPanel = true;
        game.Hud.UpdateHUD();
        game._bubbleBoard.InitBubbleBoard();
        game.ResetArrow();
        cannon.switcher.Idle();
        return true;
    }

    /// <summary>One step of waiting for play to begin.</summary>
    public void Advance()
    {
        // Phase 1 sets allLoadingDone as its first act, which closes this branch so that the
        // sequence is started only once.
        if (!game.allLoadingDone)
        {
            if (game._bubbleBoard.isDoneLoading())
            {
                game.Run(StartTheGamePhase1());
            }
            else if (IsSecondAttack)
            {
                // Keeps the second board above the view while it loads; phase 1 then places it for
                // its descent.
                BoardPlace.Position = new Vector2(0, 20);
            }
        }
        else if (!startGamePhase1Ended && Input.PointerDown && !IsSecondAttack)
        {
            // Phase 1 has to be stopped before it is ended by hand, or it would run on to its own
            // EndPhase1 and start phase 2 twice.
            game.StopSequences();
            EndPhase1();
        }
    }

    /// <summary>Swaps the cleared board of a double-boss level for the second one; the score and the continues carry over.</summary>
    public void RestartBabyWitchSecondAttack()
    {
        // On failure FindRow has already arranged the way back to the map, so nothing here may be
        // reset.
        if (FindRow(true) is not { } row)
        {
            return;
        }

        // Clearing gameStarted and allLoadingDone sends Step back to Advance, which waits for the
        // new board and runs phase 1 again.
        game.gameEnded = game.gameStarted = game.allLoadingDone = false;
        game.IsGameTouchActive = true;
        game.isGameAboutToWin = false;
        game.isBossDeathAnimationStart = true;
        game.allBirdRescued = false;
        GameplayAnimReporter.Instance.birdLanded = 0;

        // The first board is reported as finished before the second is reported as started further
        // down, and before its scoring is set up.
        LevelPlayMonitor.Instance.LevelFinished(true, LevelSelectController.UsingLevelUp, game.currentScore);
        GoalManager.Instance.LevelCompleted(GlobalData.GetReportingLevel(false));

        startGamePhase1Ended = false;
        camMoveTime = 0;
        camMoveStartTime = -1;

        game.bubbleBoard.Active = false;
        game.bubbleBoard.Destroy();
        CreateBoard();
        game.Scoring.StartBoard(row);
        game.Magazine.Unload();
        game.Magazine.Allot(row.Balls);
        game.Hud.UpdateHUD();
        game._bubbleBoard.InitBubbleBoard();

        // The resting place must be read before the lift, because phase 1 brings the board back to
        // it.
        boardOrigPos = BoardPlace.Position;
        BoardPlace.Position += new Vector2(0, 100);
        LevelCharacterManager.Instance.PickDragon();

        game.Magazine.CreateBubbleBullet(0);
        game.ResetArrow();
        ReportStart(true);
        game.gameSceneController.EnableBottomPanel = true;
        // The old height must be saved before the camera is put at 0. There is no pan this time;
        // the board moves instead.
        origY = CameraPlace.Position.Y;
        CameraPlace.Position = CameraPlace.Position with { Y = 0 };
    }

    static void ReportStart(bool secondAttack)
    {
        var level = GlobalData.GetReportingLevel(secondAttack);
        LevelPlayMonitor.Instance.LevelStarted(level, 0);
        GoalManager.Instance.LevelStarted(level);
    }

    void CreateBoard() => game._bubbleBoard = game.Refs.bubbleBoardPrefab().Spawn().Require<IBubbleBoard>();

    bool SetUpMapLevel()
    {
        if (FindRow(false) is not { } row)
        {
            return false;
        }

        var level = GlobalData.GetCurrentLevel();
        game.Scoring.StartBoard(row);
        foreach (var label in game.Refs.result.txtLevelPopups)
        {
            label.Set(LevelTitle.For(level));
        }

        LevelUpMonitor.Instance.LevelStarted(level);
        var rigged = game.Rigged.isRiggedLevel = GlobalData.IsRiggedLevel(level);
        // Rigged levels take their extra balls from the skill profiler, others from the level-up
        // monitor. ShotBudget then combines them with the row's own count.
        var extra = rigged ? QuibSkillProfiler.Instance.GetExtraSkillBalls(level) : LevelUpMonitor.Instance.GetExtraBalls(level);
        game.Magazine.Allot(ShotBudget.Adjusted(row.Balls, extra, rigged));
        game.isBossDeathAnimationStart = !GlobalData.IsDragonLevel(0);
        return true;
    }

    void SetUpEndlessRun()
    {
        // Stands for an endless supply. The count is useless to the player, so the icon is shown
        // here and CallReady leaves the label hidden.
        game.remainBubbleShoot = int.MaxValue;
        game.Refs.cannon.infiniteicon.Active = true;
        game.Aim.flyingSpeed = 0.2f;
        game.Aim.shootGap = 0.2f;
        game.Magazine.loadingBubbleTime = 0.28f;
        game.Magazine.loadingBubbleSwapTime = 0.25f;
        game.gameSceneController.CheckForLoomvaleBoost();
    }

    /// <summary>The level's row of the level table. Without one there is nothing to play, so the player gets the life back and leaves.</summary>
    GlobalData.LevelConfigData? FindRow(bool secondAttack)
    {
        // The key differs between the two attacks of a double-boss level. A null result means the
        // life and the departure have been dealt with, so callers only need to stop.
        var key = GlobalData.GetCurrentLevelMapped(secondAttack);
        if (GlobalData.IsValidLevel() && GlobalData.LevelConfigDataMap.TryGetValue(key, out var row))
        {
            QuibLog.Dbg("gplay : " + key);
            return row;
        }

        QuibLog.Error($"{GlobalData.GetCurrentLevel()} current level data not found");
        game.Victory.pendingLifeAdd = true;
        game.Victory.HandBackLife();
        game.Run(LeaveForTheMap());
        return null;
    }

    IEnumerator<Wait> LeaveForTheMap()
    {
        yield return Wait.Until(() => QuibLoading.Instance.IsSnowFlakeHidden());
        game.gameSceneController.GoToHomeScene();
    }

    IEnumerator<Wait> StartTheGamePhase1()
    {
        game.allLoadingDone = true;
        game.Rigged.InitializeRiggedLevel();
        yield return Wait.Until(() => QuibLoading.Instance.IsSnowFlakeHidden());

        if (IsSecondAttack)
        {
            startingBubbleBoardPosY = boardOrigPos.Y;
            CameraPlace.Position = CameraPlace.Position with { Y = 0 };
            BoardPlace.Position = boardOrigPos + new Vector2(0, 5);
            game.bubbleBoard.Add(new MovingQueue()).moveTo(boardOrigPos, 2, false, null);
            // The descent takes 2 seconds. Phase 2 begins after 1.5 and waits another 0.5 in place
            // of the ready call, so play starts as the board arrives.
            yield return Wait.Seconds(1.5f);
        }
        else if (game.GameType == GameType.Normal)
        {
            origY = CameraPlace.Position.Y;
            startingBubbleBoardPosY = BoardPlace.Position.Y;
            camMoveTime = origY * PanSecondsPerUnit;
            // Noted before the half-second pause, so the planned end lies half a second ahead of
            // the real one.
            camMoveStartTime = Time.Game;
            yield return Wait.Seconds(0.5f);
            MoveCamera(0, camMoveTime);
            MakePicturesOfTheCall();
            yield return Wait.Seconds(camMoveTime);
        }

        EndPhase1();
    }

    /// <summary>
    /// Reached from the end of phase 1 or from a tap. The flag is set before phase 2 starts, so a
    /// further tap cannot start it again.
    /// </summary>
    void EndPhase1()
    {
        startGamePhase1Ended = true;
        game.Run(StartTheGamePhase2());
    }

    IEnumerator<Wait> StartTheGamePhase2()
    {
        var normal = game.GameType == GameType.Normal;
        if (normal && !IsSecondAttack)
        {
            // Here the tap came before the pan. With camMoveTime still 0, nothing remains and the
            // clamp below gives its minimum of half a second.
            if (camMoveStartTime < 0)
            {
                camMoveStartTime = Time.Game;
            }

            // Covers what is left of the pan at two and a half times the speed. With a pan of 4.4
            // seconds and a tap 1 second in, 3.4 / 2.5 = 1.36 seconds remain. A pan that ran to
            // its end gives a negative number, raised to 0.5.
            var restOfPan = Math.Clamp((camMoveStartTime + camMoveTime - Time.Game) / 2.5f, 0.5f, 3);
            MoveCamera(0, restOfPan);
            yield return Wait.Seconds(restOfPan + 0.2f);
        }

        // Play needs the camera at exactly 0, also in the game types that had no pan.
        CameraPlace.Position = CameraPlace.Position with { Y = 0 };
        GameplayAnimReporter.Instance.GameStarting();
        yield return IsSecondAttack ? Wait.Seconds(0.5f) : Wait.For(CallReady());

        // Must come before the waits below: Step refills the magazine only while this is set.
        game.gameStarted = true;
        game.Magazine.CreateBubbleBullet(0);
        yield return Wait.Until(game.HasLoadedBubble);
        // With no balls left there may never be a waiting bubble, so an empty budget ends the wait
        // as well.
        yield return Wait.Until(() => game.HasWaitingBubble() || game.remainBubbleShoot == 0);
        if (normal)
        {
            yield return Wait.Seconds(0.4f);
        }

        BoostManager.Instance.KeepOnlyBoostsFor(normal);
        BoostManager.Instance.MarkPreLevelBoostUsed();
        BoostManager.Instance.LevelStarted(0.25f, normal);
        if (normal)
        {
            game.Run(WaitforPreLevelBoosts());
        }

        game.Aim.OnAimSettingUpdate();
    }

    IEnumerator<Wait> CallReady()
    {
        var refs = game.Refs;
        if (QuibLibSetting.IsAmazonUnderground())
        {
            yield return Wait.Seconds(1.5f);
        }

        // Making pictures ahead ends just before the objects are really shown. After an early tap,
        // or in the other game types, none were begun, and the call is made all the same.
        StopMakingPicturesOf(TheCall());
        game.SetEnableSpritePip(true);
        refs.readyGoText.Owner.Active = true;
        if (TextStrings.Instance.LanguageCode == "EN")
        {
            BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.ingameEffect.ready);
        }

        yield return Wait.Seconds(1);
        if (QuibLibSetting.IsAmazonUnderground())
        {
            yield return Wait.Seconds(0.5f);
        }

        StopMakingPicturesOf(WhatFollowsTheCall());
        game.gameSceneController.ShowTopPanel(true, true);
        game.gameSceneController.ShowBottomPanel(true, true);
        refs.cannon.bottomBalls.Active = true;
        refs.cannon.txtRemainingBubble.Owner.Active = game.GameType != GameType.Infinte;
        // Play begins with touch closed, and nothing later in this start sequence opens it.
        game.IsGameTouchActive = false;
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>
    /// While the camera pans, what the ready call brings in has its pictures made: the call itself, then the two panels and the count
    /// of balls. The frames that show them then neither paint their words nor draw their art. The spotlight, which lies at the back,
    /// is left out: made ahead, it slowed every frame of the pan.
    /// </summary>
    void MakePicturesOfTheCall()
    {
        // The call has never been shown, so its words are not yet set: they are set as its first showing would set them.
        foreach (var words in game.Refs.readyGoText.GetAllInChildren<UnicodeText>(true))
        {
            words.Refresh();
        }

        foreach (var each in TheCall().Concat(WhatFollowsTheCall()))
        {
            Renderer.MakePicturesAhead(each);
        }
    }

    /// <summary>
    /// This list and the next serve both the making and the stopping, so an object added to one is
    /// covered at both ends.
    /// </summary>
    IEnumerable<SceneObject> TheCall() => [game.Refs.readyGoText.Owner];

    IEnumerable<SceneObject> WhatFollowsTheCall()
    {
        var cannon = game.Refs.cannon;
        var shell = game.gameSceneController;
        return [shell.topPanel.Owner, shell.bottomPanel.Owner, cannon.bottomBalls, cannon.txtRemainingBubble.Owner];
    }

    static void StopMakingPicturesOf(IEnumerable<SceneObject> shown)
    {
        foreach (var each in shown)
        {
            Renderer.StopMakingPicturesOf(each);
        }
    }

    IEnumerator<Wait> WaitforPreLevelBoosts()
    {
        // The boost manager empties its list when it has applied the last boost, so note the choice first.
        var introduced = UnlockManager.Instance.ToUnlockBoost(GlobalData.GetCurrentLevel(), false);
        // A boost that this level introduces is left out, so the help does not wait for it. ToList
        // is needed: a lazy query would read the manager's list after it had been emptied.
        var chosen = BoostManager.Instance.preLevelBoosts.Where(boost => boost != introduced).ToList();
        // The arrow gets a fixed pause, whereas the two boosts below are waited for by their own
        // completion flags. One that has already finished costs only the half second.
        if (chosen.Contains(BoostType.Arrow))
        {
            yield return Wait.Seconds(1.5f);
        }

        if (chosen.Contains(BoostType.PlusBalls))
        {
            yield return Wait.Until(game.IsPlusBubblePowerComplete);
            yield return Wait.Seconds(0.5f);
        }

        if (chosen.Contains(BoostType.Splash))
        {
            yield return Wait.Until(game.IsSplashPowerComplete);
            yield return Wait.Seconds(0.5f);
        }

        game.Refs.newBallHelper.OrNull()?.ShowLevelHelp(OnHelpClosed);
    }

    void OnHelpClosed()
    {
        // The help can close after the scene is gone, and then there is no level left to report
        // on.
        if (game.Exists() && BoostManager.HasInstance)
        {
            GoalManager.Instance.TutorialClosed(GlobalData.GetCurrentLevel());
        }
    }
}
