namespace Fizzmoth.Game;

/// <summary>What a host calls, once the stage, the profile and the phone's services stand.</summary>
public static class FizzmothGame
{
    public static void Start()
    {
        Register();
        Scenes.Load(Constants.Levels.PRELOADER);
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
