namespace Fizzmoth.Game.Store;

/// <summary>A device that the ad network serves test ads to.</summary>
public sealed class AdTestDevice
{
    public string Name = "[New Test Device]";
    public string ID = "put your device id here";
}
