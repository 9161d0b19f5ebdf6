namespace Fizzmoth.Game.Foundation;

/// <summary>Keeps its object everywhere but on Android.</summary>
public sealed class NonAndroidOnly : PlatformMarker
{
    protected override bool Belongs => !Phone.Device.IsAndroid;
}
