namespace Fizzmoth.Game.Presentation;

/// <summary>
/// Watches for the game being opened from the social network. That would show the status bar for a while; a window has none.
/// </summary>
public sealed class StatusBarManager : QuibSingleton<StatusBarManager>
{
    const float ShownFor = 5;

    int? tweenId;

    public bool IsBarShown => tweenId is { } id && Tween.IsTweening(id);

    public static bool IsLaunchUrlFB(string? url) => url?.Contains($"fb{Communicator.FB_APP_ID}", StringComparison.Ordinal) == true;

    public void Initialize()
    {
        OnUrl(Phone.App.LaunchUrl);
        Phone.App.UrlOpened -= OnUrl;
        Phone.App.UrlOpened += OnUrl;
    }

    void OnUrl(string? url)
    {
        if (IsLaunchUrlFB(url))
        {
            Tween.Cancel(tweenId);
            tweenId = Tween.After(Owner, ShownFor, () => tweenId = null).Id;
        }
    }
}
