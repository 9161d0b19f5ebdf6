namespace Fizzmoth.Game.Presentation;

/// <summary>Holds all touch scrolling off while it is enabled, since a scroller takes no notice of what covers it.</summary>
public sealed class DisableTouchScroller : Component
{
    protected override void OnUpdate() => TouchScroller.Enabled = false;

    protected override void OnDisable() => TouchScroller.Enabled = true;
}
