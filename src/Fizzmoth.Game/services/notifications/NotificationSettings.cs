namespace Fizzmoth.Game.Services;

/// <summary>How this build's local notifications behave.</summary>
public sealed record NotificationSettings(string? Sound, bool Vibrate)
{
    public static NotificationSettings Current => field ??= SettingsFile.Load<NotificationSettings>("notifications");
}
