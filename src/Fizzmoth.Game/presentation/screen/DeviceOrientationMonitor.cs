namespace Fizzmoth.Game.Presentation;

/// <summary>Watches whether the screen is wider than it is high.</summary>
public sealed class DeviceOrientationMonitor : QuibSingleton<DeviceOrientationMonitor>
{
    public event Action? OrientationChanged;

    /// <summary>A square screen counts as portrait.</summary>
    public enum Orientation
    {
        NONE,
        LANDSCAPE,
        PORTRAIT,
    }

    public Orientation orientation { get; private set; }

    public void SetOrientation(Orientation value)
    {
        if (value != orientation)
        {
            orientation = value;
            OrientationChanged?.Invoke();
        }
    }

    protected override void OnUpdate() => SetOrientation(Screen.Width > Screen.Height ? Orientation.LANDSCAPE : Orientation.PORTRAIT);
}
