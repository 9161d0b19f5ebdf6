namespace Fizzmoth.Platform;

/// <summary>The device's language ("pt") and country ("BR"; empty when unknown).</summary>
public readonly record struct DeviceLocale(string LanguageCode, string CountryCode);
