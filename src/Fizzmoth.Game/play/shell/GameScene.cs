namespace Fizzmoth.Game.Play;

/// <summary>Builds the scene in which levels and endless runs are played.</summary>
public static class GameScene
{
    const int BackdropOrder = -30;
    const int DimmerOrder = -10;

    /// <summary>In world units, more than any view of the camera is wide or high.</summary>
    const float DimmerSide = 14;

    public static IEnumerable<SceneObject> Build()
    {
        var game = new GameplayController();
        var shell = new GameSceneController { exitDialogSprite = Art.Get("items/leave") };
        var stage = CannonStage.Build(out var cannon, out var spotlight);
        var hud = HudScreen.Build(game, shell, out var hudRefs);
        hud.Holding(PaintTray.Build(game.Paint, out var paint));

        var winMenu = new WinScreen(shell);
        var loseMenu = new LoseScreen(shell);
        shell.WinMenu = winMenu.Root;
        shell.LoseMenu = loseMenu.Root;
        shell.ContinueMenu = ContinueScreen.Build();

        var isEndless = GameplayController.CurrentGameType == GameType.Infinte;
        SceneObject[] endlessRun = isEndless ? [RunScreens.Build(shell, stage)] : [];
        var camera = BuildCamera(out var dimmer);
        var banners = BannerScreen.Build(out var ready, out var textEffects);
        var lessons = LessonScreens.Helper(out var newBallHelper);
        game.Refs = new GameplaySceneRefs
        {
            gameSceneController = shell,
            bubblePrefab = BubbleTemplates.Bubble,
            bubbleBoardPrefab = isEndless ? EndlessBoardTemplate.Build : BoardTemplates.LevelBoard,
            cannon = cannon,
            hud = hudRefs,
            paint = paint,
            result = new ResultRefs
            {
                txtScoreWinPopup = winMenu.Score,
                txtHighScoreWinPopup = winMenu.Best,
                txtScoreLosePopup = loseMenu.Score,
                txtLevelPopups = [winMenu.Title, loseMenu.Title],
                winPopStars = winMenu.Stars,
                starPfxDisplay = winMenu.StarBursts,
            },
            readyGoText = ready,
            textEffects = textEffects,
            spritePipObject = spotlight,
            gameBGTop = dimmer,
            newBallHelper = newBallHelper,
        };

        return
        [
            camera,
            new SceneObject(nameof(GameplayAnimReporter)).With(new GameplayAnimReporter()),
            new SceneObject(nameof(TouchDetector)).With(new TouchDetector()),
            new SceneObject(nameof(GameplayController)).With(game).Holding(stage, LevelCast.Build()),
            EffectTemplates.Spawner(isEndless),
            lessons,
            .. endlessRun,
            hud,
            banners,
            new SceneObject("Popups").Holding(CollectionScreen.Build(), GiftBoxScreens.Overlay()),
            shell.WinMenu,
            shell.LoseMenu,
            shell.ContinueMenu,
            new SceneObject(nameof(GameSceneController)).With(shell),
        ];
    }

    /// <summary>The backdrop hangs from the camera, so that it stays far away while the camera pans down the board.</summary>
    /// <remarks>
    /// The dimmer is a plain fill, not a white picture tinted: over the whole screen in every frame, the picture's sampling and
    /// tinting cost a software renderer as much again as the fill, for the same pixels.
    /// </remarks>
    static SceneObject BuildCamera(out Image dimmer)
    {
        return new SceneObject("Camera").With(new Camera()).With(new CameraOrthoSizeCtrl { forceCameraUpdate = true }).With(new MovingQueue()).Holding(
            LevelBackdrop.Build().Sorted("Default", BackdropOrder),
            new SceneObject("Dimmer").Sized(DimmerSide, DimmerSide).Sorted("Default", DimmerOrder)
                .With(new Image { Color = Color.Bytes(0, 0, 0, 20), AtTheBack = true }, out dimmer));
    }
}
