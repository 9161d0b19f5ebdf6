/*
 * Trades the collected logins for an identity id and a credential in one request, and keeps both
 * in memory until they are cleared. Callers add their logins first, since LogIn serializes the
 * ones held at that moment. Both getters answer from the kept value or go through LogIn, which
 * sets the two fields together before it reports success.
 */
using Fizzmoth.Sandbox.Server;
using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>Holds the logins, and what the identity service gave for them. None of it is ever stored.</summary>
sealed class FederatedCredentials(SandboxCloud cloud, string identityPoolId) : IFederatedCredentials
{
    readonly Dictionary<string, string> logins = [];
    string? identityId;
    string? credential;

    public int LoginsCount => logins.Count;

    public void AddLogin(string provider, string token) => logins[provider] = token;

    /// <summary>
    /// Leaves the logins and the identity id in place, so the next GetCredential can log in again
    /// without new tokens.
    /// </summary>
    public void ClearCredentials() => credential = null;

    public void ClearIdentityCache() => identityId = null;

    public void GetIdentityId(Action<CloudResult<string>> done)
    {
        if (identityId is { } known)
        {
            Stage.Post(() => done(new(known)));
        }
        else
        {
            LogIn(error => done(new(identityId, error)));
        }
    }

    public void GetCredential(Action<CloudResult<string>> done)
    {
        // A kept credential is handed over before this method returns, while a kept identity id is
        // posted to the stage.
        if (credential is not null)
        {
            done(new(credential));
        }
        else
        {
            LogIn(error => done(new(credential, error)));
        }
    }

    /// <summary>
    /// Null for text that is not valid JSON, which LogIn then rejects by the same pattern as an
    /// answer with a missing or empty field.
    /// </summary>
    static IdentityAnswer? Read(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<IdentityAnswer>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void LogIn(Action<CloudException?> done) =>
        cloud.Post(IdentityService.Path, JsonConvert.SerializeObject(new IdentityRequest(identityPoolId, logins)), null, response =>
        {
            if (response.Error is { } error)
            {
                done(response.Status == 401 ? new NotAuthorizedException("The login was not accepted") : new CloudException(error));
            }
            else if (Read(response.Text) is { IdentityId.Length: > 0, Credential.Length: > 0 } answer)
            {
                (identityId, credential) = answer;
                done(null);
            }
            else
            {
                done(new CloudException("Unreadable answer"));
            }
        });
}
