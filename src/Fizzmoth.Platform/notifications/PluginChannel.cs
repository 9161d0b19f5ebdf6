namespace Fizzmoth.Platform;

/// <summary>An Android notification channel.</summary>
public sealed record PluginChannel(
    string Identifier,
    string Name,
    string Description,
    int Importance,
    string? SoundName,
    bool EnableLights,
    int LightColor,
    bool Vibrate,
    long[]? VibrationPattern,
    string Package);
