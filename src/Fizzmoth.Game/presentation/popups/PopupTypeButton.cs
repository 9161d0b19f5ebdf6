namespace Fizzmoth.Game.Presentation;

/// <summary>A button that opens one of the shared popups.</summary>
public class PopupTypeButton : QuibButtonInteractable
{
    public PopupCanvas.PopupType myType;
    public QuibPivot pivot;

    public override void OnClick()
    {
        base.OnClick();
        if (PopupCanvas.HasInstance)
        {
            PopupCanvas.Instance.ShowPopup(myType, "", pivot);
        }
    }
}
