namespace Fizzmoth.Game.Social;

/// <summary>One platform's way to sign in to its game services. The texts are empty while nobody is signed in.</summary>
public interface IGameServiceClient
{
    bool IsConnected { get; }

    string PlayerId { get; }

    string PlayerName { get; }

    string PlayerAlias { get; }

    string PlayerEmail { get; }

    string PlayerIdToken { get; }

    void Connect();

    void SignOut(Action? onSignOutComplete);

    void GetAvatar(Action<Photo?> callback);
}
