/*
 * Holds answers in memory by request string and writes the map to the preferences as JSON when the
 * application pauses or ends. Initialize and each resume read it back without the expired entries.
 * Lookups check the expiry again, because an entry can run out in between.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Keeps the answers to web requests for some hours, across runs.</summary>
public sealed class WebCacher : QuibSingleton<WebCacher>
{
    const string PP_KEY = "WebCacher.CachedRequests";

    Dictionary<string, Response> CachedRequests = [];

    public void Initialize() => RefreshPause();

    public bool HasCache(string request) => CachedRequests.TryGetValue(request, out var cached) && !cached.IsExpired();

    public string? GetCache(string request) => HasCache(request) ? CachedRequests[request].response : null;

    public void AddToCache(string request, string response, double hours) =>
        CachedRequests[request] = new Response { response = response, expiry = Phone.Clock.UtcNow.AddHours(hours) };

    protected override void Save() => Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(CachedRequests));

    /// <summary>
    /// Replaces the map instead of merging, so an entry added since the last Save does not survive
    /// this call.
    /// </summary>
    protected override void RefreshPause() =>
        CachedRequests = QuibJsonConvert.DeserializePrefsMap<Response>(PP_KEY).Where(entry => !entry.Value.IsExpired()).ToDictionary();

    /// <summary>One cached answer, as it is stored.</summary>
    public sealed class Response
    {
        public string? response;
        public DateTime expiry;

        /// <summary>
        /// The end is exclusive: an answer added at 10:00 for 2 hours is already expired at 12:00
        /// exactly.
        /// </summary>
        public bool IsExpired() => expiry <= Phone.Clock.UtcNow;
    }
}
