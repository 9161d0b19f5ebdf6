namespace Fizzmoth.Game.Presentation;

/// <summary>
/// The show that every tweener shares: asked for before the tweener is set up, it sets it up and plays a frame later, unless a later
/// show or a close has come in between.
/// </summary>
public abstract class ShowTweener : Component
{
    int requests;

    protected bool IsInited { get; set; }

    public abstract void Init();

    public void Show(Action? onComplete = null)
    {
        var request = ++requests;
        if (!IsInited)
        {
            Init();
            QuibTween.Instance.DelayFrame(() =>
            {
                if (this.Exists() && request == requests)
                {
                    Show(onComplete);
                }
            });
            return;
        }

        Open(onComplete);
    }

    /// <summary>Plays the show, on a tweener that is set up.</summary>
    protected abstract void Open(Action? onComplete);

    /// <summary>A close calls this first, so that a show still waiting for its frame does not follow it.</summary>
    protected void DropWaitingShow() => requests++;
}
