namespace Fizzmoth.Platform;

/// <summary>What the device says about itself.</summary>
public interface IDevice
{
    PlatformKind Platform { get; }

    bool IsAndroid => Platform == PlatformKind.Android;

    bool IsIos => Platform == PlatformKind.IPhonePlayer;

    string Model { get; }

    string Name { get; }

    /// <summary>"Handheld" for a phone.</summary>
    string Type { get; }

    string OperatingSystem { get; }

    string GraphicsVersion { get; }

    int ProcessorCount { get; }

    int MemoryMegabytes { get; }

    DisplayMode Resolution { get; }

    /// <summary>Dots per inch; 0 when unknown.</summary>
    float Dpi { get; }

    DeviceLocale Locale { get; }

    /// <summary>The language's English name: "German", "ChineseSimplified", "Chinese" when unspecified, or "Unknown".</summary>
    string SystemLanguage { get; }

    string UniqueId { get; }

    /// <summary>Empty except on Android.</summary>
    string AndroidId { get; }

    /// <summary>Empty except on iOS.</summary>
    string VendorId { get; }

    /// <summary>False when the platform has no such id, and no answer will come.</summary>
    bool RequestAdvertisingId(Action<AdvertisingIdAnswer> answered);

    /// <summary>Whether another app is installed: by package id on Android, by URL scheme on iOS.</summary>
    bool IsInstalled(string app);
}
