using System.Security.Cryptography;
using System.Text;

namespace Fizzmoth.Game.Social;

/// <summary>Works out the id under which this device is registered for test ads.</summary>
public sealed class FbAddTestDevices : Component
{
    public static string GetAndroidAdMobID() => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(Phone.Device.AndroidId)));

    protected override void OnFirstFrame() => Log.Write("-- Adding audience network test devices ---");
}
