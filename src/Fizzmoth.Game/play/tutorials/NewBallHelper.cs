/*
 * Decides in Check what the level needs: a lesson, the popup for a new bubble, or nothing. A
 * lesson's screen is built ahead in OnFirstFrame, placed by SpawnTutorial and started through
 * animator parameters; the popup is filled by Set and opened by Show. Closing either leads to
 * UnPauseGame, which destroys the object. The callback given to ShowLevelHelp runs from OnDestroy,
 * so destroying the helper is what lets play begin.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Shows the level's lesson, or the help for its new kind of bubble, before play begins, and then removes itself.</summary>
public sealed class NewBallHelper : Component
{
    /// <summary>
    /// These parameter names are shared with Lesson.IsPlaying and the states built in
    /// LessonScreens; a state starts only when they hold the values it expects.
    /// </summary>
    public const string AnimPlayBool = "Play_Tutorial";
    public const string AnimTutorialIndex = "Tutorial_Index";
    public const string AnimTutorialStage = "Tutorial_Stage";
    public const float MIN_TUTORIAL_TIME = 2.5f;

    public PlaneTweener content = null!;
    public Image icon = null!;
    public QuibText title = null!;
    public QuibText description = null!;
    public SceneObject tutorialParent = null!;

    Animator? animController;
    /// <summary>
    /// Set to null once it has run early, as for the splash lesson, so that OnDestroy does not run
    /// it again.
    /// </summary>
    Action? callbackOnDestroy;
    (Lesson Lesson, string Language, SceneObject Screen)? builtAhead;

    /// <summary>The lesson that has been started, if any.</summary>
    public Lesson? Running { get; private set; }

    static GameplayController Game => GameplayController.Instance;

    /// <summary>
    /// An unknown type gives an empty string here and in GetBubbleHelp, after TextsOf has logged
    /// it.
    /// </summary>
    public static string GetBubbleName(BubbleType type) => TextsOf(type) is { } texts ? TextStrings.Get(texts.Name) : "";

    public static string GetBubbleHelp(BubbleType type) => TextsOf(type) is { } texts ? TextStrings.Get(texts.Help) : "";

    public static string Describe(BubbleType type) => GetBubbleName(type) + TextStrings.NameSeparator + GetBubbleHelp(type);

    /// <param name="callback">Runs when play may begin.</param>
    public void ShowLevelHelp(Action callback)
    {
        callbackOnDestroy = callback;
        Check();
    }

    public void Check()
    {
        if (!content.Exists())
        {
            return;
        }

        content.Owner.Active = false;
        var level = GlobalData.GetCurrentLevel();
        // A lesson takes precedence: on a level with both, the new bubble's popup is not shown.
        if (LessonFor(level) is { } lesson)
        {
            Teach(lesson);
        }
        else if (UnlockManager.Instance.newBalls.Find(ball => ball.Level == level) is { } newBall)
        {
            Set(newBall);
            Show();
        }
        else
        {
            // With nothing to show, destroying the helper runs the callback at once.
            Owner.Destroy();
        }
    }

    /// <summary>
    /// Does nothing before a lesson has started, when there is no animator yet.
    /// </summary>
    public void ShowLevelHelp_Stage(int stage) => animController.OrNull()?.SetInt(AnimTutorialStage, stage);

    public void CloseTutorial()
    {
        // Lets the lesson fade out before play resumes; without a tweener under tutorialParent
        // play resumes at once.
        if (tutorialParent.GetInChildren<PlaneTweener>() is { } lesson)
        {
            lesson.Close(UnPauseGame);
        }
        else
        {
            UnPauseGame();
        }
    }

    public void Close()
    {
        if (this.Exists() && content.Exists())
        {
            content.Close(UnPauseGame);
        }
    }

    public void Show()
    {
        PauseGame();
        content.Owner.Active = true;
        content.Show();
    }

    /// <summary>
    /// Only fills the popup; Show has to follow to pause the game and open it.
    /// </summary>
    public void Set(NewBall ball)
    {
        icon.Sprite = SpriteLoader.Instance.GetBubbleSprite(ball.bubbleType);
        description.Set(Describe(ball.bubbleType));
        title.Set(TextStrings.Get(ID_NEW_BALL));
    }

    public void Set(EnemyTheme dragon)
    {
        icon.Sprite = SpriteLoader.Instance.GetDragonIcon(dragon);
        title.Set(TextStrings.Get(ID_NEW_DRAGON));
        description.Set(TextStrings.Get(ID_DRAGON_LEVEL_HELP) + dragon.GetName());
    }

    public void PauseGame() => Game.gamePaused = true;

    public void UnPauseGame()
    {
        // A second call, say from another tap during the closing tween, finds the object gone and
        // changes nothing.
        if (this.Exists())
        {
            Game.gamePaused = false;
            TimeScalor.Instance.StartTime();
            Game.ResetArrow();
            // Comes last, so that the game is already running again when OnDestroy invokes the
            // callback.
            Owner.Destroy();
        }
    }

    protected override void OnCreate() => content.Owner.Active = tutorialParent.Active = false;

    /// <summary>
    /// The level's lesson is built while the level loads behind the curtain, a frame long already, so that the frame of play that
    /// opens it has only to show it. It stays dormant until then: nothing of it is created before it is taught.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (LessonFor(GlobalData.GetCurrentLevel()) is { } lesson && ResourceLoader.Instance.GetObj(lesson.Template) is { } template)
        {
            // The language is kept with the screen because its texts are fixed when it is built.
            builtAhead = (lesson, TextStrings.Instance.LanguageCode, template());
        }
    }

    protected override void OnUpdate()
    {
        // The swap lesson has no close button and ends here. CheckSwap is reached only on the
        // frame the pointer is released, with the area under it.
        if (Running == Lesson.Swap && Input.PointerUp && Game.CheckSwap(Game.Aim.AreaAt(Camera.Main.ScreenToWorld(Input.PointerPosition))))
        {
            UnPauseGame();
        }
    }

    protected override void OnDestroy() => callbackOnDestroy?.Invoke();

    /// <summary>
    /// The first matching arm wins, so levels 1, 2 and 4 keep their lessons whatever boost they
    /// unlock. Level 5 teaches the rebound only if no boost arm matches: if it unlocks the bomb,
    /// the bomb is taught. A splash boost that is not activated falls through to the level 5 arm or
    /// to null.
    /// </summary>
    static Lesson? LessonFor(int level) => (level, UnlockManager.Instance.ToUnlockBoost(level, true)) switch
    {
        (1, _) => Lesson.Aim,
        (2, _) => Lesson.RescueBirds,
        (4, _) => Lesson.Swap,
        (_, BoostType.Splash) when BoostManager.Instance.IsPreLevelBoostActivated(BoostType.Splash) => Lesson.Splash,
        (_, BoostType.Bomb) => Lesson.Bomb,
        (_, BoostType.Magic) => Lesson.Rainbow,
        (_, BoostType.PeekUp) => Lesson.Peek,
        (_, BoostType.Fireball) => Lesson.Fireball,
        (_, BoostType.Snake) => Lesson.Snake,
        (5, _) => Lesson.Rebound,
        _ => null,
    };

    /// <summary>
    /// A new BubbleType needs an arm here, or its name and help come out empty and an error is
    /// logged.
    /// </summary>
    static (Localization.rowIds Name, Localization.rowIds Help)? TextsOf(BubbleType type)
    {
        (Localization.rowIds, Localization.rowIds)? texts = type switch
        {
            BubbleType.THUNDERBALL => (ID_THUNDER_BUBBLE_NAME, ID_THUNDER_BALL),
            BubbleType.BLACK_STONE => (ID_BLACK_STONE_NAME, ID_BLACK_STONE),
            BubbleType.FROST_BUBBLE => (ID_TENTACLE, ID_TENTACLE_BUBBLE),
            BubbleType.STAR_BUBBLE => (ID_STAR_BUBBLE_NAME, ID_STAR_BUBBLE),
            BubbleType.SKELETON_BUBBLE => (ID_SKELETON_BUBBLE_NAME, ID_SKELETON_BUBBLE),
            BubbleType.STONE_BUBBLE => (ID_STONE_BUBBLE_NAME, ID_STONE_BUBBLE),
            BubbleType.MUSHROOM => (ID_MUSHROOM_NAME, ID_MUSHROOM),
            BubbleType.SMILEY_BUBBLE => (ID_SMILEY_BUBBLE_NAME, ID_SMILEY_BUBBLE),
            BubbleType.HORIZONTAL_SCROLLER => (ID_HORIZONTAL_SCROLLER_BUBBLE_NAME, ID_HORIZONTAL_SCROLLER_BUBBLE),
            BubbleType.SPIDER_BUBBLE => (ID_SPIDER_BUBBLE_NAME, ID_SPIDER_BUBBLE),
            BubbleType.PIRATE_SHIPWHEEL => (ID_SHIP_WHEEL_BUBBLE_NAME, ID_SHIP_WHEEL_BUBBLE),
            _ => null,
        };
        if (texts is null)
        {
            QuibLog.Error("Unknown bubble type: " + type);
        }

        return texts;
    }

    void Teach(Lesson lesson)
    {
        Running = lesson;
        // The splash lesson leaves the game running, as the player paints while it is shown; the
        // rest pause it.
        Game.gamePaused = lesson != Lesson.Splash;
        if (lesson == Lesson.Splash)
        {
            // Play goes on under this one.
            callbackOnDestroy?.Invoke();
            callbackOnDestroy = null;
        }

        animController = SpawnTutorial(lesson).Require<Animator>();
        PlayTutorialAnimation(animController, lesson.Index, true);
    }

    SceneObject SpawnTutorial(Lesson lesson)
    {
        // OnCreate switched this parent off, so it must be on before a lesson under it can show.
        tutorialParent.Active = true;
        // The template must be registered: a missing one fails here, whereas OnFirstFrame just
        // skips it.
        var screen = TakeBuiltAhead(lesson) ?? ResourceLoader.Instance.GetObj(lesson.Template)!();
        var tutorial = screen.Spawn(lesson == Lesson.Swap ? Owner : tutorialParent);
        if (lesson == Lesson.Swap)
        {
            // The builders in LessonScreens put the part that marks the cannon or the boost button
            // first, so moving that child aligns the spotlight. Lessons without a Slot stay where
            // they were built.
            tutorial.Children[0].Transform.Position = Game.GetLoadedBubblePos();
        }
        else if (lesson.Slot is { } boost)
        {
            tutorial.Children[0].Transform.Position = Game.gameSceneController.UnlockedBoosterPosition(boost);
        }

        // The swap screen has no binder and is skipped. The delay is 0 for the bomb, for example,
        // and the default of 2.5 seconds for aiming.
        tutorial.Get<ButtonEventBinder>()?.BindEvent(CloseTutorial, lesson.CloseDelay);
        return tutorial;
    }

    /// <summary>The screen built ahead, if it is of this lesson and speaks the language of now.</summary>
    SceneObject? TakeBuiltAhead(Lesson lesson)
    {
        var built = builtAhead;
        // Cleared even when the screen does not fit, so that one screen is never spawned twice.
        // After a change of language the result is null and SpawnTutorial builds a new one.
        builtAhead = null;
        return built is { } ahead && ahead.Lesson == lesson && ahead.Language == TextStrings.Instance.LanguageCode ? ahead.Screen : null;
    }

    /// <summary>
    /// Waits for the entrance tween, then sets the index before the flag, so that the animation
    /// starts on the right lesson and not while the screen is still fading in.
    /// </summary>
    static void PlayTutorialAnimation(Animator animator, int index, bool play) => animator.Require<PlaneTweener>().Show(() =>
    {
        animator.SetInt(AnimTutorialIndex, index);
        animator.SetBool(AnimPlayBool, play);
    });

    /// <summary>
    /// The keys under which LessonScreens registers its builders and the helper looks them up; both
    /// sides must use the same ones.
    /// </summary>
    public static class PrefabNames
    {
        public const string PATH = "Tutorials/";
        public const string AIM = PATH + "Tutorial-Aim";
        public const string BIRDS = PATH + "Tutorial-Rescue-Birds";
        public const string SWAP = PATH + "Tutorial-Swap";
        public const string MAGIC = PATH + "Tutorial-Powerup-Rainbow";
        public const string BOMB = PATH + "Tutorial-Powerup-Bomb";
        public const string PEEK = PATH + "Tutorial-Powerup-Peek";
        public const string FIREBALL = PATH + "Tutorial-Powerup-Fireball";
        public const string SNAKE = PATH + "Tutorial-Powerup-Snake";
        public const string REBOUND = PATH + "Tutorial-Rebound-Shot";
        public const string SPLASH = PATH + "Tutorial-Splash";
    }
}
