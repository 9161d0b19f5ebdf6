namespace Fizzmoth.Game.Foundation;

/// <summary>Keeps its object on iOS only.</summary>
public sealed class IosOnly : PlatformMarker
{
    protected override bool Belongs => Phone.Device.IsIos;

    protected override void Dismiss()
    {
        QuibLog.Dbg("Destroying: " + Name);
        base.Dismiss();
    }
}
