namespace Fizzmoth.Game.Play;

/// <summary>A map button whose press keeps a queued pre-level dialog from opening over whatever it shows.</summary>
public class CancelAutoPlayButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        LevelSelectController.NeedShowPlayDialog = false;
    }
}
