namespace Fizzmoth.Game.Foundation;

/// <summary>Hands the back key to the newest registered handler, and to no other. A held key repeats.</summary>
public sealed class QuibEscape : QuibSingleton<QuibEscape>
{
    const float MAX_DISABLE_TIME = 10;
    const float minEscapeGap = 0.6f;

    readonly List<IEscape> escapeList = [];
    bool isEnabled = true;
    float blockTillTime;

    public void Add(IEscape handler) => escapeList.Add(handler);

    public void Remove(IEscape handler) => escapeList.Remove(handler);

    /// <summary>Suspends the back key; it comes back by itself after ten seconds of game time.</summary>
    public void Disable()
    {
        isEnabled = false;
        CallLater(nameof(Enable), MAX_DISABLE_TIME, Enable);
    }

    public void Enable()
    {
        CancelCall(nameof(Enable));
        isEnabled = true;
        RegisterEscape();
    }

    /// <summary>Ignores the back key for a moment.</summary>
    public void RegisterEscape() => blockTillTime = Time.Real + minEscapeGap;

    /// <summary>Whether a press counts in this step; one that does starts a new pause.</summary>
    public bool IsEscape()
    {
        var held = Input.KeyHeld(Key.Escape);
        if (!held || Time.Real <= blockTillTime)
        {
            return false;
        }
        RegisterEscape();
        return true;
    }

    protected override void OnEnable() => RegisterEscape();

    protected override void OnPause(bool paused)
    {
        base.OnPause(paused);
        RegisterEscape();
    }

    protected override void OnUpdate()
    {
        if (isEnabled && escapeList.Count > 0 && IsEscape())
        {
            escapeList[^1].Escaped();
        }
    }
}
