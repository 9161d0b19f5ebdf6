/*
 * Carries one notification's content and options to the code that schedules it; sound and
 * vibration start from the shared settings, and an object initializer can override both.
 */
namespace Fizzmoth.Game.Services;

/// <summary>The settings of one Android notification.</summary>
public sealed record QuibAndroidNotificationBuilder(int Id, string Title, string Message, long TimeInSeconds)
{
    /// <summary>
    /// The fallback is applied on reading, so null and "" both give the default icon.
    /// </summary>
    public string? SmallIcon { get => string.IsNullOrEmpty(field) ? Communicator.AndroidNotificationIcons.DEFAULT_SMALL_ICON : field; init; }

    public string? LargeIcon { get; init; }

    public string? SmallBanner { get; init; }

    public string? LargeBanner { get; init; }

    public string? BannerBtn { get; init; }

    /// <summary>
    /// A null sound in the settings becomes "", so the initial value is not null.
    /// </summary>
    public string Sound { get; init; } = NotificationSettings.Current.Sound ?? "";

    public string? RewardsOnTap { get; init; }

    public bool Lights { get; init; }

    public bool SoundPlay { get; init; }

    public bool Vibration { get; init; } = NotificationSettings.Current.Vibrate;

    public Color Color { get; init; }

    public Color TitleColor { get; init; }

    public Color MessageColor { get; init; }

    public NotificationClickHandler.Action ClickAction { get; init; }

    public NotificationAction? ForegroundAction { get; init; }

    public NotificationAction? BackgroundAction { get; init; }
}
