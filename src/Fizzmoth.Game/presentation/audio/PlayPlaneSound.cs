namespace Fizzmoth.Game.Presentation;

/// <summary>Gives a popup its open and close sounds. One that is hidden again at once makes none.</summary>
public sealed class PlayPlaneSound : Component
{
    bool canPlayOpen;
    bool canPlayClose;
    int? tweenId;

    public void PlayPlaneOpen()
    {
        if (BaseManager.HasInstance && canPlayOpen)
        {
            (canPlayOpen, canPlayClose) = (false, true);
            BaseManager.Instance.PlaneOpen();
        }
    }

    protected override void OnEnable()
    {
        canPlayOpen = true;
        tweenId = Tween.After(Owner, 0.1f, PlayPlaneOpen).Id;
    }

    protected override void OnDisable()
    {
        Tween.Cancel(tweenId);
        if (BaseManager.HasInstance && canPlayClose)
        {
            canPlayClose = false;
            BaseManager.Instance.PlaneClose();
        }
    }
}
