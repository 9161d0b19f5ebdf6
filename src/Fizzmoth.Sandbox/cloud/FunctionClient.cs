/*
 * Sends a function's payload with the credential that FederatedCredentials gives, and hands on the
 * raw bytes of the answer. Invoke builds the path and Attempt does the rest, calling itself again
 * after a 401. That second round runs with mayRenew false, so another 401 ends as an error and not
 * in a loop.
 */
using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>Calls functions with the identity's credential, and renews that once when the server no longer knows it.</summary>
sealed class FunctionClient(SandboxCloud cloud, FederatedCredentials credentials) : IFunctionClient
{
    public void Invoke(string functionName, string payload, Action<CloudResult<byte[]>> done) =>
        Attempt(ScoreService.Prefix + Uri.EscapeDataString(functionName), payload, done, mayRenew: true);

    void Attempt(string path, string payload, Action<CloudResult<byte[]>> done, bool mayRenew) => credentials.GetCredential(credential =>
    {
        if (credential.Error is not null)
        {
            done(new(null, credential.Error));
            return;
        }

        cloud.Post(path, payload, credential.Value, response =>
        {
            if (response.Status == 401 && mayRenew)
            {
                // Without this, GetCredential would hand back the very credential that was just
                // refused.
                credentials.ClearCredentials();
                Attempt(path, payload, done, mayRenew: false);
            }
            else
            {
                done(response.Error is { } error ? new(null, new CloudException(error)) : new(response.Body));
            }
        });
    });
}
