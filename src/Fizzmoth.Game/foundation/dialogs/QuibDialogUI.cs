namespace Fizzmoth.Game.Foundation;

/// <summary>A message with any number of buttons, which can also put a spotlight on a button of the screen behind it.</summary>
public sealed class QuibDialogUI : QuibDialogView
{
    public OverlayButtonController overlayBtnCtrl = null!;
    public QuibText descriptionTxt = null!;

    /// <summary>From now on only the spotlight can be tapped. That runs <paramref name="onClick"/> and ends the dialog.</summary>
    /// <param name="reverse">Leaves out the pointing hand.</param>
    public void ShowOverlayButton(Transform position, Action? onClick, bool reverse = false) => overlayBtnCtrl.Show(position, onClick, reverse);

    internal void Initialize(TweenMe.ShowEffect showEffect, QuibPivot pivot, bool showOverlayOnTop)
    {
        overlayBtnCtrl.Reset();
        Open(showEffect, pivot, showOverlayOnTop ? () => overlayBtnCtrl.Owner.On(Layers.Dialog) : null);
    }
}
