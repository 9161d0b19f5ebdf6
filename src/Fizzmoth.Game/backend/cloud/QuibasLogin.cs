namespace Fizzmoth.Game.Backend;

/// <summary>Trades the social network's token for the player's backend identity, and keeps trying until it has one.</summary>
public sealed class QuibasLogin : QuibSingleton<QuibasLogin>
{
    public const string Region = "us-east-1";

    const float FirstRetryDelay = 2;
    const float LeastLaterRetryDelay = 30;
    const float ReLoginDelay = 1.5f;
    const int MostReLogins = 2;

    IFederatedCredentials? cognitoCredentials;
    int? getCognitoTween;
    MyLoginStyle myLogin;
    int reLoginCnt;

    public static event Action? OnQuibasLogin;

    public enum MyLoginStyle
    {
        ANONYMOUS,
        FACEBOOK,
        GOOGLE,
    }

    public bool IsLoggedIn { get; private set; }

    /// <summary>The identity id. A logout keeps it.</summary>
    public string CognitoId { get; private set; } = "";

    public bool IsAuthLoggedIn => IsLoggedIn && CognitoCredentials.LoginsCount > 0;

    public IFederatedCredentials CognitoCredentials =>
        cognitoCredentials ??= Phone.Cloud.CreateCredentials(Quibas.Instance.IdentityPoolId, Region);

    public void LoginFacebook(bool userChanged)
    {
        if (userChanged)
        {
            Logout();
        }

        myLogin = MyLoginStyle.FACEBOOK;
        CognitoCredentials.AddLogin(IFederatedCredentials.FacebookProvider, FacebookManager.Instance.TokenString);
        Activate();
    }

    /// <summary>Asks for an identity with whatever logins the credentials hold, unless there is one already.</summary>
    public void Activate()
    {
        if (!IsLoggedIn)
        {
            GetCognitoId(FirstRetryDelay);
        }
    }

    /// <summary>Also calls off a pending retry or re-login, which would otherwise go out with no token.</summary>
    public void Logout()
    {
        QuibLog.Warn("Logging out from Quibas");
        Tween.Cancel(Owner);
        cognitoCredentials?.ClearCredentials();
        cognitoCredentials?.ClearIdentityCache();
        cognitoCredentials = null;
        QuibasCloud.Instance.Logout();
        IsLoggedIn = false;
        Quibas.Instance.UserLoggedOut();
    }

    protected override void AppIsQuiting() => Tween.Cancel(Owner);

    /// <param name="delay">Seconds until the next attempt, should this one fail.</param>
    void GetCognitoId(float delay)
    {
        QuibLog.Info("QuibasLogin.GetCognitoId");
        var asked = CognitoCredentials;
        asked.GetIdentityId(result =>
        {
            // A logout in between has dropped these credentials.
            if (asked == cognitoCredentials)
            {
                OnIdentity(result, delay);
            }
        });
    }

    void OnIdentity(CloudResult<string> result, float delay)
    {
        Tween.Cancel(getCognitoTween);
        if (result.Error is not { } error)
        {
            CognitoId = result.Value!;
            QuibLog.Warn("Cogo User Id: " + CognitoId);
            IsLoggedIn = true;
            Quibas.Instance.Activate();
            OnQuibasLogin?.Invoke();
            return;
        }

        QuibLog.Error($"{error.GetType().Name} in the identity request: {error.Message}");
        if (error is NotAuthorizedException)
        {
            ReAuthenticate();
        }
        else
        {
            getCognitoTween = Tween.After(Owner, delay, () => GetCognitoId(Math.Max(LeastLaterRetryDelay, 2 * delay))).Id;
        }
    }

    void ReAuthenticate()
    {
        Log.Write("logging out");
        Logout();
        Tween.After(Owner, ReLoginDelay, ReLogin).RealTime();
    }

    void ReLogin()
    {
        QuibLog.Warn("--ReLogin--");
        if (myLogin != MyLoginStyle.FACEBOOK)
        {
            return;
        }

        if (++reLoginCnt <= MostReLogins)
        {
            LoginFacebook(userChanged: false);
            return;
        }

        // The network no longer knows the kept token, so only the player can get a new one.
        reLoginCnt = 0;
        FacebookManager.Instance.LoginAgain();
    }
}
