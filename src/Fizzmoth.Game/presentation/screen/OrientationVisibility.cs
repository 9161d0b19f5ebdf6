/*
 * Activates or deactivates its own object to match the orientation that DeviceOrientationMonitor
 * reports.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Shows its object in one orientation only.</summary>
public sealed class OrientationVisibility : Component
{
    public DeviceOrientationMonitor.Orientation visibleOrientation;

    public void Refresh()
    {
        var now = DeviceOrientationMonitor.Instance.orientation;
        Owner.Active = now == DeviceOrientationMonitor.Orientation.NONE || now == visibleOrientation;
    }

    /// <summary>
    /// Subscribed until destruction, not just while enabled: Refresh deactivates this very object,
    /// which must still hear the change that brings it back.
    /// </summary>
    protected override void OnCreate() => DeviceOrientationMonitor.Instance.OrientationChanged += Refresh;

    protected override void OnFirstFrame() => Refresh();

    protected override void OnDestroy()
    {
        if (DeviceOrientationMonitor.HasInstance)
        {
            DeviceOrientationMonitor.Instance.OrientationChanged -= Refresh;
        }
    }
}
