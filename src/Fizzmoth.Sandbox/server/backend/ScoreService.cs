/*
 * Keeps players' social maps, scores and user data in the database, and hands them back to their
 * owner and to others who ask by social id. Save and Load begin alike: IdentityService names the
 * caller, the body is parsed, and the game id is checked before a table is touched. Save then
 * writes the parts inside a single AllOrNothing call, and its helpers end the request by throwing
 * a RefusalException when a value is malformed or belongs to someone else. Load reads maps first,
 * because their owners decide whose scores go into the answer.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox.Server;

/// <summary>The functions "SaveScore" and "LoadScore".</summary>
sealed class ScoreService(BackendDatabase database, IdentityService identities)
{
    public const string Prefix = "/functions/";

    const int LastLevel = 10000;
    const int MostSocialIds = 500;

    // Of accounts that cannot be checked: one for each network that a player could log in with, and more would only be a
    // stranger filling the table.
    const int MostMapsPerPlayer = 10;
    const int LongestMapText = 1000;
    /// <summary>
    /// The F digits and the point before them are optional, and K takes a Z, an offset or nothing,
    /// so times ending in ":07", ":07Z" and ":07.25+02:00" all pass.
    /// </summary>
    const string DateFormat = "yyyy-MM-ddTHH:mm:ss.FFFFFFFK";

    /// <summary>
    /// Keyed by social id within a game, unlike userData, which is keyed by user id.
    /// </summary>
    readonly RecordTable maps = new(database, "social_maps");
    readonly RecordTable userData = new(database, "user_data");

    public WebResponse Save(WebRequest request)
    {
        var caller = identities.CallerOf(request);
        var sent = request.Read<SaveRequest>();
        var game = RequestBody.Game(sent.GameId);
        RequireOwn(sent.UserId == caller.UserId);
        // ToList makes the lazy Where run here. Without it, SaveMap would first run while the
        // answer is being written, after AllOrNothing has returned. Maps that were passed over are
        // missing from the answer, and a part that was not sent stays null.
        return SandboxServer.Json(database.AllOrNothing(() => new
        {
            SocialMaps = sent.SocialMaps?.Where(map => SaveMap(game, caller, map, new Uri(request.Url))).ToList(),
            Scores = sent.Scores?.ConvertAll(score => SaveScore(game, caller.UserId, score)),
            MyDataSaved = sent.MyData is { } data ? SaveUserData(game, caller.UserId, data) : (bool?)null,
        }));
    }

    public WebResponse Load(WebRequest request)
    {
        var me = identities.CallerOf(request).UserId;
        var asked = request.Read<LoadRequest>();
        var game = RequestBody.Game(asked.GameId);
        // A missing list gives a null count, which is not greater than the limit, so it passes and
        // no maps are looked up.
        if (asked.SocialIds?.Count > MostSocialIds)
        {
            throw RequestBody.Malformed($"At most {MostSocialIds} social ids can be asked for");
        }

        // Ids without a stored map drop out at OfType. The list must be built here, since the next
        // steps change these very objects and a lazy query would read them afresh.
        var found = asked.SocialIds?.Distinct().Select(id => maps.Find(game, RequestBody.Id(id, "A social id"))).OfType<JObject>().ToList();
        found?.FindAll(map => OwnerOf(map) != me).ForEach(map => map.Remove("Email"));
        found?.ForEach(map => DropForeignPicture(map, new Uri(request.Url)));
        // The asked user is added to the owners of the maps, so their scores come back even when
        // no map was found. Distinct keeps a user with several maps from being listed twice.
        var users = (found ?? []).Select(OwnerOf).Append(asked.UserId).OfType<string>().Distinct();
        return SandboxServer.Json(new
        {
            SocialMaps = found,
            Scores = users.SelectMany(user => ScoresOf(game, user)).ToList(),
            MyUserData = asked.UserId == me ? userData.Find(game, me) : null,
        });
    }

    /// <summary>
    /// Gives null for a missing member and for one that is not a text, so callers treat both alike.
    /// </summary>
    static string? Text(JObject record, string member) => (record[member] as JValue)?.Value as string;

    static string? OwnerOf(JObject record) => Text(record, "UserId");

    /// <summary>
    /// Accepts 0 to 10001, one more than a score's level may be. The value must be a JSON integer:
    /// 5 passes, while 5.0, "5" and a missing member are refused.
    /// </summary>
    static long MaxLevelOf(JObject data) => data["MaxLevel"] is JValue { Value: long level and >= 0 and <= LastLevel + 1 }
        ? level
        : throw RequestBody.Malformed("MaxLevel is not a level");

    /// <summary>
    /// A member of another name, or one with a null value, makes the map malformed. An empty map
    /// passes here and fails later, when SaveMap asks for its SocialId.
    /// </summary>
    static bool IsWellFormedMap(JObject map) => map.Properties().All(member => (member.Name, (member.Value as JValue)?.Value) switch
    {
        ("SocialId" or "UserId" or "Name" or "PhotoUrl" or "Email", string text) => text.Length <= LongestMapText,
        ("DateUpdated", string text) => DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
        _ => false,
    });

    /// <summary>Every friend's game downloads the picture, so only one that this server shows may stay.</summary>
    static void DropForeignPicture(JObject map, Uri server)
    {
        // The host may differ when the picture's is a loopback name, but scheme and port must
        // match. A picture on localhost therefore stays when the server was reached by another
        // name on the same port. A missing or relative address fails at TryCreate.
        bool isOwn = Uri.TryCreate(Text(map, "PhotoUrl"), UriKind.Absolute, out var picture)
            && picture.Scheme == server.Scheme
            && picture.Port == server.Port
            && (picture.Host == server.Host || picture.IsLoopback)
            && SocialServer.IsPicture(picture.AbsolutePath);
        if (!isOwn)
        {
            map.Remove("PhotoUrl");
        }
    }

    static void RequireOwn(bool isOwn)
    {
        if (!isOwn)
        {
            throw new RefusalException(403, "That is another player's data");
        }
    }

    /// <summary>False for a map that was passed over.</summary>
    bool SaveMap(string game, IdentityService.Caller caller, JObject? map, Uri server)
    {
        // Friends read these members, and one of the wrong type would spoil their whole answer.
        if (map is null || !IsWellFormedMap(map))
        {
            throw RequestBody.Malformed("A social map is made of the texts SocialId, UserId, Name, PhotoUrl and Email, and a date");
        }

        var socialId = RequestBody.Id(Text(map, "SocialId"), "SocialId");
        RequireOwn(OwnerOf(map) == caller.UserId);
        // An id with the server's own prefix must be the caller's. Other ids go on to the checks
        // below.
        RequireOwn(socialId == caller.SocialId || !socialId.StartsWith(IdentityService.SocialPrefix, StringComparison.Ordinal));

        // An account of another network cannot be checked, so it stays with whoever named it first. Two players can share one
        // phone's account, and a refusal would keep all of the second one's scores out.
        var stored = maps.Find(game, socialId);
        if (stored is not null && OwnerOf(stored) != caller.UserId)
        {
            return false;
        }

        // The limit holds back new ids only, so stored maps can still be updated. Earlier maps of
        // the same request are counted: with 9 stored and 3 new ones sent, the first goes in and
        // the other two are passed over.
        if (stored is null && socialId != caller.SocialId && MapsOf(game, caller.UserId) >= MostMapsPerPlayer)
        {
            return false;
        }

        DropForeignPicture(map, server);
        maps.Put(game, socialId, map);
        return true;
    }

    Score SaveScore(string game, string user, Score? score)
    {
        // A null entry fails this pattern too.
        if (score is not { LevelId: >= 1 and <= LastLevel, ScoreValue: >= 0 and <= int.MaxValue })
        {
            throw RequestBody.Malformed("A score's level or value is out of range");
        }

        // A score without a user id counts as the caller's.
        RequireOwn((score.UserId ?? user) == user);
        // Keeps the higher value and returns what is now stored: with 900 in the table, sending
        // 700 gives back 900.
        return database.Query(
            "INSERT INTO scores VALUES ($0, $1, $2, $3) ON CONFLICT DO UPDATE SET score = max(score, $3) RETURNING score",
            row => new Score(score.LevelId, user, row.GetInt64(0)),
            game, user, score.LevelId, score.ScoreValue)[0];
    }

    bool SaveUserData(string game, string user, JObject data)
    {
        RequireOwn(OwnerOf(data) == user);
        // MaxLevel does not fall: with 12 stored, sending 9 writes 12. The other members are
        // replaced by what was sent.
        data["MaxLevel"] = Math.Max(MaxLevelOf(data), userData.Find(game, user) is { } stored ? MaxLevelOf(stored) : 0);
        userData.Put(game, user, data);
        return true;
    }

    long MapsOf(string game, string user) => database.Query(
        "SELECT count(*) FROM social_maps WHERE game = $0 AND json_extract(json, '$.UserId') = $1",
        row => row.GetInt64(0),
        game, user)[0];

    List<Score> ScoresOf(string game, string user) => database.Query(
        "SELECT level, score FROM scores WHERE game = $0 AND user = $1 ORDER BY level",
        row => new Score(row.GetInt64(0), user, row.GetInt64(1)),
        game, user);

    sealed record Score(long LevelId, string? UserId, long ScoreValue);

    sealed record SaveRequest(string? GameId, string? UserId, List<JObject?>? SocialMaps, List<Score?>? Scores, JObject? MyData);

    sealed record LoadRequest(string? GameId, string? UserId, List<string?>? SocialIds);
}
