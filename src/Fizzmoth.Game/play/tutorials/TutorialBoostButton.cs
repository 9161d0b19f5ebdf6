namespace Fizzmoth.Game.Play;

/// <summary>A button inside a lesson that does what the boost's own button does.</summary>
public sealed class TutorialBoostButton : QuibButtonInteractable
{
    public BoostType myBoost;

    public override void OnClick()
    {
        base.OnClick();
        if (UnlockManager.Instance.IsUnlocked(myBoost) && BoostDialogUI.HasInstance)
        {
            BoostDialogUI.Instance.BoostButtonPressed(myBoost, Transform);
        }
    }
}
