namespace Fizzmoth.Game.Presentation;

/// <summary>Places a frame between its position for 4:3 and its position for 16:9.</summary>
public sealed class ResolutionPositioner : Component
{
    public Vector2 iphonePos;
    public Vector2 ipadPos;
    public Frame? element;

    protected override void OnEnable() =>
        (element ?? Frame).AnchoredPosition = Vector2.Lerp(ipadPos, iphonePos, QuibUILib.GetMyLerpResolution(false));
}
