namespace Fizzmoth.Game.Presentation;

/// <summary>Refreshes on the step after it is enabled, resized or asked to.</summary>
public abstract class FrameRefresher : Component
{
    bool triggerRefresh;
    Vector2 seenSize;

    public void QueueRefresh() => triggerRefresh = true;

    protected abstract void Refresh();

    protected override void OnEnable() => QueueRefresh();

    protected override void OnUpdate()
    {
        if (triggerRefresh || Frame.Size != seenSize)
        {
            triggerRefresh = false;
            seenSize = Frame.Size;
            Refresh();
        }
    }
}
