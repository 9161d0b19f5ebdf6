namespace Fizzmoth.Game.Foundation;

/// <summary>
/// The second scene: the objects that last for the whole run, each a root. They are created before the wallet and the unlock tables
/// are loaded, so none may read those at its creation.
/// </summary>
static class UiLoaderScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        BaseManager.Build(),
        BgMusicManager.Build(),
        new SceneObject("ViewManager").With(new ViewManager()),
        new SceneObject("SpriteLoader").With(new SpriteLoader()),
        new SceneObject("SpineLoader").With(new SpineLoader()),
        new SceneObject("ColorBlindController").With(new ColorBlindController()),
        new SceneObject("ColorBlindUI").With(new ColorBlindUI()),
        PopupCanvas.Build(),
        ShopScreen.Build(),
        CrossPromoScreen.Build(),
        BoostDialogScreen.Build(),
        GameSceneLoader.Build(),
        TutorialOverlay.Build(),
        new SceneObject("HelpScreenUI").With(new HelpScreenUI()),
        HelpScreens.HowToPlay(),
        RateDialog.Build(),
        FBConnectUI.Build(),
        SocialRewardsScreen.Build(),
        PhotoScreen.Build(),
        TesterScreen.Build(),
    ];
}
