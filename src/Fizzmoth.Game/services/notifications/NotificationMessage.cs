using static Fizzmoth.Game.Social.Communicator.AndroidNotificationIcons;

namespace Fizzmoth.Game.Services;

/// <summary>One notification to schedule.</summary>
public sealed class NotificationMessage(bool playSound, string title, string message, int pendingSeconds, string? bigIconName = DEFAULT_ICON)
{
    public bool PlaySound { get; set; } = playSound;

    public string Title { get; set; } = title;

    public string Message { get; set; } = message;

    public int PendingSeconds { get; set; } = pendingSeconds;

    /// <summary>Fixed before any decoration, so that the same words always get the same id.</summary>
    public string UniqueId { get; private set; } = title + "||||" + message;

    public string SmallIconName { get; set; } = DEFAULT_SMALL_ICON;

    public string? BigIconName { get; set; } = bigIconName;

    public string SoundName { get; set; } = DEFAULT_SOUND;

    public string? SmallBanner { get; private set; }

    public string? LargeBanner { get; private set; }

    public Color TitleColor { get; set; } = Color.White;

    public Color MessageColor { get; set; } = Color.White;

    public string? RewardsOnTap { get; private set; }

    public NotificationClickHandler.Action inGameAction { get; private set; }

    public NotificationAction? foregroundAction { get; set; }

    public NotificationAction? backgroundAction { get; set; }

    /// <summary>Makes it a banner, whose only words are those on its button.</summary>
    public NotificationMessage SetDataForCustomNotification(string smallBanner, string largeBanner, string buttonText = "")
    {
        (Title, Message, SmallBanner, LargeBanner) = ("", buttonText, smallBanner, largeBanner);
        TitleColor = MessageColor = Color.White;
        return this;
    }

    public NotificationMessage SetUniqueId(string uniqueId)
    {
        UniqueId = uniqueId;
        return this;
    }

    public NotificationMessage SetOnClickAction(NotificationClickHandler.Action action, string? rewards)
    {
        (inGameAction, RewardsOnTap) = (action, rewards);
        return this;
    }

    public QuibAndroidNotificationBuilder ForAndroid(int id) => new(id, Title, Message, PendingSeconds)
    {
        TitleColor = TitleColor,
        MessageColor = MessageColor,
        SmallIcon = SmallIconName,
        LargeIcon = BigIconName,
        SoundPlay = PlaySound,
        SmallBanner = SmallBanner,
        LargeBanner = LargeBanner,
        ClickAction = inGameAction,
        RewardsOnTap = RewardsOnTap,
        ForegroundAction = foregroundAction,
        BackgroundAction = backgroundAction,
    };
}
