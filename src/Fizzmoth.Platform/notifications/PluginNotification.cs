namespace Fizzmoth.Platform;

/// <summary>The arguments of the Android plugin's scheduling calls, in their order. Colours are 0xRRGGBB.</summary>
public sealed record PluginNotification(
    int Id,
    long DelayMs,
    string Title,
    string Message,
    string Ticker,
    bool Sound,
    string? SoundName,
    bool Vibrate,
    bool Lights,
    string? BigIcon,
    string? SmallIcon,
    string? LargeBanner,
    string? SmallBanner,
    int TitleColor,
    int MessageColor,
    int BackgroundColor,
    string? BannerButton,
    string Package,
    string Channel,
    IReadOnlyList<PluginAction>? Actions);
