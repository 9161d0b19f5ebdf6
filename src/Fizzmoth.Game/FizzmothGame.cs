namespace Fizzmoth.Game;

/// <summary>
/// What a host calls, once the stage, the profile and the phone's services stand; <see cref="ReadAhead"/> may come sooner.
/// </summary>
public static class FizzmothGame
{
    /// <summary>
    /// The folders of the art that a player meets after the start, roughly in that order: a level's stage, popups, lessons and
    /// buttons, then the board's bubbles and effects. A frame that shows one of them for the first time would otherwise read its
    /// drawing as well as draw it.
    /// </summary>
    static readonly string[] FoldersReadAhead =
    [
        "play", "cannon", "kit", "icons", "portraits", "lessons", "levelup", "items", "boosts", "rewards", "wallet", "social",
        "friends", "products", "endless", "phone", "notepad", "instruments", "christmas", "bubbles", "effects",
    ];

    /// <summary>Records that the start reads or writes before the first frame: the boot's settings, the statistics, the game's identity.</summary>
    static readonly Type[] RecordsOfTheStart = [typeof(BootSettings), typeof(LocalAnalytics.Data), typeof(IdentitySettings)];

    /// <summary>
    /// Whether the boot has workers use once, ahead, the records and library code that play first uses seconds in, so that no frame
    /// waits while they are compiled. A game stepped faster than the clock, which draws no frame, is spared the work.
    /// </summary>
    public static bool PreparesPlay { get; set; } = true;

    /// <summary>
    /// Starts reading the rigs, the text table, the font and the level table that the first frame needs, and learning the records
    /// of the start and compiling the generics of its cast, on workers, for a host to call before it opens its window, which keeps the main thread waiting on the display.
    /// Whatever is not read by the time the game needs it, the game waits for or reads itself.
    /// </summary>
    public static void ReadAhead()
    {
        LevelsConfigDownloader.ReadAhead();
        JsonRecords.Prepare(RecordsOfTheStart);
        PlayGenerics.PrepareFirstFrame();
        Task.Run(ReadFirstFrame);
    }

    static void ReadFirstFrame()
    {
        try
        {
            LoadingScreen.ReadRigs();
            _ = Localization.Instance;
            Font.Rounded.Open();
        }
        catch (Exception)
        {
            // The game reads them again where it needs them, and reports what fails there.
        }
    }

    public static void Start()
    {
        Register();
        Scenes.Load(Constants.Levels.PRELOADER);
        Art.ReadAhead(FoldersReadAhead);
    }

    /// <summary>Makes the scenes and the named templates known, without loading any.</summary>
    public static void Register()
    {
        Layers.Define();
        LevelCast.RegisterTemplates();
        CollectionFigures.RegisterTemplates();
        Templates.Register(SpinWheelScreen.Name, SpinWheelScreen.Build);
        Templates.Register(QuestScreen.Name, QuestScreen.Build);
        Templates.Register(LoomvaleScreen.Name, LoomvaleScreen.Build);
        LessonScreens.RegisterTemplates();
        Templates.Register(HelpScreenUI.resourceName, HelpScreens.List);
        Scenes.Register(Constants.Levels.PRELOADER, "PRELOADER", PreloaderScene.Build);
        Scenes.Register(Constants.Levels.UILOADER, "UILOADER", UiLoaderScene.Build);
        Scenes.Register(Constants.Levels.MENU, "MENU", HomeScene.Build);
        Scenes.Register(Constants.Levels.MAP, "MAP", MapScene.Build);
        MapPieceScene.Register();
        Scenes.Register(Constants.Levels.GAME, "GAME", GameScene.Build);
        Templates.Register(RewardedVideoPreRoll.RewardedVideoPreRollContent, PreRollScreen.Build);
    }
}
