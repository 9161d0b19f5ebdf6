/*
 * Plays a reward's flight as a chain of tweens, each started when the one before completes: fade
 * in, swell, wait, then shrink while moving to the destination. The Show overloads all go through
 * SetupItem, and one of them adds a detour after the fade. On arrival the item is destroyed, the
 * award is paid and the landing effect is left.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A reward that fades in, swells, flies to its counter and pays there. Its first child is its particle effect.</summary>
public sealed class MoveMe : Component
{
    const float SwellTime = 0.3f;

    public Transform? destination;
    public float maxSize = 150;
    public float minSize = 40;
    public float delay;
    public float travelTime;
    public Label? counter;
    public Template? toSpawn;
    public Ease moveType = Ease.Linear;
    public bool autoShow;
    public float showTime = 0.5f;

    Action? toAward;

    /// <summary>
    /// The item must have at least one child, since OnCreate and the swell both reach for it.
    /// </summary>
    SceneObject particleEffect => Owner.Children[0];

    /// <summary>
    /// A count of 1 gives an empty label, while 0 is shown as "0".
    /// </summary>
    public void Show(int count, Action? award, bool unscaledTime) => Show(count == 1 ? "" : $"{count}", award, unscaledTime);

    public void Show(string countStr, Action? award, bool unscaledTime) =>
        SetupItem(countStr, award, unscaledTime, () => MoveItemToDestination(unscaledTime));

    /// <summary>Flies by way of another point.</summary>
    public void Show(string countStr, Vector2 secondaryPoint, float secondDuration, Action? onReachSecond, Action? award, bool unscaledTime) =>
        SetupItem(countStr, award, unscaledTime, () => MoveItemToSecondaryPoint(secondaryPoint, secondDuration, unscaledTime, () =>
        {
            onReachSecond?.Invoke();
            MoveItemToDestination(unscaledTime);
        }));

    public void SetupItem(string countStr, Action? award, bool unscaledTime, Action? callback)
    {
        Owner.Active = true;

        // Creation starts a flight of its own, which would fight this one over the item's position.
        Tween.Cancel(Owner);
        // Replaces an award still waiting from an earlier Show, which is then not paid.
        toAward = award;
        counter?.Show(countStr);
        Require<CanvasGroup>().Alpha = 0;
        Tween.Fade(Owner, 1, showTime).RealTime(unscaledTime).OnComplete(callback);
    }

    /// <summary>
    /// The wait begins after the swell. With the default times the flight starts 0.5 + 0.3 = 0.8 s
    /// after Show, plus delay.
    /// </summary>
    public void MoveItemToDestination(bool unscaledTime) =>
        Tween.Scale(Owner, new Vector2(maxSize), SwellTime).RealTime(unscaledTime).OnComplete(() =>
        {
            particleEffect.Active = true;
            Tween.After(Owner, delay, () => Fly(unscaledTime)).RealTime(unscaledTime);
        });

    public void MoveItemToSecondaryPoint(
        Vector2 secondaryPoint, float duration, bool unscaledTime, Action? callback, Ease ease = Ease.Linear) =>
        Tween.Move(Owner, secondaryPoint, duration).Ease(ease).RealTime(unscaledTime).OnComplete(callback);

    public void AwardNow()
    {
        // Cleared before the call, so one award is paid at most once, even if AwardNow is called
        // again from within it.
        var award = toAward;
        toAward = null;
        award?.Invoke();
    }

    protected override void OnCreate()
    {
        particleEffect.Active = false;
        Transform.LocalScale = new Vector2(minSize);
        Show(1, null, false);
    }

    protected override void OnEnable()
    {
        if (autoShow)
        {
            Show(0, null, false);
        }
    }

    protected override void OnDisable() => Tween.Cancel(Owner);

    void Fly(bool unscaledTime)
    {
        Tween.Scale(Owner, new Vector2(minSize), travelTime).RealTime(unscaledTime);
        // The target is read once, as the flight starts, so a destination that moves later is not
        // followed. Without a destination the item stays where it is.
        Tween.Move(Owner, (destination ?? Transform).Position, travelTime).Ease(moveType).RealTime(unscaledTime).OnComplete(() =>
        {
            Owner.Destroy();
            AwardNow();
            ArrivalEffect.Leave(toSpawn, Transform);
        });
    }
}
