/*
 * Show and Hide both go through Resize with the ends swapped; it runs a tween that feeds SetVal,
 * or sets the last size at once. The frame takes its closed size on creation, and with
 * tweenOnEnable it opens on enable and snaps shut on disable.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Springs the width or height of its frame open, and slides it shut, on real time.</summary>
public sealed class TweenSize : Component
{
    public int final;
    public int start;
    public float time;
    public ToTween toTween;
    public bool tweenOnEnable;

    /// <summary>The dimension that changes.</summary>
    public enum ToTween
    {
        Width,
        Height,
    }

    /// <summary>Returns how long the change takes.</summary>
    public float Show(bool animate, Action? onComplete) => Resize(start, final, Ease.Spring, animate, onComplete);

    /// <summary>Returns how long the change takes.</summary>
    public float Hide(bool animate, Action? onComplete) => Resize(final, start, Ease.Linear, animate, onComplete);

    public void ShowAnimated() => Show(true, null);

    public void HideAnimated() => Hide(true, null);

    public void Initialize() => SetVal(start);

    /// <summary>
    /// Anything but the exact closed size counts, so a frame still sliding shut is visible.
    /// </summary>
    public bool IsVisible() => (toTween == ToTween.Width ? Frame.SizeDelta.X : Frame.SizeDelta.Y) != start;

    public void SetVal(float val) =>
        Frame.SizeDelta = toTween == ToTween.Width ? Frame.SizeDelta with { X = val } : Frame.SizeDelta with { Y = val };

    protected override void OnCreate() => Initialize();

    protected override void OnEnable()
    {
        if (tweenOnEnable)
        {
            ShowAnimated();
        }
    }

    protected override void OnDisable()
    {
        if (tweenOnEnable)
        {
            Hide(false, null);
        }
    }

    float Resize(float from, float to, Ease ease, bool animate, Action? onComplete)
    {
        // A tween still running would go on writing the same dimension over the new one.
        Tween.Cancel(Owner);
        if (animate)
        {
            Tween.Value(Owner, from, to, time, SetVal).Ease(ease).RealTime().OnComplete(onComplete);
            // Returned at once, while the tween has yet to run; the callback marks the real end.
            return time;
        }

        SetVal(to);
        onComplete?.Invoke();
        return 0;
    }
}
