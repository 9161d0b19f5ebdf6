namespace Fizzmoth.Game.Presentation;

/// <summary>Shows more height on a screen taller than 16:9, so that no width is lost.</summary>
public sealed class CameraOrthoSizeCtrl : Component
{
    const float DesignRatio = 1.777778f;

    public float baseOrthoSize = 4;
    public bool useMainCamera;

    /// <summary>The camera on the same object, unless another is set.</summary>
    public Camera? camera;
    public bool forceCameraUpdate;

    public void UpdateOrthoSize() => camera?.HalfHeight = baseOrthoSize * Screen.Height / Screen.Width / DesignRatio;

    protected override void OnCreate()
    {
        // The band is recorded only once the factor has been worked out.
        QuibUILib.GetMyLerpResolution(false);
        if (QuibUILib.IsIphoneX() || (forceCameraUpdate && QuibUILib.ScreenAspectRatio == QuibUILib.ARRange.MORE_IPHONE))
        {
            camera = useMainCamera ? Camera.Main : camera ?? Get<Camera>();
            UpdateOrthoSize();
        }
    }
}
