namespace Fizzmoth.Game.Foundation;

/// <summary>Removes its object at creation on the platforms where it does not belong.</summary>
public abstract class PlatformMarker : Component
{
    protected abstract bool Belongs { get; }

    protected override void OnCreate()
    {
        if (!Belongs)
        {
            Dismiss();
        }
    }

    protected virtual void Dismiss() => Owner.Destroy();
}
