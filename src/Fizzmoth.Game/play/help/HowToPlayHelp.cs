/*
 * Shows the popup and, once its closing animation has ended, runs the callback given for that
 * showing. It starts hidden.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The popup that explains the game in a picture and a few words.</summary>
public sealed class HowToPlayHelp : QuibSingletonSafe<HowToPlayHelp>
{
    public PlaneTweener myTweener = null!;
    public SceneObject birdHelp = null!;
    public G2UText howToPlay = null!;

    Action? onClose;

    public void Show() => ShowAction(null);

    public void ShowAction(Action? onClose)
    {
        // Replaced on every showing, so a null also clears the callback of an earlier one.
        this.onClose = onClose;
        myTweener.Owner.Active = birdHelp.Active = true;
        howToPlay.Refresh();
        myTweener.Show();
    }

    /// <summary>
    /// The component may be destroyed while the popup closes, and then no callback runs.
    /// </summary>
    public void Close() => myTweener.Close(() => this.OrNull()?.onClose?.Invoke());

    protected override void OnCreate()
    {
        base.OnCreate();
        myTweener.Owner.Active = false;
    }
}
