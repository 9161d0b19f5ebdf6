namespace Fizzmoth.Game.Foundation;

/// <summary>What every dialog does: it opens with an effect, reports one choice, closes and destroys itself.</summary>
public abstract class QuibDialogView : Component, IQuibDialog
{
    public PlaneTweener tweener = null!;

    public event Action<string>? Closed;

    // Buttons, countdowns and scene changes can all still fire while the view is closing.
    bool hasReported;

    public void SubscribeClosed(Action<string> subscriber) => Closed += subscriber;

    /// <summary>Ends the dialog with a choice. Only the first counts.</summary>
    public void ButtonClicked(string text)
    {
        if (hasReported || !this.Exists())
        {
            return;
        }
        hasReported = true;
        QuibLog.Dbg("QuibDialogUI. Button clicked:" + text);
        Log.Guard(Closed, text);
        tweener.Close(() => Owner.Destroy());
    }

    /// <summary>Ends the dialog with no choice made.</summary>
    public void Dismiss() => ButtonClicked("");

    public void Open(TweenMe.ShowEffect showEffect, QuibPivot pivot, Action? onShown = null)
    {
        tweener.showEffect = showEffect;
        if (!pivot.IsNone())
        {
            tweener.SetPivot(pivot);
        }
        tweener.Show(onShown);
    }
}
