using System.Text;

namespace Fizzmoth.Game.Backend;

/// <summary>Calls the backend's cloud functions in the name of the logged-in identity.</summary>
public sealed class QuibasCloud : QuibSingleton<QuibasCloud>
{
    IFunctionClient? lambdaClient;

    IFunctionClient LambdaClient =>
        lambdaClient ??= Phone.Cloud.CreateFunctionClient(QuibasLogin.Instance.CognitoCredentials, QuibasLogin.Region);

    /// <param name="response">Gets true and the function's answer, whatever that says, or false and the error's message.</param>
    public void InvokeCloud(string functionName, string input, Action<bool, string> response) =>
        LambdaClient.Invoke(functionName, input, result =>
        {
            if (result.Error is { } error)
            {
                QuibFirebaseAnalytics.SendCloudAPIError(functionName, error.Message);
                QuibLog.Error($"{functionName} Error  :{error.Message}");
                response(false, error.Message);
            }
            else
            {
                response(true, Encoding.UTF8.GetString(result.Value!));
            }
        });

    public void Logout() => lambdaClient = null;
}
