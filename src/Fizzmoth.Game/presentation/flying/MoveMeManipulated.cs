namespace Fizzmoth.Game.Presentation;

/// <summary>An item that fades in and flies along a curve. Whoever waits for its arrival hears of it, even if it is cut short.</summary>
public sealed class MoveMeManipulated : Component
{
    public Transform? destination;
    public float travelTime;
    public float delay;
    public Template? toSpawn;

    /// <summary>How the path bends: the offset of its first control point from the destination, in world units.</summary>
    public Vector2 manipulate;
    public float showTime = 0.4f;
    public float closeTime = 0.3f;
    public Action? OnReachDestination;
    public bool destroyOnReach = true;
    public bool autoShow;

    CanvasGroup? cg;
    QuibAudioSource? audioSource;

    public void Show(Action? onComplete) => Show((destination ?? Transform).Position, onComplete);

    public void Show(Vector2 destinationPos, Action? onComplete)
    {
        Owner.Active = true;
        OnReachDestination = onComplete ?? OnReachDestination;
        SetAlpha(0);
        Tween.Value(Owner, 0f, 1f, showTime, SetAlpha).Delay(delay).OnComplete(() =>
        {
            Vector2[] path = [Transform.Position, destinationPos + manipulate, destinationPos, destinationPos];
            Tween.MoveAlong(Owner, path, travelTime).OnComplete(Arrive);
        });
    }

    protected override void OnCreate()
    {
        cg = Get<CanvasGroup>();
        // Through the player's sound switch: the bare source beneath it would sound even with the sound turned off.
        audioSource = Get<QuibAudioSource>();
    }

    protected override void OnEnable()
    {
        if (autoShow)
        {
            Show(null);
        }
    }

    protected override void OnDisable()
    {
        Tween.Cancel(Owner);
        ReportArrival();
        Owner.Destroy();
    }

    void SetAlpha(float alpha) => cg?.Alpha = alpha;

    void Arrive()
    {
        audioSource?.Play();
        ArrivalEffect.Leave(toSpawn, Transform);
        if (destroyOnReach)
        {
            Tween.Value(Owner, 1f, 0f, closeTime, SetAlpha).OnComplete(() => Owner.Destroy());
        }

        ReportArrival();
    }

    void ReportArrival()
    {
        var report = OnReachDestination;
        OnReachDestination = null;
        report?.Invoke();
    }
}
