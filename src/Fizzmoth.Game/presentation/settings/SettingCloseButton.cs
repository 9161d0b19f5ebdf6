namespace Fizzmoth.Game.Presentation;

/// <summary>Closes the settings, by tap or back key, and lets a paused level run on.</summary>
public sealed class SettingCloseButton : QuibEscapeButton
{
    public PlaneTweener? myTweener;

    public override void OnClick()
    {
        base.OnClick();
        if (GameSceneController.HasInstance)
        {
            GameSceneController.Instance.PauseGame(false);
        }
        myTweener?.Close();
    }
}
