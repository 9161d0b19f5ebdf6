namespace Fizzmoth.Game.Play;

/// <summary>One panel of the <see cref="TutorialOverlay"/>: a shade with a hole that fits a button, and a hand that taps there.</summary>
public sealed class SpotlightPanel
{
    const float Margin = 50;

    /// <summary>Light, since it falls on a dialog whose words must stay readable.</summary>
    const float ShadeAlpha = 0.45f;

    readonly SceneObject fullscreenBtn;
    readonly PopupShade shade;

    public SpotlightPanel(string buttonName)
    {
        var spot = Kit.Box(buttonName, 0, 0, Kit.Hand().At(30, -20)).With(new Button()).With(Duplicate);
        shade = Spotlight.Shade(spot.Transform, Vector2.Zero, ShadeAlpha);
        fullscreenBtn = Kit.Group("Anywhere").With(new Button(), out var anywhere);
        anywhere.Clicked += Duplicate.FireClick;
        Root = Kit.Group("Panel", Kit.Group("Shade").With(shade), fullscreenBtn, spot).Inactive();
    }

    public SceneObject Root { get; }
    public DuplicateButton Duplicate { get; } = new();

    public void Show(Vector2 position, QuibButtonInteractable button, bool takesAnyTap)
    {
        Root.Active = true;
        fullscreenBtn.Active = takesAnyTap;
        Duplicate.dupButton = button;
        Duplicate.Transform.Position = position;

        // The button may still be growing, so its own size counts and not that on the screen.
        Duplicate.Frame.Size = shade.HoleExtent = button.Frame.Size + new Vector2(Margin);
    }
}
