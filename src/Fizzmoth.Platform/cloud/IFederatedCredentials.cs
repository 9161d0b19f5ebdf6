namespace Fizzmoth.Platform;

/// <summary>Trades the tokens of outside logins for an identity, and for the right to call functions in its name.</summary>
public interface IFederatedCredentials
{
    const string FacebookProvider = "graph.facebook.com";

    int LoginsCount { get; }

    /// <summary>Replaces the provider's earlier token.</summary>
    void AddLogin(string provider, string token);

    void GetIdentityId(Action<CloudResult<string>> done);

    void ClearCredentials();

    void ClearIdentityCache();
}
