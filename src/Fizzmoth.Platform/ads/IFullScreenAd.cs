namespace Fizzmoth.Platform;

/// <summary>An ad that covers the game. It can be shown once for each load.</summary>
public interface IFullScreenAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeavingApplication;

    void Show();
}
