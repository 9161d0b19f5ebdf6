namespace Fizzmoth.Game.Foundation;

/// <summary>Short delays and fades that outlive the scene that asked for them.</summary>
public sealed class QuibTween : QuibSingleton<QuibTween>
{
    Sequence? groupFade;

    /// <summary>The boot calls this so that buttons find the host there.</summary>
    public void Initialize()
    {
    }

    /// <summary>In real time, and not to be cancelled.</summary>
    public void Delay(float delay, Action? toAct) => Run(DelayCor(delay, toAct));

    public void DelayFrame(Action? onComplete) => Run(DelayFrameCor(onComplete));

    public void DelayEndFrame(Action onComplete) => Run(DelayEndFrameCor(onComplete));

    public static IEnumerator<Wait> DelayCor(float delay, Action? toAct) => After(Wait.RealSeconds(delay), toAct);

    public static IEnumerator<Wait> DelayFrameCor(Action? onComplete) => After(Wait.Step, onComplete);

    public static IEnumerator<Wait> DelayEndFrameCor(Action onComplete) => After(Wait.EndOfFrame, onComplete);

    /// <summary>Locks a button for a while of real time. Nothing cancels the release.</summary>
    public void ButtonInteractable(Button? button, float time)
    {
        button.OrNull()?.Interactable = false;
        Delay(time, () => button.OrNull()?.Interactable = true);
    }

    /// <summary>Fades in game time. One group fades at a time: a fade under way stops where it is.</summary>
    public void CrossFadeAlpha(CanvasGroup? cg, float target, float time)
    {
        if (cg.Exists())
        {
            Stop();
            groupFade = Run(CrossFadeAlphaCor(cg, target, time));
        }
    }

    public void Stop() => groupFade?.Stop();

    public static IEnumerator<Wait> CrossFadeAlphaCor(CanvasGroup cg, float target, float time)
    {
        var (start, from) = (Time.Game, cg.Alpha);
        while (cg.Exists() && cg.Alpha != target)
        {
            cg.Alpha = time > 0 ? Maths.Lerp(from, target, (Time.Game - start) / time) : target;
            yield return Wait.Step;
        }
    }

    /// <summary>Fades each active drawable at or under the object in game time, leaving its colour as it is.</summary>
    public void CrossFadeAlpha(SceneObject root, float target, float animationTime)
    {
        foreach (var drawable in root.GetAllInChildren<Drawable>())
        {
            Tween.Value(drawable.Owner, drawable.Opacity, target, animationTime, opacity => drawable.Opacity = opacity);
        }
    }

    public void SetAlpha(SceneObject root, float target) =>
        root.ForEachInChildren<Drawable, float>(false, target, static (drawable, alpha) => drawable.Alpha = alpha);

    static IEnumerator<Wait> After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
