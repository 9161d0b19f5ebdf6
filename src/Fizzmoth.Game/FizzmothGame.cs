namespace Fizzmoth.Game;

/// <summary>
/// What a host calls, once the stage, the profile and the phone's services stand; <see cref="ReadAhead"/> may come sooner.
/// </summary>
public static class FizzmothGame
{
    /// <summary>
    /// Starts reading the rigs, the text table and the font that the first frame shows, on a worker, for a host to call before
    /// it opens its window, which keeps the main thread waiting on the display. Whatever is not read by the time the game needs
    /// it, the game waits for or reads itself.
    /// </summary>
    public static void ReadAhead() => Task.Run(() =>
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
    });

    /// <summary>
    /// The folders of the art that popups, lessons and a level's own buttons show, in the order a new player meets them. A frame
    /// that shows one for the first time would otherwise read its drawing as well as draw it.
    /// </summary>
    static readonly string[] ArtReadAhead =
    [
        "play", "cannon", "kit", "icons", "portraits", "lessons", "levelup", "items", "boosts", "rewards", "wallet", "social",
        "friends", "products", "endless", "phone", "notepad", "instruments", "christmas", "bubbles", "effects",
    ];

    public static void Start()
    {
        Register();
        Scenes.Load(Constants.Levels.PRELOADER);
        Art.ReadAhead(ArtReadAhead);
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
