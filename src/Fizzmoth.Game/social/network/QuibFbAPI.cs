/*
 * Answers a query from WebCacher when it can, and otherwise asks the network and stores a
 * successful answer under the same key.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Queries to the social network whose answers are kept for a while.</summary>
public static class QuibFbAPI
{
    public static string GetQueryKey(string query, string method) => $"{method}|||||{query}";

    /// <param name="method">"GET", "POST" or "DELETE".</param>
    public static void API(string query, string method, Action<QuibFbResult> callback, int cacheHours)
    {
        var key = GetQueryKey(query, method);
        if (WebCacher.Instance.GetCache(key) is { } cached)
        {
            // Runs before API returns, whereas a network answer may come later.
            callback(new QuibFbResult(true, cached));
            return;
        }

        Phone.Social.Query(query, method, result =>
        {
            // Failures are not stored, so the next call asks the network again.
            if (result.IsSuccess)
            {
                WebCacher.Instance.AddToCache(key, result.RawText, cacheHours);
            }
            else
            {
                Log.Write($"Fb Error: {result.Error} for {query}");
            }

            callback(new QuibFbResult(result.IsSuccess, result.IsSuccess ? result.RawText : ""));
        });
    }
}
