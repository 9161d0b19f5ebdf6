/*
 * Collects ids in two queues and sends them together once a delay has run out. The public load
 * methods fill the queues and set the time through Enqueue; OnUpdate watches that time and calls
 * LoadNow, which asks only for what its timers say is due. OnAnswer hands the reply to
 * ScoresLoadedFromCloud, which restarts the timers, passes each part to its manager and raises the
 * data-loaded event.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Gathers what is to be loaded from the backend into one request at a time, and asks for nothing twice in three hours.</summary>
public sealed class QuibasScoreLoader : Component
{
    const string EVENT_LOAD_MY_DATA = "QuibasScoreLoader.EVENT_LOAD_MY_DATA";
    const string EVENT_LOAD_FRIEND_SCORE = "QuibasScoreLoader.EVENT_LOAD_FRIEND_SCORE";
    const string EVENT_LOAD_CROSS_PROMO = "QuibasScoreLoader.EVENT_LOAD_CROSS_PROMO";
    const float LOAD_MY_SCORE_HOURS = 3;
    const float LOAD_FRIEND_SCORE_HOURS = 3;
    const float LOAD_CROSS_PROMO_HOURS = 3;

    readonly List<string> pendingSocialQueue = [];
    readonly List<SocialKey> pendingCrossQueue = [];
    float nextHit = float.MaxValue;
    bool isFetchPending;
    bool isFetching;

    static QuibEventManager Timers => QuibEventManager.Instance;

    /// <summary>Schedules a load. An earlier one stands, but none comes sooner than a second from now.</summary>
    public void Enqueue(float delay)
    {
        var now = Time.Real;
        // Take a time of 100 seconds and a load set for 112: a delay of 3 brings it forward to
        // 103, while 15 leaves it at 112. A load set for 100.4 is put off to 101. One set for 90
        // is past, so now plus the delay replaces it.
        nextHit = nextHit < now ? now + delay : Math.Max(now + 1, Math.Min(nextHit, now + delay));
        isFetchPending = true;
    }

    public void Refresh() => Enqueue(3);

    public void LoadSocialIds(IEnumerable<string> socialIds)
    {
        pendingSocialQueue.AddRange(socialIds);
        Enqueue(10);
    }

    public void LoadCrossUserData(IEnumerable<SocialKey> keys, bool loadNow)
    {
        pendingCrossQueue.AddRange(keys);
        if (loadNow)
        {
            // LoadNow leaves the cross queue alone until this timer is ready, so an urgent load
            // has to make it ready first.
            Timers.NowEvent(EVENT_LOAD_CROSS_PROMO);
        }

        Enqueue(loadNow ? 1 : 15);
    }

    /// <summary>
    /// Makes the player's data and the cross data due again, but schedules nothing; they go out
    /// with the next load that Enqueue sets.
    /// </summary>
    public void IdentityChanged()
    {
        Timers.NowEvent(EVENT_LOAD_MY_DATA);
        Timers.NowEvent(EVENT_LOAD_CROSS_PROMO);
    }

    protected override void OnUpdate()
    {
        // While a request is under way or the connection is missing, the pending flag stays set,
        // so the load is put off and not dropped.
        if (isFetchPending && !isFetching && Time.Real > nextHit && Quibas.Instance.IsConnected)
        {
            LoadNow();
        }
    }

    static string GetFriendEventKey(string socialId) => EVENT_LOAD_FRIEND_SCORE + socialId;

    static void ScoresLoadedFromCloud(LoadScoreResponse answer)
    {
        QuibLog.Warn("ScoresLoadedFromCloud");
        var backend = Quibas.Instance;
        // The timer restarts only if the reply holds a score of the player; without one, the
        // player's data stays due for the next request.
        if (answer.Scores?.Exists(score => score?.UserId == backend.UserId) == true)
        {
            Timers.ResetRegisterEventHours(EVENT_LOAD_MY_DATA, LOAD_MY_SCORE_HOURS);
        }

        backend.ScoreManager.ScoreListLoaded(answer.Scores);
        // Only friends named in the reply are put off for three hours. Empty entries and null ids
        // are passed over.
        foreach (var socialId in answer.SocialMaps?.Select(map => map?.SocialId).OfType<string>() ?? [])
        {
            Timers.ResetRegisterEventHours(GetFriendEventKey(socialId), LOAD_FRIEND_SCORE_HOURS);
        }

        backend.SocialMapManager.SocialMapsLoaded(answer.SocialMaps);
        if (answer.CrossUserData is { } crossData)
        {
            Timers.ResetRegisterEventHours(EVENT_LOAD_CROSS_PROMO, LOAD_CROSS_PROMO_HOURS);
            backend.UserDataManager.LoadedCrossDataFromCloud(crossData);
        }

        if (answer.MyUserData is { } myData)
        {
            backend.UserDataManager.LoadedMyDataFromCloud(myData);
        }

        // Comes last because listeners such as QuibasLBCanvas rank from the scores and the social
        // maps together, and both must be in place.
        Quibas.RaiseDataLoaded();
    }

    void LoadNow()
    {
        // Cleared before sending, so an Enqueue during the request sets it again and leads to
        // another load afterwards.
        isFetchPending = false;
        var request = new LoadScoreRequest
        {
            UserId = Timers.IsReady(EVENT_LOAD_MY_DATA, true) ? Quibas.Instance.UserId : null,
            SocialIds = [.. pendingSocialQueue.Distinct().Where(id => Timers.IsReady(GetFriendEventKey(id), true))],
        };
        // Ids that are not due yet are dropped here too, whereas the cross queue keeps its ids
        // until its timer is ready.
        pendingSocialQueue.Clear();
        if (Timers.IsReady(EVENT_LOAD_CROSS_PROMO, true))
        {
            request.CrossPromoIds = [.. pendingCrossQueue.Distinct()];
            pendingCrossQueue.Clear();
        }

        request.CleanUp();
        if (request.HasAnythingToLoad())
        {
            QuibasCloud.Instance.InvokeCloud("LoadScore", request.ToJson(), OnAnswer);
            isFetching = true;
        }
    }

    void OnAnswer(bool success, string text)
    {
        // Reset after a failure as well, or no further load could start.
        isFetching = false;
        if (success)
        {
            ScoresLoadedFromCloud(QuibJsonConvert.Deserialize<LoadScoreResponse>(text) ?? new());
        }
    }
}
