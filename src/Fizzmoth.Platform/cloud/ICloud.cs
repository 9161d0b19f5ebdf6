namespace Fizzmoth.Platform;

/// <summary>The cloud provider's federated identity and functions. Every call ends, if need be with a time-out.</summary>
public interface ICloud
{
    /// <summary>Writes each call's outcome to the console, without tokens, credentials or e-mail addresses.</summary>
    bool IsLogging { get; set; }

    IFederatedCredentials CreateCredentials(string identityPoolId, string region);

    IFunctionClient CreateFunctionClient(IFederatedCredentials credentials, string region);
}
