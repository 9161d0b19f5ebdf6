namespace Fizzmoth.Game.Foundation;

/// <summary>The first scene: the loader with its progress bar, and the lasting objects that the boot itself needs.</summary>
static class PreloaderScene
{
    // Labels need the text service, and the toaster needs the update manager that the loader starts.
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("TextStrings").With(new TextStrings()),
        new SceneObject("QuibReachability").With(new QuibReachability()),
        BuildLoader(),
        CurtainScreen.Build(),
        new SceneObject("QuibDialog").With(new QuibDialog()),
        ToastScreen.Build(),
        new SceneObject("LanguagePopup").With(new LanguagePopup()),
    ];

    static SceneObject BuildLoader()
    {
        var loader = new Loader { settings = SettingsFile.Load<BootSettings>("boot"), shader = new BWEffect() };
        return Kit.Screen("Loader", Layers.Curtain with { sortingOrder = Layers.Curtain.sortingOrder + 1 },
            Kit.Bar("LoadingBar", 840, 64, out loader.loadingFill, Tone.Yellow).Pinned(Anchor.Bottom, 0, 140).As(out loader.LoadingSlider),
            Kit.Text("", TextStyle.LightSmall, 980, 80).Pinned(Anchor.Bottom, 0, 44).Out(out loader.Text),
            LoadingScreen.BouncingBubbles().Pinned(Anchor.Bottom, 0, 110).Inactive().As(out loader.loadingBubbles))
            .With(loader.shader).With(loader);
    }
}
