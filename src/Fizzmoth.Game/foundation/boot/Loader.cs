namespace Fizzmoth.Game.Foundation;

/// <summary>The game's entry point: brings the managers up, loads the first two scenes behind the loading screen, and removes itself.</summary>
public sealed class Loader : Component
{
    const int FreshInstallSeconds = 100;

    public required BootSettings settings;

    /// <summary>Linger on the loading screen at every start, and not only on a fresh install.</summary>
    public bool forceAddDelay = true;

    public bool LoadingTextToggle = true;
    public SceneObject LoadingSlider = null!;
    public Image loadingFill = null!;
    public QuibText Text = null!;
    public SceneObject loadingBubbles = null!;
    public BWEffect? shader;

    protected override void OnCreate()
    {
        shader?.intensity = 1.02f;
        if (!LoadingTextToggle)
        {
            Text.Owner.Destroy();
        }
        Owner.KeepAcrossScenes();
        QuibLog.SetLoggingLevel(settings.logging);
        BootOrder.StartCore();
        QuibUILib.GetMyLerpResolution(forceRefresh: true);
    }

    protected override void OnFirstFrame()
    {
        BootOrder.LoadLevels();
        Run(Boot());
    }

    IEnumerator<Wait> Boot()
    {
        QuibLoading.Instance.Show();
        IncreaseLoadingSlider(20, ID_LOADING_TEXT1);
        if (shader.Exists())
        {
            Tween.Value(Owner, shader.intensity, 0, 1.5f, intensity => shader.intensity = intensity);
        }
        yield return Load(Constants.Levels.UILOADER);

        IncreaseLoadingSlider(50, ID_LOADING_TEXT2);
        BootOrder.LoadData(backendLogging: settings.logging == QuibLog.LoggingLevel.DEBUG);

        // The home screen comes next: its pictures are drawn and sent to the card during the waits, not in its first frames, and so
        // are the drawing programs that its curtain's frames would build.
        Art.Prepare("home");
        Renderer.RehearseAhead();
        yield return Wait.Seconds(0.5f);

        IncreaseLoadingSlider(75, ID_LOADING_TEXT1);
        if (forceAddDelay || LocalAnalytics.Instance.IsNewFreshUser(FreshInstallSeconds))
        {
            yield return Wait.Seconds(1);
        }
        yield return Load(Constants.Levels.MENU);

        // The home screen plays its entrance when it is enabled, which should be when it can be seen; its pictures are made
        // meanwhile, so that it comes out whole rather than sending them to the card in its first frames.
        IncreaseLoadingSlider(98, ID_LOADING_TEXT4);
        var home = Scenes.FindComponent<HomeCanvas>()?.Owner;
        if (home is not null)
        {
            home.Active = false;
            Renderer.MakePicturesOf(home);
        }
        yield return Wait.Seconds(0.2f);

        IncreaseLoadingSlider(100, ID_LOADING_TEXT1);
        QuibLoading.Instance.Hide();
        loadingBubbles.Active = true;
        LoadingSlider.Active = false;
        LoadingSlider.Destroy();
        home?.Active = true;
        yield return Wait.Step;

        Owner.Destroy();
    }

    static Wait Load(int scene)
    {
        var load = QuibSceneManager.LoadSceneAsync(scene);
        return Wait.Until(() => load.IsDone);
    }

    void IncreaseLoadingSlider(int percent, Localization.rowIds message)
    {
        Tween.Value(LoadingSlider, loadingFill.FillAmount, percent / 100f, 0.1f, amount => loadingFill.FillAmount = amount);
        if (LoadingTextToggle)
        {
            Text.Set(TextStrings.Get(message), false);
        }
    }
}
