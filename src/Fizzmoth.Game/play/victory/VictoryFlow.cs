namespace Fizzmoth.Game.Play;

/// <summary>From the cleared board to the win menu: the spare balls, the stored result, the stars and the life handed back.</summary>
public sealed class VictoryFlow(GameplayController game)
{
    /// <summary>The life that starting the level cost is owed back.</summary>
    public bool pendingLifeAdd;

    int winBallsOutstanding;
    bool wonWithLevelUp;

    // Reckoned as the level is won: how many balls each spare ball's pay counts as waiting, and the score the celebration reaches.
    int[] waitingAtPay = [];
    int finalScore;

    static int Level => GlobalData.GetCurrentLevel();

    CannonMagazine Magazine => game.Magazine;
    CannonRefs Cannon => game.Refs.cannon;
    Vector2 LaunchDirection => AimMath.Direction(game.canon.Transform.Rotation + 90);

    public IEnumerator<Wait> AnnounceVictoryCor()
    {
        var doubleBoss = GlobalData.IsDragonDoubleBossLevel(0);
        if (GlobalData.IsDragonLevel(0))
        {
            QuibQuestManager.Instance.KilledDragon(GlobalData.DragonAt(GlobalData.GetCurrentLevel()));
        }

        if (doubleBoss && !LevelSelectController.IsSecondWitchAttack)
        {
            yield return Wait.For(HandOverToSecondAttack());
            yield break;
        }

        GameEnded(true);
        game.Aim.CancelAim();
        TimeScalor.Instance.IstimeScalingEnable = true;
        HideFlyingBubbles();
        NoteTheWin();
        Tween.After(game.Owner, 3.5f, () => game.Refs.textEffects.Win(null));

        yield return Wait.Until(BirdsAreDown);
        if (GlobalData.IsDragonLevel(0))
        {
            yield return Wait.Seconds(1);
        }

        game.Run(StartVictorySequence());
        Cannon.bottomBalls.Active = false;
        pendingLifeAdd = true;
    }

    /// <summary>What a win and a loss have in common.</summary>
    public void GameEnded(bool win)
    {
        game.levelCleared = win;
        game.gameEnded = true;
        game.gameSceneController.EnableBottomPanel = false;
        var usedLevelUp = LevelSelectController.UsingLevelUp;
        LevelSelectController.UsingLevelUp = false;

        if (win)
        {
            LevelPlayMonitor.Instance.LevelFinished(true, usedLevelUp, game.currentScore);
            ScoreManager.Instance.SubmitScore(Level);
            GameServiceManager.Instance.ReportAllLevelAchievements(Level);
            GoalManager.Instance.LevelCompleted(GlobalData.GetReportingLevel(LevelSelectController.IsSecondWitchAttack));
            wonWithLevelUp = usedLevelUp;
        }
        else
        {
            game.SetEnableSpritePip(false);
        }

        game.Refs.animalWalk?.GameOver();
        BossReminder.ScheduleBossNotification(Level);
    }

    public void SpawnLevelWinHeart(Vector2 position)
    {
        var lifeIcon = game.Refs.hud.lifeIcon;
        lifeIcon.Transform.Position = position;
        lifeIcon.Show(HandBackLife);
    }

    public void HandBackLife()
    {
        if (pendingLifeAdd && ItemManager.HasInstance)
        {
            pendingLifeAdd = false;
            ItemManager.Instance.AddLife(1, false, false);
            WinResult.LifeGiven();
        }
    }

    /// <summary>As the level's scene ends, or the game: the life owed, and a win whose celebration did not get to store it.</summary>
    public void Leave()
    {
        HandBackLife();
        WinResult.Settle(mapIsNext: true);
    }

    public void StarCameraShakeEffect(float magnitude, float time) => game.Run(_Shake(magnitude, time));

    static IEnumerator<Wait> _Shake(float mag, float time)
    {
        var camera = Camera.Main.Transform;
        var rest = camera.Position;
        for (; time > 0; time -= Time.Delta)
        {
            camera.Position = rest + (AimMath.Direction(Rng.Effects.Range(0f, 360f)) * Rng.Effects.Value * mag);
            yield return Wait.Step;
        }

        camera.Position = rest;
    }

    static Vector2 RandomPush(int leftmost) => new(Rng.Rules.Range(leftmost, 75), Rng.Rules.Range(200f, 280f));

    static void PromptForIosNativeRate()
    {
        if (QuibReachability.Instance.IsReachable && UnlockManager.IOS_NATIVE_RATE_LEVELS.Contains(Level))
        {
            RatePrompter.Instance.OpenNativeRatingPage();
        }
    }

    // No landing ever reports a layout without caged birds as rescued.
    bool BirdsAreDown() => game.allBirdRescued || game.requiredSquirrel == 0;

    IEnumerator<Wait> HandOverToSecondAttack()
    {
        yield return Wait.Until(BirdsAreDown);
        LevelSelectController.IsSecondWitchAttack = true;
        yield return Wait.Until(() => game.IsBossDeathAnimationStart() || game.requiredSquirrel == 0);
        yield return Wait.Seconds(2.5f);
        game.Aim.CancelAim();
        game.StartFlow.RestartBabyWitchSecondAttack();
    }

    /// <summary>
    /// Reckons the score that the celebration will reach and notes the win with it, so that a game ended before the celebration
    /// stores the result still has the win, whole, at its next start.
    /// </summary>
    void NoteTheWin()
    {
        var spare = game.remainBubbleShoot + (Magazine._bonusWaitingBubble is null ? 0 : 1) + (Magazine._waitingBubble is null ? 0 : 1);
        Reckon(spare, Magazine.HasLoadedBubble());
        WinResult.Note(Level, finalScore, ScoreRules.Stars(finalScore, game.starTargets));
    }

    /// <summary>
    /// Reckons again once the cannon is emptied, as the spare balls are about to fly: a bubble that burst after the win may have
    /// given a ball or taken one.
    /// </summary>
    void ReckonTheBallsLeft()
    {
        var noted = finalScore;
        Reckon(game.remainBubbleShoot, Magazine.HasLoadedBubble());
        if (finalScore != noted)
        {
            WinResult.Note(Level, finalScore, ScoreRules.Stars(finalScore, game.starTargets));
        }
    }

    void Reckon(int spare, bool loaded)
    {
        waitingAtPay = WinCountdown.WaitingAtPay(spare);
        var earned = game.currentScore + game.Scoring.PointsOnTheWay + WinCountdown.Total(GlobalData.PointReward, spare, loaded);
        finalScore = game.Boosts.scoreMultiplier < 2 ? earned : earned * game.Boosts.scoreMultiplier;
    }

    void HideFlyingBubbles()
    {
        game._flyingBubbles.ForEach(bubble => bubble.Owner.Active = false);
        game.remainBubbleShoot += game._flyingBubbles.Count;
        game._flyingBubbles.Clear();
    }

    IEnumerator<Wait> StartVictorySequence()
    {
        var shell = game.gameSceneController;
        if (!UnlockManager.Instance.ToUnlockBoost(Level, true).IsGameplayBoost() && !wonWithLevelUp)
        {
            QuibSkillProfiler.Instance.ReportLevelCompleted(Level, Magazine.allottedBubbles - Magazine.BallsLeft);
        }

        game.canon.RotateCanon(80);
        yield return Wait.For(EmptyTheCannon());

        GameplayAnimReporter.Instance.Win();
        BgMusicManager.Instance.PlayWinClip();
        game.bubbleBoard.Active = false;
        BaseManager.Instance.CreatePlayAudioObject(QuibRandom.pickRandom(BaseManager.Instance.ingameEffect.victory));
        yield return Wait.For(FireSpareBalls());

        shell.ShowTopPanel(false, true);
        shell.EnableBirdCounter(false);
        game.Refs.hud.heartUI.Active = true;
        yield return Wait.Seconds(0.25f);
        game.canon.ResetCanon(0);
        shell.ShowBottomPanel(false, true);
        shell.MakeWinMenuPicturesAhead();
        yield return Wait.Seconds(1);
        yield return Wait.For(game.Boosts.StartScoreMultiplier());

        // A point that landed after the multiplier counted, or one that nothing reckoned with: the noted score stands.
        if (game.currentScore != finalScore)
        {
            QuibLog.Info($"The celebration reached {game.currentScore}, the win was noted with {finalScore}");
            game.Scoring.currentScore = finalScore;
        }

        var stars = GetStar();
        var previousStars = LevelProgressStore.GetStar(Level);
        OpenWinMenu(StoreResult(stars));
        yield return Wait.For(ShowStars(stars, previousStars));
        game.txtRemainingBubble.Owner.Require<TweenMeNonUI>().CloseDisable();
    }

    /// <summary>Takes the waiting bubbles back into the budget and launches the loaded one.</summary>
    IEnumerator<Wait> EmptyTheCannon()
    {
        var launchPoint = Cannon.waitingPosition.Position;
        if (Magazine._bonusWaitingBubble is { } bonus)
        {
            bonus.moveTo(launchPoint, 0.3f, Vector2.Zero);
            yield return Wait.Seconds(0.15f);
            TakeBack(ref Magazine._bonusWaitingBubble);
        }

        if (Magazine._waitingBubble is { } waiting)
        {
            waiting.moveTo(launchPoint, 0.3f, Vector2.Zero);
            waiting.scaleTo(0.25f, 0.3f);
            yield return Wait.Seconds(0.15f);
            TakeBack(ref Magazine._waitingBubble);
        }

        ReckonTheBallsLeft();
        if (Magazine.HasLoadedBubble())
        {
            GameplayAnimReporter.Instance.Throw();
            var left = WinCountdown.LoadedWaiting(waitingAtPay);
            game.Run(Magazine.TakeLoadedBubble().shootUp(LaunchDirection, RandomPush(-50), () => PayForBall(0, left)));
        }

        game.Hud.UpdateHUD();
    }

    void TakeBack(ref Bubble? slot)
    {
        slot?.Owner.Destroy();
        slot = null;
        game.remainBubbleShoot++;
    }

    IEnumerator<Wait> FireSpareBalls()
    {
        for (var ball = 0; game.remainBubbleShoot >= 1; ball++)
        {
            Cannon.switcher.Close(3);
            winBallsOutstanding++;
            var waiting = ball < waitingAtPay.Length ? waitingAtPay[ball] : 0;
            game.Run(MakeBall(Rng.Rules.Range(1, 6)).shootUp(LaunchDirection, RandomPush(-75), () => PayForBall(1, waiting)));
            game.remainBubbleShoot--;
            yield return Wait.Seconds(WinCountdown.GapAfter(game.remainBubbleShoot));
        }

        var heart = MakeBall((Rng.Rules.Range(1, 6) * 100) + 5);
        heart.Transform.LocalScale = new Vector2(0.35f);
        game.Run(heart.shootUp(LaunchDirection, new Vector2(0, 250), null));
        yield return Wait.While(() => winBallsOutstanding > 0);
    }

    Bubble MakeBall(int id) => Magazine.MakeBubble(id, Cannon.waitingPosition.Position, game.canon.Transform.Rotation);

    /// <summary>Pays once the burst's sparks have reached the score, for the balls that the countdown reckons still waiting then.</summary>
    void PayForBall(int settled, int waiting) => Tween.After(game.Owner, WinCountdown.PayDelay, () =>
    {
        winBallsOutstanding -= settled;
        game.Scoring.GiveWinBubbleReward(waiting, ScoreRules.WinBallColumn);
    });

    int GetStar() => ScoreRules.Stars(game.currentScore, game.starTargets);

    int GetHighScore() => Math.Max(game.currentScore, LevelProgressStore.GetScore(Level));

    /// <returns>The level's best score.</returns>
    int StoreResult(int stars)
    {
        var best = GetHighScore();
        game.canPlayNextLevel = WinResult.Store(Level, best, stars);
        return best;
    }

    void OpenWinMenu(int best)
    {
        game.Refs.result.txtScoreWinPopup.Show($"{game.currentScore}");
        game.Refs.result.txtHighScoreWinPopup.Show($"{best}");
        TimeScalor.Instance.SetAnimationSpeed(1);
        TimeScalor.Instance.IstimeScalingEnable = false;
        game.gameSceneController.ShowWinMenu(true);
        PromptForIosNativeRate();
        Cannon.switcher.Rest();
        GameplayAnimReporter.Instance.WinOver();
    }

    /// <summary>Stars earned before appear in place; new ones fly in, one after another.</summary>
    IEnumerator<Wait> ShowStars(int stars, int previousStars)
    {
        for (var i = 0; i < stars; i++)
        {
            var star = game.Refs.result.winPopStars[i];
            var place = star.Transform.LocalPosition;
            var isNew = i >= previousStars;
            var offset = isNew ? new Vector2((500 * i) - 500, i == 1 ? 1000 : 900) : Vector2.Zero;
            if (isNew)
            {
                yield return Wait.Seconds(0.5f);
            }

            star.Transform.LocalPosition += offset;
            star.Active = true;
            var picture = star.GetInChildren<Image>()!;
            Tween.Value(star, picture.Color, Color.White, 0.5f, color => picture.Color = color);
            Tween.Scale(star, Vector2.One, 0.5f);
            star.Require<MovingQueue>().moveToLocal(place, isNew ? 0.5f : 0, offset, ParticleEffectOnFinish(i));
        }
    }

    IEnumerator<Wait> ParticleEffectOnFinish(int index)
    {
        game.Refs.result.starPfxDisplay[index].Active = true;
        yield return Wait.Step;
    }
}
