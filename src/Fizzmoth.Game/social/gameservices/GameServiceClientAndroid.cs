/*
 * Turns the platform's sign-in callbacks into connect and disconnect reports to
 * QuibGameServiceManager. Connect tries the silent sign-in, falls back to the interactive one when
 * no account comes, and reports a disconnect if that brings none either. An account is stored
 * first, then its player is loaded, and only then is the connection reported, so IsConnected is
 * already true by that time.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Signs in silently where it can, and through the platform's screen where it cannot.</summary>
public sealed class GameServiceClientAndroid : IGameServiceClient
{
    GameServicePlayer? GooglePlayer;
    GameServiceAccount? PlayerInfo;
    Photo? m_avatar;

    public bool IsConnected => PlayerInfo is not null;

    public string PlayerId => PlayerInfo?.Id ?? "";

    public string PlayerName => PlayerInfo?.DisplayName ?? "";

    public string PlayerAlias => "";

    public string PlayerEmail => PlayerInfo?.Email ?? "";

    public string PlayerIdToken => PlayerInfo?.IdToken ?? "";

    static QuibGameServiceManager Manager => QuibGameServiceManager.Instance;

    public void Connect()
    {
        Phone.GameServices.SignInSilently(account => SignedIn(account, otherwise: InteractiveSignIn));
        // Removing first keeps a single subscription however often Connect is called.
        Phone.GameServices.PlayerUpdated -= SetSignedPlayerInfo;
        Phone.GameServices.PlayerUpdated += SetSignedPlayerInfo;
    }

    public void SignOut(Action? onSignOutComplete) => Phone.GameServices.SignOut(() =>
    {
        (GooglePlayer, m_avatar) = (null, null);
        Manager.OnPlayerDisconnect();
        onSignOutComplete?.Invoke();
    });

    public void GetAvatar(Action<Photo?> callback)
    {
        // Answers at once with the stored picture, or with null when no player is loaded or the
        // player has no picture address.
        if (m_avatar is not null || GooglePlayer is not { PictureUrl.Length: > 0 })
        {
            callback(m_avatar);
            return;
        }

        // A failed or unusable download stores null, so the next call downloads again.
        Web.Get(GooglePlayer.PictureUrl, response => callback(m_avatar = response.Error is null && DownloadImage.MayDecode(response.Body, portrait: true) ? Photo.Decode(response.Body) : null));
    }

    void InteractiveSignIn() => Phone.GameServices.SignIn(account => SignedIn(account, otherwise: Manager.OnPlayerDisconnect));

    void SignedIn(GameServiceAccount? account, Action otherwise)
    {
        if (account is null)
        {
            otherwise();
            return;
        }

        PlayerInfo = account;
        SetPlayerInfoOnSignUp();
    }

    void SetPlayerInfoOnSignUp() => Phone.GameServices.LoadPlayer(player =>
    {
        if (player is null)
        {
            Manager.OnPlayerDisconnect();
            return;
        }

        GooglePlayer = player;
        Manager.OnPlayerConnect();
        Manager.LoadAllAchievement();
    });

    /// <summary>
    /// An update without an account only clears PlayerInfo. One with an account loads the player
    /// and reports the connection again, so listeners must bear repeats.
    /// </summary>
    void SetSignedPlayerInfo()
    {
        if (Phone.GameServices.Account is null)
        {
            PlayerInfo = null;
        }
        else
        {
            SetPlayerInfoOnSignUp();
        }
    }
}
