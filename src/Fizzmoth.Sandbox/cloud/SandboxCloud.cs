/*
 * Makes the credentials and the function client, and carries the requests of both. They call back
 * into Post, which adds the headers, sends the JSON to the configured address and passes the
 * response on unchanged, errors included. Logging happens between the answer and the callback, and
 * only while IsLogging is set.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox;

/// <summary>Federated identity and cloud functions, as plain JSON over HTTP to the address in the settings.</summary>
sealed class SandboxCloud : ICloud
{
    const float Timeout = 20;
    const int LongestLoggedAnswer = 4096;

    readonly string address = (string)SettingsFile.Load<JObject>("cloud")["address"]!;

    public bool IsLogging { get; set; }

    public IFederatedCredentials CreateCredentials(string identityPoolId, string region) => new FederatedCredentials(this, identityPoolId);

    /// <summary>
    /// Takes only credentials of the kind that CreateCredentials makes; the cast throws for another
    /// implementation.
    /// </summary>
    public IFunctionClient CreateFunctionClient(IFederatedCredentials credentials, string region) =>
        new FunctionClient(this, (FederatedCredentials)credentials);

    /// <param name="credential">Null for the identity request, whose answer holds a secret and is never logged.</param>
    public void Post(string path, string json, string? credential, Action<WebResponse> done)
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json; charset=utf-8" };
        if (credential is not null)
        {
            headers["Authorization"] = "Bearer " + credential;
        }

        var start = Time.Real;
        Web.Send(new WebRequest("POST", address + path) { Body = Encoding.UTF8.GetBytes(json), Headers = headers, Timeout = Timeout }, response =>
        {
            if (IsLogging)
            {
                // Masked before it is cut to length below, since an address cut in two might no
                // longer be recognized as one.
                var answer = credential is null ? Privacy.Mask : Privacy.MaskEmails(response.Text);
                var metrics = JObject.FromObject(new { path, status = response.Status, seconds = Time.Real - start });
                // The range would throw if it ran past the end, hence the smaller of the two
                // lengths: 300 characters are logged whole, 5000 as the first 4096.
                Log.Write($"{metrics.ToString(Newtonsoft.Json.Formatting.None)} {answer[..Math.Min(answer.Length, LongestLoggedAnswer)]}");
            }

            done(response);
        });
    }
}
