namespace Fizzmoth.Game.Foundation;

/// <summary>A yes-or-no question about leaving the game or a level. It closes by itself when the scene changes.</summary>
public sealed class QuibExitDialogUI : QuibDialogView
{
    public QuibText descriptionTxt = null!;

    /// <summary>Shows the seconds of game time that are left after the text, and at their end gives the answer itself.</summary>
    internal void CountDown(string text, float duration, string pressedButtonText)
    {
        var shown = -1;
        void ShowSecondsLeft(float elapsed)
        {
            var left = (int)(duration - elapsed + 1);
            if (left != shown)
            {
                shown = left;
                descriptionTxt.Set($"{text}   {left}");
            }
        }

        var countdown = Tween.Value(Owner, 0, duration, duration, ShowSecondsLeft).OnComplete(() => ButtonClicked(pressedButtonText));
        Closed += _ => countdown.Cancel();
    }

    protected override void OnEnable() => Scenes.Loaded += CloseExitDialog;

    protected override void OnDisable() => Scenes.Loaded -= CloseExitDialog;

    void CloseExitDialog(Scene loaded)
    {
        if (loaded == Scenes.Active)
        {
            ButtonClicked("Scene changed, hence closing popup");
        }
    }
}
