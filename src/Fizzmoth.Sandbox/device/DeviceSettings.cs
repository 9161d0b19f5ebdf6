namespace Fizzmoth.Sandbox;

/// <summary>The phone that the sandbox claims to be.</summary>
sealed record DeviceSettings(PlatformKind Platform, string Model, string OperatingSystem, float Dpi, string[] InstalledApps);
