namespace Fizzmoth.Game.Foundation;

/// <summary>Puts a particle effect on its own sorting layer, and can keep it running while game time stands still.</summary>
public sealed class SetParticleSortingLayer : Component
{
    public string sortingLayerName = "ParticleEffects";
    public int sortingOrder = 1;
    public bool setAllChildRenderer = true;
    public bool setAllChildPs;
    public bool ignoreTimeScale;

    /// <summary>The first emitter at or under the object, when left empty.</summary>
    public ParticleEmitter? myPs;

    public void Set(Drawable renderer)
    {
        var sorting = renderer.Get<SortingGroup>() ?? renderer.Owner.Add(new SortingGroup());
        sorting.Layer = sortingLayerName;
        sorting.Order = sortingOrder;
    }

    protected override void OnFirstFrame()
    {
        myPs ??= GetInChildren<ParticleEmitter>();
        if (myPs is not null)
        {
            Set(myPs);
            myPs.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.RealTime |= ignoreTimeScale);
        }
        foreach (var drawable in GetAllInChildren<Drawable>())
        {
            if (setAllChildRenderer || (setAllChildPs && drawable is ParticleEmitter))
            {
                Set(drawable);
            }
        }
    }
}
