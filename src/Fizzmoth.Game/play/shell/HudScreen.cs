/*
 * Builds the HUD for one level and, on the way, fills in the references through which the rest of
 * the game drives it. Build makes the score and bird counters first, then the top and bottom
 * panels, and puts them on one canvas. Panels, buttons and counters are stored in the shell, which
 * later slides, locks or hides them; the parts that gameplay updates go out through HudRefs. The
 * game type decides which boosts fill the bar, and GameTypeObject switches off the parts meant for
 * normal levels only.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the level's head-up display: score and birds above, settings and boosts below, and the rewards that fly over it.</summary>
public static class HudScreen
{
    /// <summary>Low enough to leave the ceiling row clear.</summary>
    const float TopHeight = 140;

    const float BottomHeight = 190;
    /// <summary>
    /// Slots are 150 wide, so this pitch leaves a gap of 22 between neighbours.
    /// </summary>
    const float SlotPitch = 172;
    const float BarWidth = 466;

    public static SceneObject Build(GameplayController game, GameSceneController shell, out HudRefs refs)
    {
        var scoreBoard = new GameplayScoreBoard
        {
            controller = game,
            fillStar = Icons.Star,
            emptyStar = Icons.StarEmpty,
            LastStar_NoBar = Icons.StarEmpty,
        };
        // This and the bird counter must be set before TopPanel runs, since it takes both from the
        // shell to fill the header.
        shell.scoreObj = Score(scoreBoard);
        shell.birdCountObj = BirdCounter(out var birdIcon, out var birdCount);

        var heart = WalletWidgets.LivesHeld().Pinned(Anchor.TopLeft, 30, -36).On(Layers.OverPopup).Inactive();
        var gems = WalletWidgets.Gems(plus: false).Pinned(Anchor.TopRight, -30, -160).Inactive();
        // Flies to the icon inside the lives widget, so that widget must have a child named Icon.
        // The landing burst is scaled by 0.6 / 240 = 0.0025, which turns its flash of 620 canvas
        // units into 1.55.
        var lifeIcon = new MoveMeManipulated
        {
            destination = heart.Find("Icon")!.Transform,
            travelTime = 1.5f,
            manipulate = new Vector2(2.5f, -2),
            toSpawn = () => Sparkles.Burst("HeartLanded", Palette.Pink.Light, 0.6f / 240).On(Layers.OverPopup),
        };
        var gifts = Kit.Group("Gifts");

        // The bird icon and count must already carry their animators here, which BirdCounter sees
        // to. GemGift is passed as a method, not a built object, so each call of it makes a new
        // gift.
        refs = new HudRefs
        {
            scoreBoard = scoreBoard,
            txtRescuedBirdCount = birdCount.Require<Label>(),
            BirdCounterAnimatior = birdCount.Require<Animator>(),
            rescuedBirdIcon = birdIcon.Require<Animator>(),
            heartUI = heart,
            lifeIcon = lifeIcon,
            coinUI = gems,
            coinGift = GemGift,
            coinGiftParent = gifts,
        };
        var screen = Kit.Screen(
            "Hud",
            Layers.Hud,
            TopPanel(shell),
            BottomPanel(shell),
            heart,
            gems,
            gifts,
            Kit.Icon(Icons.Heart, 130).Named("LifeIcon").With(new CanvasGroup()).With(lifeIcon).On(Layers.OverPopup).Inactive());
        // The canvas exists only once the screen is built. SetHudCanvasLayer uses this reference
        // to move the whole HUD to another sorting order.
        shell.hudCanvas = screen.Require<Canvas>();
        return screen.With(new HideQuibasLeaderboard());
    }

    static SceneObject TopPanel(GameSceneController shell)
    {
        // Lets touches through the header. SetTopHeaderAlpha fades the header through the same
        // group.
        shell.topHeaderCG = new CanvasGroup { BlocksPointer = false };
        shell.topPanel = Slide(TweenMe.ShowEffect.FromUp);
        // Only this inner box is tied to the normal game type, so the panel around it stays active
        // in an endless run.
        var levelOnly = Kit.Box("LevelHeader", 1080, TopHeight, shell.scoreObj, shell.birdCountObj).At(0, 12)
            .With(new GameTypeObject { gameType = GameType.Normal });
        return Kit.HudTop(TopHeight, levelOnly).With(shell.topHeaderCG).With(shell.topPanel);
    }

    static SceneObject BottomPanel(GameSceneController shell)
    {
        shell.bottomPanel = Slide(TweenMe.ShowEffect.FromBottom);
        // The bar must be in place before the next two lines, which fill its slots by index.
        shell.boosterBar = Kit.Box("BoosterBar", 5 * SlotPitch, BottomHeight, Enumerable.Range(0, 5).Select(Slot).ToArray()).At(92, -12);
        shell.boosterBar.Children[0].Holding(BoostVideoOffers.InLevel().Out(out shell.freeBoostButton));
        FillBoostBar(shell);

        // Order 27 matches what SetHudCanvasLayer gives this group when the HUD is at 25, where it
        // adds 2 instead of 1.
        var levelUp = Kit.Box("LevelUpPlace", 170, 170, LevelUpPanel.Build()).At(440, 480).Sorted("Default", 27);
        shell.levelUpButton = levelUp.Require<SortingGroup>();

        var friend = FriendWidgets.ToBeat(shell).At(458, 305).With(new GameTypeObject { gameType = GameType.Normal });
        var settings = Kit.RoundButton("Settings", Icons.Gear).At(-445, -12).Out(out shell.settingButton);
        // The back key pauses a level as the gear does; while the settings are open, their own close button takes it.
        settings.With(new PopupTypeButton { myType = PopupCanvas.PopupType.SETTING }).With(new BackKeyClick());
        // The canvas group handed to the shell as bottomBG is the one that
        // EnableBottomPanelRaycast switches, to make the panel take or ignore touches.
        return Kit.HudBottom(BottomHeight, settings, shell.boosterBar, levelUp, friend)
            .With(new PointerArea()).With(new CanvasGroup(), out shell.bottomBG).With(shell.bottomPanel);
    }

    /// <summary>
    /// Slot 0 already holds the free boost offer in both game types. In an endless run slot 1 stays
    /// empty and the shell's four boost buttons stay null, which EnableBoostButtons allows for.
    /// </summary>
    static void FillBoostBar(GameSceneController shell)
    {
        var slots = shell.boosterBar.Children;
        if (GameplayController.CurrentGameType == GameType.Infinte)
        {
            slots[2].Holding(BoostSlots.InRun(BoostType.Freeze));
            slots[3].Holding(BoostSlots.InRun(BoostType.Parachute));
            slots[4].Holding(BoostSlots.InRun(BoostType.SuperBomb));
            return;
        }

        // The slot order must agree with GetBoostButtonRectTransform, whose result plus one is the
        // child a lesson points at: Fireball gives 2, so slot 3.
        slots[1].Holding(BoostSlots.Button(BoostType.Bomb).Out(out shell.Bomb));
        slots[2].Holding(BoostSlots.Button(BoostType.Magic).Out(out shell.Rainbow));
        slots[3].Holding(BoostSlots.Button(BoostType.Fireball).Out(out shell.FireBall));
        slots[4].Holding(BoostSlots.Button(BoostType.Snake).Out(out shell.Rope));
    }

    /// <summary>
    /// Centres the five slots on the bar: indices 0 to 4 land at -344, -172, 0, 172 and 344.
    /// </summary>
    static SceneObject Slot(int index) => Kit.Box($"Slot{index}", 150, 150).At((index - 2) * SlotPitch, 0);

    /// <summary>
    /// Makes a new tween at each call, so that each panel has its own. It slows down as it arrives
    /// and speeds up as it leaves.
    /// </summary>
    static TweenMe Slide(TweenMe.ShowEffect from) =>
        new() { showEffect = from, enableTweenType = Ease.OutCubic, disableTweenType = Ease.InCubic };

    /// <summary>Stands at the number, since the sparks of the spare balls fly to it.</summary>
    static SceneObject Score(GameplayScoreBoard board)
    {
        // The score board and the bar share these same three objects, so what the board does to a
        // flag shows on the bar.
        board.StarTargetFlags = [Flag(), Flag(), Flag()];
        var bar = Kit.ProgressBar("ScoreBar", BarWidth, 50, Tone.Yellow).At(360, -2).Out(out board.progressBar)
            .Holding(Kit.Group("Flags", board.StarTargetFlags).Stretched(8, 0, 8, 0));
        var number = Kit.Text("0", TextStyle.Light with { Size = 62 }, 210, 90).Named("ScoreText").Out(out board.scoreText);
        return Kit.Box("Score", 210, 90, number, bar).At(-415, 0).With(board);
    }

    static SceneObject Flag()
    {
        var flash = Kit.Glow(190).Inactive();
        var star = Kit.Icon(Icons.StarEmpty, 78).Named("Star").At(0, 6);
        // The star makes one full turn and stops at LitTilt, not upright, and ends slightly
        // enlarged at 1.12. The flash is shown only until 0.65, just before the state ends at 0.7.
        var lightUp = new AnimatorState(GameplayScoreBoard.LightUp, 0.7f)
            .Scale(star, (0, 0.6f), (0.2f, 1.7f, Ease.OutQuad), (0.7f, 1.12f, Ease.OutBack))
            .Rotate(star, (0, 0), (0.7f, -360 + GameplayScoreBoard.LitTilt, Ease.OutCubic))
            .Scale(flash, 0.4f, 1.5f, 0.2f)
            .Show(flash, 0, 0.65f);
        return Kit.Box("Flag", 78, 78, flash, star).Anchored(Anchor.Left).With(new Animator(new AnimatorState("Rest"), lightUp));
    }

    static SceneObject BirdCounter(out SceneObject icon, out SceneObject count)
    {
        icon = Kit.Icon(Art.Get("portraits/bird-pink"), 134).At(-92, 0);
        // The animation starts and ends at angle 0 and scale 1, so going back to Rest causes no
        // jump. The count's wiggle does the same.
        icon.With(Wiggler(new AnimatorState("Wiggle", 0.6f).Rotate(icon, 0, 16, -16, 10, -6, 0).Scale(icon, 1, 1.25f, 1)));
        count = Kit.Text("", TextStyle.Light with { Size = 54 }, 150, 76).Named("BirdCount").At(40, 0);
        count.With(Wiggler(new AnimatorState("Wiggle", 0.4f).Scale(count, 1, 1.4f, 1)));
        return Kit.Box("Birds", 250, 90, Kit.Plate("Pill", "kit/pill", 240, 78).At(6, 0), icon, count).At(392, 0);
    }

    /// <summary>
    /// Rest moves nothing; the "wiggle" trigger plays the given state once and returns to Rest,
    /// ready for the next trigger.
    /// </summary>
    static Animator Wiggler(AnimatorState wiggle) => new(new AnimatorState("Rest"), wiggle.OnTrigger("wiggle").Then("Rest"));

    static SceneObject GemGift()
    {
        // The mover is made before the box because the label built inside it is stored in its
        // counter field.
        var item = new MoveMe { minSize = 0.8f, maxSize = 1.4f, delay = 0.5f, travelTime = 0.3f };
        return Kit.Box(
            "GemGift",
            130,
            130,
            Kit.Rays(300),
            Kit.Icon(Icons.Gem, 120),
            Kit.Text("", TextStyle.Light, 120, 70).At(50, -50).Out(out item.counter)).With(new CanvasGroup()).With(item);
    }
}
