namespace Fizzmoth.Game.Presentation;

/// <summary>Insets its stretched frame on all sides, or only at the top.</summary>
public sealed class SetBorder : FrameRefresher
{
    public float border = 100;
    public bool setHeaderOnly;

    public void SetNewBorder(float value)
    {
        border = value;
        QueueRefresh();
    }

    protected override void Refresh()
    {
        Frame.OffsetMax = new Vector2(setHeaderOnly ? 0 : -border, -border);
        Frame.OffsetMin = new Vector2(setHeaderOnly ? 0 : border);
    }
}
