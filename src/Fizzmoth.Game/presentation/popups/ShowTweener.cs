namespace Fizzmoth.Game.Presentation;

/// <summary>
/// What every tweener shares: the timing of its show and close, and how it takes a show. One asked for before the tweener is set up
/// sets it up and plays a frame later, unless a later show or a close has come in between.
/// </summary>
public abstract class ShowTweener : Component
{
    public bool timeIndependent = true;
    public float showTime = 0.4f;
    public float closeTime = 0.3f;
    public bool showOnEnable;
    public float showDelay;
    public Ease enableTweenType = Ease.Linear;
    public Ease disableTweenType = Ease.Linear;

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

    protected override void OnEnable()
    {
        if (showOnEnable)
        {
            Show();
        }
    }

    /// <summary>Plays the show, on a tweener that is set up.</summary>
    protected abstract void Open(Action? onComplete);

    /// <summary>A close calls this first, so that a show still waiting for its frame does not follow it.</summary>
    protected void DropWaitingShow() => requests++;
}
