namespace Fizzmoth.Game.Presentation;

/// <summary>Finds out, once, whether its object is within a screen or so of the camera's view.</summary>
public sealed class MyCamVisibility : Component
{
    public event Action? VisibilityChanged;

    public bool isVisbile { get; private set; }

    protected override void OnFirstFrame() => QuibTween.Instance.DelayFrame(() =>
    {
        if (this.Exists())
        {
            isVisbile = Camera.Main.WorldToViewport(Transform.Position).Y is > -1.5f and < 2;
            VisibilityChanged?.Invoke();
        }
    });
}
