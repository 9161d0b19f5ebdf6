namespace Fizzmoth.Game.Presentation;

/// <summary>Confines the main camera to a centred band, with black around it, on screens too tall or too square for the game.</summary>
public sealed class ViewPortRectManager : QuibSingleton<ViewPortRectManager>
{
    const float Tallest = Communicator.SupportedAspectRatio.MAX_ASPECT_RATIO;
    const float Squarest = Communicator.SupportedAspectRatio.MIN_ASPECT_RATIO;

    Rect? viewport;

    /// <summary>The band as fractions of the screen, or null if the whole screen will do.</summary>
    public static Rect? BandFor(float width, float height)
    {
        var ratio = height / width;
        if (ratio > Tallest)
        {
            var bars = (height - (Tallest * width)) / height;
            return new Rect(0, bars / 2, 1, 1 - bars);
        }

        var pillars = (width - (height / Squarest)) / width;
        return ratio < Squarest ? new Rect(pillars / 2, 0, 1 - pillars, 1) : null;
    }

    public void Initialize()
    {
        CalculateViewPortRect(false);
        Scenes.Loaded -= SetCameraViewport;
        Scenes.Loaded += SetCameraViewport;
    }

    public void CalculateViewPortRect(bool forceRefresh)
    {
        if (forceRefresh || viewport is null)
        {
            viewport = BandFor(Screen.Width, Screen.Height);
        }
    }

    void SetCameraViewport(Scene scene)
    {
        if (viewport is { } band)
        {
            Camera.Main.Viewport = band;
        }
    }
}
