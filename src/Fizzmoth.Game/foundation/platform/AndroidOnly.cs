namespace Fizzmoth.Game.Foundation;

/// <summary>Keeps its object on Android only.</summary>
public sealed class AndroidOnly : PlatformMarker
{
    protected override bool Belongs => Phone.Device.IsAndroid;
}
