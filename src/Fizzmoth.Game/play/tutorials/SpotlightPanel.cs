namespace Fizzmoth.Game.Play;

/// <summary>One panel of the <see cref="TutorialOverlay"/>: a shade with a hole that fits a button, and a hand that taps there.</summary>
public sealed class SpotlightPanel
{
    const float Margin = 50;

    /// <summary>Light, since it falls on a dialog whose words must stay readable.</summary>
    const float ShadeAlpha = 0.45f;

    /// <summary>Where the hand taps a small button: just below and right of its middle.</summary>
    static readonly Vector2 Below = new(30, -20);

    /// <summary>How far inside a wide button's right end the hand taps, so that all of the hand stays on the narrowest screen.</summary>
    const float EndInset = 80;

    /// <summary>Turns the hand, which leans to the left, until it points leftwards.</summary>
    const float FromTheRight = 62;

    readonly SceneObject fullscreenBtn;
    readonly SceneObject hand = Kit.Hand();
    readonly PopupShade shade;

    public SpotlightPanel(string buttonName)
    {
        var spot = Kit.Box(buttonName, 0, 0, hand).With(new Button()).With(Duplicate);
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
        var size = button.Frame.Size;
        Duplicate.Frame.Size = shade.HoleExtent = size + new Vector2(Margin);

        // A wide button is a row's price, with the next row's price below it and its words to its left: the hand comes from the
        // right, over the edge of the panel.
        var wide = size.X > 2 * size.Y;
        hand.At(wide ? new Vector2((size.X / 2) - EndInset, 0) : Below).Rotated(wide ? FromTheRight : 0);
    }
}
