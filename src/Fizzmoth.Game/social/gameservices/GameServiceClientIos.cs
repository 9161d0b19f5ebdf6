/*
 * Reads the player from the platform's current account on each access and keeps no copy. Connect
 * reports the connection through UpdatePlayer, at once if an account is present and again on
 * PlayerUpdated; the sign-in callback itself only logs.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The sign-in for iOS, where the service itself keeps the player. It has no picture to offer.</summary>
public sealed class GameServiceClientIos : IGameServiceClient
{
    public bool IsConnected => Phone.GameServices.Account is not null;

    public string PlayerId => Phone.GameServices.Account?.Id ?? "";

    public string PlayerName => Phone.GameServices.Account?.DisplayName ?? "";

    public string PlayerAlias => "";

    public string PlayerEmail => "";

    public string PlayerIdToken => "";

    public void Connect()
    {
        UpdatePlayer();
        // Repeated calls to Connect would otherwise stack handlers and report one update several
        // times.
        Phone.GameServices.PlayerUpdated -= UpdatePlayer;
        Phone.GameServices.PlayerUpdated += UpdatePlayer;
        Phone.GameServices.SignIn(account => Log.Write($">>>> Sign in result has error :{account is null} is succeded : {account is not null}"));
    }

    public void SignOut(Action? onSignOutComplete) => Phone.GameServices.SignOut(QuibGameServiceManager.Instance.OnPlayerDisconnect);

    /// <summary>
    /// Answers at once, so a caller that waits for the callback is not left hanging.
    /// </summary>
    public void GetAvatar(Action<Photo?> callback) => callback(null);

    void UpdatePlayer()
    {
        if (IsConnected)
        {
            QuibGameServiceManager.Instance.OnPlayerConnect();
            QuibGameServiceManager.Instance.LoadAllAchievement();
        }
    }
}
