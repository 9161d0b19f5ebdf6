/*
 * Acts as the hub of a level: it creates one collaborator for each concern, hands each of them
 * itself, and forwards a wide set of members to them so that other code needs only this class. The
 * first frame sets the level up through StartFlow, which also creates the board. After that, each
 * update runs Step, which either plays (refill, flying bubbles, aiming) or lets StartFlow advance,
 * and then settles scoring and the HUD. The public flags are shared state: the collaborators write
 * them, and Step and the Is... methods read them.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Runs the level: holds its flags and its board, steps its collaborators, and is their one face to the rest of the game.</summary>
public sealed class GameplayController : QuibSingletonScene<GameplayController>
{
    public const float LeftWall = -2.19f;
    public const float RightWall = 2.22f;
    public const float TopWall = 4;
    public const float BotWall = -4;
    public const float CANON_RESET_DURATION = 0.25f;
    const float TOP_LIMIT = 3.26f;

    /// <summary>The height of the ceiling row when the whole board is in view.</summary>
    public static float topLimit = 3.29f;

    public readonly List<Bubble> _flyingBubbles = [];

    /// <summary>Absent until the level has been set up, on the scene's first frame.</summary>
    public IBubbleBoard _bubbleBoard = null!;

    public bool allLoadingDone;
    public bool gameStarted;
    public bool gameEnded;
    public bool gamePaused;
    public bool levelCleared;
    public bool isGameAboutToWin;
    public bool allBirdRescued;
    public bool birdStillTrapped;
    public bool isBossDeathAnimationStart;
    public bool canPlayNextLevel = true;
    public bool needUpdateBullet;
    public bool needUpdateHUD = true;
    public bool needUpdateArrowPosition = true;

    /// <summary>A bubble was fired and the board has not yet taken its turn.</summary>
    public bool shot;

    public float lowestBubblePos;
    public int levelUpMinBalls;

    /// <summary>
    /// Holds failed lookups too: a name stored with null gives null again without another search.
    /// </summary>
    readonly Dictionary<string, Template?> loadedGameObjs = [];
    /// <summary>
    /// Working copy for UpdateFlyingBubbles, kept as a field so that no new list is needed each
    /// frame.
    /// </summary>
    readonly List<Bubble> flightOrder = [];

    /// <summary>
    /// Each collaborator receives a controller that is only partly built. Refs is still unset and
    /// the collaborators further down are still null, so their constructors may keep the reference
    /// but must not use what lies behind it.
    /// </summary>
    public GameplayController()
    {
        StartFlow = new LevelStartFlow(this);
        Rigged = new RiggedLevel(this);
        Aim = new AimInput(this);
        Magazine = new CannonMagazine(this);
        Scoring = new LevelScoring(this);
        Hud = new LevelHud(this);
        Paint = new PaintPower(this);
        Boosts = new LevelBoosts(this);
        Victory = new VictoryFlow(this);
        Defeat = new DefeatFlow(this);
    }

    /// <summary>Set by the scene's builder, whose controls need the controller before these exist.</summary>
    public GameplaySceneRefs Refs { get; set; } = null!;

    public LevelStartFlow StartFlow { get; }
    public RiggedLevel Rigged { get; }
    public AimInput Aim { get; }
    public CannonMagazine Magazine { get; }
    public LevelScoring Scoring { get; }
    public LevelHud Hud { get; }
    public PaintPower Paint { get; }
    public LevelBoosts Boosts { get; }
    public VictoryFlow Victory { get; }
    public DefeatFlow Defeat { get; }

    /// <summary>
    /// Worked out afresh on each read, so it changes as soon as the current level does. The endless
    /// test comes first and wins if both tests hold.
    /// </summary>
    public static GameType CurrentGameType =>
        GlobalData.IsLoomvaleLevel(-1) ? GameType.Infinte : GlobalData.IsPlumgrubLevel(0) ? GameType.Plumgrub : GameType.Normal;

    public GameType GameType => CurrentGameType;

    /// <summary>The touch gate: off while a dialog, a lesson or a loading step owns the screen.</summary>
    public bool IsGameTouchActive { get; set; } = true;

    public bool IsUsingAimBooster { get; set; }

    /// <summary>
    /// Ignores pausing: a paused level is still active, but it is not touchable.
    /// </summary>
    public bool IsGameActive() => gameStarted && !gameEnded && !isGameAboutToWin;
    public bool IsGameTouchable() => IsGameActive() && IsGameTouchActive && !gamePaused;
    /// <summary>
    /// A bubble in flight counts as a chance, so a level is not judged lost while the last shot is
    /// still on its way.
    /// </summary>
    public bool HasAnyChance() => _flyingBubbles.Count > 0 || HasLoadedBubble() || HasWaitingBubble();
    public bool AllBabyBirdSquirrelsLanded() => allBirdRescued;
    public bool IsBossDeathAnimationStart() => isBossDeathAnimationStart;
    /// <summary>
    /// One more than the balls left, but at least 2: with 5 left it becomes 6, and with 0 left it
    /// becomes 2.
    /// </summary>
    public void RefreshLevelUpMinBalls() => levelUpMinBalls = Math.Max(2, remainBubbleShoot + 1);

    // The scene.
    public GameSceneController gameSceneController => Refs.gameSceneController;
    /// <summary>
    /// Reads through the board, so it may be used only after SetUpLevel has created one. Step tests
    /// _bubbleBoard itself for that reason.
    /// </summary>
    public SceneObject bubbleBoard => _bubbleBoard.Owner;
    public Canon canon => Refs.cannon.canon;
    public ArrowController _shootArrow => Refs.cannon._shootArrow;
    public Label txtRemainingBubble => Refs.cannon.txtRemainingBubble;
    public Vector2 LoadedBubblePos => Refs.cannon.loadedPosition.Position;

    // Rigged levels.
    public PlayerLevel PlayerLevel { get => Rigged.PlayerLevel; set => Rigged.PlayerLevel = value; }
    public void OnReachCheckPoint() => Rigged.OnReachCheckPoint();

    // Aiming.
    public bool _usingArrow => Aim._usingArrow;
    public bool _displayingArrow => Aim._displayingArrow;
    public bool IsAimHelperEnable => Aim.IsAimHelperEnable;
    public bool CheckSwap(BoxArea? touchCol) => Aim.CheckSwap(touchCol);
    public void ResetArrow() => Aim.ResetArrow();

    // The cannon's bubbles.
    public int remainBubbleShoot { get => Magazine.remainBubbleShoot; set => Magazine.remainBubbleShoot = value; }
    public Bubble? _loadedBubble => Magazine._loadedBubble;
    public Bubble? _waitingBubble => Magazine._waitingBubble;
    public bool HasLoadedBubble() => Magazine.HasLoadedBubble();
    public bool HasWaitingBubble() => Magazine.HasWaitingBubble();
    public Vector2 GetLoadedBubblePos() => Magazine.GetLoadedBubblePos();
    // For the aim, which asks every step: a span of constants is read from the assembly's data, which unoptimised code pays for
    // with an object.
    public bool HasLoadedBoostBall(int id) => Magazine.HasLoadedBoostBall([id]);
    public bool HasLoadedBoostBall(params ReadOnlySpan<int> ids) => Magazine.HasLoadedBoostBall(ids);
    public bool HasWaitingBoostBall(params ReadOnlySpan<int> ids) => Magazine.HasWaitingBoostBall(ids);
    public void ConvertToBoostBubble(int id) => Magazine.ConvertToBoostBubble(id);
    public void ConvertWaitingToBoostBubble(int id) => Magazine.ConvertWaitingToBoostBubble(id);
    public bool CanLoadBoostBubble() => Magazine.CanLoadBoostBubble();
    public void SetBoostBubble(SceneObject powerupPlace, int zOrder) => Magazine.SetBoostBubble(powerupPlace, zOrder);
    public void BoostBubbleLoaded() => Magazine.BoostBubbleLoaded();
    public bool CanAwardBonusWaitingBubble() => Magazine.CanAwardBonusWaitingBubble();
    public void IncreaseShootTrigger() => Magazine.IncreaseShootTrigger();
    public void ReduceShootTrigger() => Magazine.ReduceShootTrigger();

    // Scoring.
    public int currentScore => Scoring.currentScore;
    public int comboCount => Scoring.comboCount;
    public int[] starTargets => Scoring.starTargets;
    public int currentSquirrel => Scoring.currentSquirrel;
    public int requiredSquirrel { get => Scoring.requiredSquirrel; set => Scoring.requiredSquirrel = value; }
    public void AddBubbleToKillList(Bubble b) => Scoring.AddBubbleToKillList(b);
    public void AddBubbleToDropList(Bubble b) => Scoring.AddBubbleToDropList(b);
    public void SetComboCount(int inc, int toBurst) => Scoring.SetComboCount(inc, toBurst);
    public void GiveComboReward() => Scoring.GiveComboReward();
    public void GiveDropReward(int size) => Scoring.GiveDropReward(size);
    public void GiveBubblePoint(int p) => Scoring.GiveBubblePoint(p);
    public void IncreaseSquirrel() => Scoring.IncreaseSquirrel();

    // Boosts.
    public bool isPeeking => Boosts.isPeeking;
    public void ActivateDoubleScoreBoost() => Boosts.ActivateDoubleScoreBoost();
    public bool HasDoubleScore() => Boosts.isDoubleScoreActivated;
    public void ActivateBonusWaitingBubbleBoost() => Boosts.ActivateBonusWaitingBubbleBoost();
    /// <summary>
    /// Starts a sequence and does not wait for it. Code that depends on the added balls has to wait
    /// for IsPlusBubblePowerComplete, as the level start does.
    /// </summary>
    public void ActivatePlusBallsBoost() => Run(Boosts.IncrementPlusBalls());
    public bool HasPlusBalls() => Boosts.isPlusBallsAdded;
    public bool IsPlusBubblePowerComplete() => Boosts.isPlusBubbleEffectComplete;
    public void AwardPeekUp() => Run(Boosts.PeekUp());
    public void BirdIsDead(Vector2 birdPosition) => Boosts.BirdIsDead(birdPosition);
    public void ActivateSplashBoost() => Paint.ActivateSplashBoost();
    public bool HasSplash() => Paint.isSplashPowerActive;
    public bool IsSplashPowerComplete() => Paint.isSplashPowerEffectComplete;

    /// <summary>
    /// Hands the sequence back without running it, so the caller has to run it or wait on it.
    /// </summary>
    public IEnumerator<Wait> CreateDropForBubbles(Vector2 spawnPosition, List<Bubble> targets, int colorId) =>
        Paint.CreateDropForBubbles(spawnPosition, targets, colorId);

    // The end of the level.
    public int ContinueCount => Defeat.continueCount;
    public void AnnounceVictory() => Run(Victory.AnnounceVictoryCor());
    public void SpawnLevelWinHeart(Vector2 position) => Victory.SpawnLevelWinHeart(position);
    public void AnnounceDefeated() => Run(Defeat.StartDefeatSequence());
    public void AddMoreBall(int count, bool showEffect) => Defeat.AddMoreBall(count, showEffect);
    public void GameContinued() => Defeat.GameContinued();
    public void GameOverAfterContinue() => Defeat.GameOverAfterContinue();

    /// <summary>
    /// Looks in the cache first, whatever memory says; memory only decides whether a fresh result
    /// is kept for later calls. The result is null when no template has that name.
    /// </summary>
    public Template? GetObj(string name, bool memory)
    {
        if (loadedGameObjs.TryGetValue(name, out var template))
        {
            return template;
        }

        template = Templates.Find(name);
        if (memory)
        {
            loadedGameObjs[name] = template;
        }

        return template;
    }

    public void OnGamePause(bool pause)
    {
        gamePaused = pause;
        // The bird may not exist, in which case only the flag changes. Step reads that flag and
        // stops refilling, moving bubbles and aiming.
        FlyingBird.Instance.OrNull()?.OnGamePause(pause);
    }

    /// <summary>Shows the object whatever is asked: nothing hides it again.</summary>
    public void SetEnableSpritePip(bool enabled) => Refs.spritePipObject.Active = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Stage.Quitting += Victory.Leave;
        // Moves the ceiling with the height of the view: a half height of 4 gives 3.26 and one of
        // 5 gives 4.26, each less GAMEPLAY_ERRORY. The field is static and outlives the scene, so
        // it has to be worked out again here for each new one.
        topLimit = Camera.Main.HalfHeight - 4 + TOP_LIMIT - QuibUILib.GAMEPLAY_ERRORY;
        Transform.Position += new Vector2(0, QuibUILib.GAMEPLAY_ERRORY);
    }

    protected override void OnFirstFrame()
    {
        // When set-up fails there is no board, so Step returns at once on every frame until the
        // player has left, and the aim has no settings to follow.
        if (StartFlow.SetUpLevel())
        {
            AimingController.OnAimSettingUpdate += Aim.OnAimSettingUpdate;
        }
    }

    protected override void OnUpdate()
    {
        // An exception costs the rest of that frame's step and no more; the next frame starts
        // again from the top. If the refill throws, for example, scoring and the HUD are skipped
        // for that frame too.
        try
        {
            Step();
        }
        catch (Exception error)
        {
            Log.Write("Exception generated" + error.Message);
            Log.Report(error);
        }
    }

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        // Runs on pausing and on resuming alike, so a touch begun before the break is not carried
        // on after it.
        Aim.AbandonTouch();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Removing a handler that was never added does nothing, so this also holds when set-up
        // failed. The event is static: without the removal it would keep this controller alive and
        // go on calling its aim.
        AimingController.OnAimSettingUpdate -= Aim.OnAimSettingUpdate;
        Stage.Quitting -= Victory.Leave;
        // Leaving the scene has to do the same work as quitting the game. The quit handler is
        // removed first, so a later quit does not call this controller's Leave again.
        Victory.Leave();
    }

    void Step()
    {
        // True before the first frame has set the level up, after a failed set-up, and whenever
        // the board has been destroyed without a successor.
        if (!_bubbleBoard.Exists())
        {
            return;
        }

        // The other branch also runs while the game is paused or over. Advance then finds loading
        // done and phase 1 ended, and does nothing.
        if (gameStarted && !gameEnded && !gamePaused)
        {
            Magazine.Refill();
            UpdateFlyingBubbles();
            if (needUpdateBullet)
            {
                Magazine.UpdateBulletBubbles(true, true);
            }

            // Touch is read before the arrow is drawn, so the arrow shows this frame's aim rather
            // than the last one's.
            Aim.UpdateTouchInput();
            Aim.UpdateArrow();
        }
        else
        {
            StartFlow.Advance();
        }

        // Outside the branch on purpose: bubbles already listed are still settled, and the HUD
        // still follows, while the game is paused or has ended.
        Scoring.ExecuteBubbleLists();
        Hud.UpdateHUD();
    }

    /// <summary>
    /// Steps a copy of the list, since changing a list during its own foreach throws. A bubble
    /// added meanwhile waits for the next frame, and one destroyed by an earlier bubble's step is
    /// passed over by the Exists test.
    /// </summary>
    void UpdateFlyingBubbles()
    {
        // A bubble that falls out of the field leaves the list during its own step.
        flightOrder.Clear();
        flightOrder.AddRange(_flyingBubbles);
        foreach (var bubble in flightOrder)
        {
            if (bubble.Exists())
            {
                bubble.UpdateMove();
            }
        }
    }
}
