/*
 * Puts two lines of text on the toast layer and rewrites both from Phone.Clock on each update.
 * Instances should come from Build, which fills local and utc before it attaches the component;
 * OnUpdate uses both without a null check.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Prints the trusted clock's local and UTC times in the top left corner.</summary>
public sealed class TrustedClockOverlay : Component
{
    QuibText local = null!;
    QuibText utc = null!;

    public static SceneObject Build()
    {
        var overlay = new TrustedClockOverlay();
        var lines = Kit.Column(
            Kit.Text("", TextStyle.LightSmall.Left).Out(out overlay.local),
            Kit.Text("", TextStyle.LightSmall.Left).Out(out overlay.utc));
        return Kit.Screen("TrustedClock", Layers.Toast, lines.Spaced(0).Pinned(Anchor.TopLeft, 10, -10)).With(overlay);
    }

    protected override void OnUpdate()
    {
        local.Set(Phone.Clock.Now.ToQuibString());
        utc.Set(Phone.Clock.UtcNow.ToQuibUtcString());
    }
}
