namespace Fizzmoth.Game.Foundation;

/// <summary>Questions about the other apps on the device.</summary>
public static class QuibPlatformUtility
{
    public static bool IsPackageInstalled(string packageName) => Phone.Device.IsInstalled(packageName);
}
