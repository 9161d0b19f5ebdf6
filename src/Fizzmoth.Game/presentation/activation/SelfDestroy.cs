namespace Fizzmoth.Game.Presentation;

/// <summary>Ends its object after a life of game time, counted from its first frame and again from each later enabling.</summary>
public sealed class SelfDestroy : Component
{
    public float life;
    public KillType killType;

    bool isStarted;

    /// <summary>How the object ends.</summary>
    public enum KillType
    {
        DESTROY,
        DEACTIVATE,
    }

    public void Initialize(float life, KillType killType) => (this.life, this.killType) = (life, killType);

    protected override void OnFirstFrame()
    {
        isStarted = true;
        KickOff();
    }

    protected override void OnEnable()
    {
        if (isStarted)
        {
            KickOff();
        }
    }

    void KickOff()
    {
        if (killType == KillType.DEACTIVATE)
        {
            CallLater(nameof(KickOff), life, () => Owner.Active = false);
        }
        else if (killType == KillType.DESTROY)
        {
            Owner.Destroy(life);
        }
    }
}
