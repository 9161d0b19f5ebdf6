namespace Fizzmoth.Game.Foundation;

/// <summary>A component with periodic work: it holds a seat in the update manager for as long as it is enabled.</summary>
public abstract class QuibUpdater : Component, IUpdate
{
    int? updaterId;
    float updateDelay = 0.5f;
    bool updateIgnoreTimeScale = true;

    /// <summary>Takes effect the next time the component is enabled, so call it on creation.</summary>
    public void SetUpdateConfig(float updateDelay, bool updateIgnoreTimeScale)
    {
        this.updateDelay = updateDelay;
        this.updateIgnoreTimeScale = updateIgnoreTimeScale;
    }

    void IUpdate.QuibUpdate()
    {
        if (this.Exists() && Owner.ActiveInHierarchy)
        {
            QuibUpdate();
        }
    }

    protected virtual void QuibUpdate()
    {
    }

    protected override void OnEnable() => updaterId = QuibUpdateManager.Register(this, updateDelay, updateIgnoreTimeScale);

    protected override void OnDisable() => updaterId = QuibUpdateManager.DeRegister(updaterId);
}
