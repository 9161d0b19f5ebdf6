namespace Fizzmoth.Game.Play;

/// <summary>A spotlight on one button of any scene: it dims the rest of the screen and passes a tap on to the button.</summary>
public sealed class TutorialOverlay : Component
{
    const float AUTO_CLICK_FIRE_DURATION = 10;

    public static TutorialOverlay Instance = null!;

    readonly SpotlightPanel tutorialPanel = new("Spotlight");
    readonly SpotlightPanel tutorialPanelLarge = new("DismissSpotlight");
    SpotlightPanel? lastActiveOverlay;
    Action? OnHide;

    public static SceneObject Build()
    {
        var overlay = new TutorialOverlay();
        return Kit.Screen(nameof(TutorialOverlay), new SortOrder("UI", 90), overlay.tutorialPanel.Root, overlay.tutorialPanelLarge.Root).With(overlay);
    }

    /// <param name="large">The tap also runs <paramref name="OnComplete"/>, which otherwise only <see cref="Hide"/> does.</param>
    /// <param name="fullScreenButton">A tap anywhere counts.</param>
    /// <param name="autoFire">The button is pressed for a player who does nothing.</param>
    public void Show(Vector2 position, QuibButtonInteractable button, bool large, bool fullScreenButton, bool autoFire, Action? OnComplete = null)
    {
        PutAway();
        lastActiveOverlay = large ? tutorialPanelLarge : tutorialPanel;
        lastActiveOverlay.Show(position, button, fullScreenButton);
        OnHide = OnComplete ?? OnHide;
        if (autoFire)
        {
            CallLater(nameof(autoFire), AUTO_CLICK_FIRE_DURATION, lastActiveOverlay.Duplicate.FireClick);
        }
    }

    public void Hide()
    {
        if (lastActiveOverlay is { Root.Active: true })
        {
            var done = OnHide;
            OnHide = null;
            PutAway();
            done?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Owner.KeepAcrossScenes();
        tutorialPanel.Duplicate.AddOnClick(PutAway);
        tutorialPanelLarge.Duplicate.AddOnClick(Hide);
    }

    protected override void OnUpdate()
    {
        // The button's scene has ended under the spotlight.
        if (lastActiveOverlay is { Root.Active: true } panel && !panel.Duplicate.dupButton.Exists())
        {
            OnHide = null;
            PutAway();
        }
    }

    void PutAway()
    {
        CancelCalls();
        lastActiveOverlay?.Root.Active = false;
    }
}
