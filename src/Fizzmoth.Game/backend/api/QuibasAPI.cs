/*
 * Holds the game's id and key for the web API and posts JSON to it. Initialize takes the settings,
 * then starts the identifiers and the device manager, whose requests come back through CallLambda.
 * CallLambda hands the post to Web, looks at the call once a step until it ends or its own limit
 * passes, and reports errors to analytics and the crash log with e-mail addresses in the request
 * masked.
 */
using System.Text;

namespace Fizzmoth.Game.Backend;

/// <summary>Posts JSON to the backend's web API, which needs no login.</summary>
public sealed class QuibasAPI : QuibSingleton<QuibasAPI>
{
    const float CLIENT_TIMEOUT = 20;

    string QuibAPIKey = "";
    bool enableLogging;

    public static string QUIBAS_API_PATH => QuibasAPISetting.Instance.address;

    public string QuibasGameId { get; private set; } = "";

    public void Initialize() =>
        Initialize(QuibasAPISetting.getGameId().Trim(), QuibasAPISetting.getAPIKey().Trim(), QuibasAPISetting.isLogging());

    public void Initialize(string gameId, string apiKey, bool logging)
    {
        (QuibasGameId, QuibAPIKey, enableLogging) = (gameId, apiKey, logging);
        // The id and key are in place by now; the device manager's requests depend on both.
        QuibIdentifiers.Instance.Initialize();
        QuibasAPIUserDeviceManager.Instance.Initialize();
    }

    public void Log(string message)
    {
        if (enableLogging)
        {
            // Qualified, since this class's own Log method hides the logger's name.
            Engine.Log.Write(Privacy.MaskEmails(message));
        }
    }

    /// <summary>One request, for the caller to run. The callback gets true and the answer, whatever that says, or false and the error.</summary>
    public IEnumerator<Wait> CallLambda(string path, string json, Action<bool, string> callback)
    {
        var address = QUIBAS_API_PATH + path;
        Log("Quibas API ex≥ecuting: " + address);
        var start = Time.Real;
        var call = Web.Send(new WebRequest("POST", address)
        {
            Body = Encoding.UTF8.GetBytes(json),
            Chunked = true,
            Headers = new Dictionary<string, string> { ["Content-Type"] = "application/json; charset=utf-8", ["x-api-key"] = QuibAPIKey },

            // Only frees the connection, after the wait below has given up.
            Timeout = CLIENT_TIMEOUT + 1,
        });
        while (!call.IsDone)
        {
            // Gives up after more than 20 seconds, a second before the call's own deadline of 21,
            // so the caller hears TIMEOUT and a late answer is ignored.
            if (Time.Real - start > CLIENT_TIMEOUT)
            {
                Report("LambdaTimeout", $"Timeout_{CLIENT_TIMEOUT}", address, json);
                callback(false, "TIMEOUT");
                yield break;
            }

            yield return Wait.Step;
        }

        yield return Wait.Step;
        // Error is also set when a server did answer, but outside 200 to 299: a 404 reaches the
        // callback as false with "HTTP status 404".
        if (call.Response.Error is { } error)
        {
            Report("LambdaError", error, address, json);
            QuibLog.Warn($"Lambda: {error} at {address}");
            callback(false, error);
        }
        else
        {
            Log("Lambda Result: " + call.Response.Text);
            callback(true, call.Response.Text);
        }
    }

    static void Report(string category, string error, string address, string json)
    {
        var request = Privacy.MaskEmails(json);
        QuibGoogleAnalytics.Instance.SendEventHit(category, address, error, documentTitle: request);
        QuibFirebaseCrashlytics.LogError(error, address, request);
    }
}
