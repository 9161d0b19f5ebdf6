namespace Fizzmoth.Game.Foundation;

/// <summary>Keeps its object everywhere but on iOS.</summary>
public sealed class NonIosOnly : PlatformMarker
{
    protected override bool Belongs => !Phone.Device.IsIos;
}
