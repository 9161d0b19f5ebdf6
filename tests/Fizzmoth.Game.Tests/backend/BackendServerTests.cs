/*
 * Checks the sandbox's backend server from the caller's side: which requests it refuses, how it
 * merges what it is sent, whom it shows what, and how it starts with damaged files. The tests
 * mostly post through BackendCaller as the players Ada (1001) and Milo (1002), then read back with
 * LoadScore or the device operation to see what was really stored. Device requests are authorised
 * by an API key, the score operations by the credential of a logged-in player.
 */
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

public sealed class BackendServerTests
{
    /// <summary>
    /// Used without a name in the anonymous objects below, so the constant's own name becomes the
    /// JSON member. Renaming it would change the requests.
    /// </summary>
    const string GameId = "Fizzmoth";

    [Fact]
    public void Bad_requests_are_refused_with_a_clear_status_and_change_nothing() => FreshGame.Run(game =>
    {
        var server = game.Sandbox.Server;
        var (ada, milo) = (new BackendCaller(server, "1001"), new BackendCaller(server, "1002"));
        // A valid score, so that a refused request fails for the one thing its case names and not
        // for its contents.
        var good = new { LevelId = 1, ScoreValue = 500 };
        // Two cases change just the first or just the last letter of the key, so a comparison that
        // skipped either end would show. The requests are sent while the array is built, in the
        // order written. Of the oversized bodies one has 3 MiB and the other, for the identity
        // operation with its lower limit, 100 KiB.
        string key = QuibasAPISetting.getAPIKey();
        (string What, int Status, WebResponse Answer)[] cases =
        [
            ("no API key", 403, BackendCaller.Post(server, "/prod/userdevice", new { GameId, AdvId = "a" })),
            ("a wrong API key", 403, BackendCaller.Post(server, "/prod/userdevice", new { GameId, AdvId = "a" }, ("x-api-key", "guess"))),
            ("the API key but its first letter", 403, BackendCaller.Post(server, "/prod/userdevice", new { GameId, AdvId = "a" }, ("x-api-key", "X" + key[1..]))),
            ("the API key but its last letter", 403, BackendCaller.Post(server, "/prod/userdevice", new { GameId, AdvId = "a" }, ("x-api-key", key[..^1] + "X"))),
            ("no device id", 400, Device(game, new { GameId })),
            ("no login", 401, BackendCaller.Post(server, "/identity", new { IdentityPoolId = Communicator.QUIBAS_IDENTITY })),
            ("a foreign token", 401, BackendCaller.Post(server, "/identity", BackendCaller.LoginWith("abc123"))),
            ("no credential", 401, BackendCaller.Post(server, "/functions/LoadScore", new { GameId })),
            ("a foreign credential", 401, BackendCaller.Post(server, "/functions/SaveScore", new { GameId }, ("Authorization", "Bearer 00"))),
            ("another's scores", 403, milo.Call("SaveScore", new { GameId, ada.UserId, Scores = new[] { good } })),
            ("another's account", 403, SaveMap(new { ada.SocialId, milo.UserId })),
            ("a map for another", 403, SaveMap(new { SocialId = "Google.1", ada.UserId })),
            ("another's user data", 403, milo.Call("SaveScore", new { GameId, milo.UserId, Scores = new[] { good }, MyData = new { ada.UserId } })),
            ("a map that friends could not read", 400, SaveMap(new { milo.SocialId, milo.UserId, DateUpdated = "soon" })),
            ("no such level", 400, milo.Call("SaveScore", new { GameId, milo.UserId, Scores = new[] { good, good with { LevelId = 0 } } })),
            ("broken JSON", 400, milo.Call("SaveScore", "{\"GameId\":")),
            ("the wrong shape", 400, milo.Call("LoadScore", "[1]")),
            ("an empty body", 400, milo.Call("LoadScore", "")),
            ("an oversized body", 413, milo.Call("SaveScore", new string(' ', 3 << 20))),
            ("an oversized body for a small operation", 413, BackendCaller.Post(server, "/identity", new string(' ', 100 << 10))),
            ("a made-up game", 404, milo.Call("SaveScore", new { GameId = "Elsewhere", milo.UserId, Scores = new[] { good } })),
            ("a made-up game's device", 404, Device(game, new { GameId = "Elsewhere", AdvId = "a", ToSaveDevice = new { SysLang = "German" } })),
            ("an overlong device text", 400, Device(game, new { GameId, AdvId = "a", ToSaveDevice = new { SysLang = new string('x', 5000) } })),
            ("a web page", 403, BackendCaller.Post(server, "/graph/login?account=1001", "", ("Origin", "http://elsewhere.example"))),
            ("a port past the last", 400, server.Answer(new WebRequest("GET", "http://127.0.0.1:99999/reachability"))),
        ];
        // The name is compared along with the status only so that a failure tells which case it
        // was.
        Assert.All(cases, tried => Assert.Equal((tried.What, tried.Status), (tried.What, tried.Answer.Status)));

        // An empty answer for both players shows that no refused request left a part of itself
        // behind, such as the valid first score sent together with one for level 0.
        foreach (var player in new[] { ada, milo })
        {
            var stored = player.Call("LoadScore", new { GameId, player.UserId, SocialIds = new[] { player.SocialId, "Google.1" } });
            Assert.Equal("""{"SocialMaps":[],"Scores":[]}""", stored.Text);
        }

        // Always sent with Milo's credential and Milo's id, so whether it is refused depends on
        // the map alone.
        WebResponse SaveMap(object map) => milo.Call("SaveScore", new { GameId, milo.UserId, SocialMaps = new[] { map } });
    });

    [Fact]
    public void The_server_keeps_the_best_of_everything_and_shows_friends_only_what_is_theirs_to_see() => FreshGame.Run(game =>
    {
        // The offset and the seven decimals must come back exactly as sent, which fails if the
        // text is parsed as a date and written out anew.
        const string Installed = "2026-03-10T11:00:00.1234500+02:00";
        var ada = new BackendCaller(game.Sandbox.Server, "1001");
        ada.Save("Ada", 900, 100);
        // The best is kept for each level separately: 900 and 100 followed by 300 and 200 leave
        // 900 and 200.
        Assert.Equal([900, 200], JObject.Parse(ada.Save("Ada", 300, 200).Text)["Scores"]!.Select(score => (int)score["ScoreValue"]!));
        // The lower level comes second, so the 57 expected below shows that a later save cannot
        // take progress back.
        foreach (int level in new[] { 57, 3 })
        {
            var saved = ada.Call("SaveScore", new { GameId, ada.UserId, MyData = new { ada.UserId, MaxLevel = level, Installed } });
            Assert.Equal("""{"MyDataSaved":true}""", saved.Text);
        }

        // The second id contains a quote and a condition. It must be matched as plain text and
        // find nothing, which is why a single map is expected in the friend's answer.
        var question = new { GameId, ada.UserId, SocialIds = new[] { ada.SocialId, "Facebook.' OR '1'='1" } };
        var own = new BackendCaller(game.Sandbox.Server, "1001").Call("LoadScore", question).Text;
        Assert.Contains($"\"MaxLevel\":57,\"Installed\":\"{Installed}\"", own);
        Assert.Contains("Email", own);

        // Milo asks the very same question, with Ada's id in it. He gets her map and her two
        // scores, but neither the e-mail address nor her user data.
        var friends = JObject.Parse(new BackendCaller(game.Sandbox.Server, "1002").Call("LoadScore", question).Text);
        Assert.Null(Assert.Single(friends["SocialMaps"]!)["Email"]);
        Assert.Null(friends["MyUserData"]);
        Assert.Equal([ada.UserId, ada.UserId], friends["Scores"]!.Select(score => (string)score["UserId"]!));

        // The second save names only the language, so the name from the first must survive while
        // the language is replaced.
        Device(game, new { GameId, AdvId = "a", ToSaveDevice = new { SysLang = "German", FbName = "Ada" } });
        var merged = Device(game, new { GameId, AdvId = "a", OpGetDevice = true, ToSaveDevice = new { SysLang = "French" } });
        Assert.Equal("""{"Status":0,"MyDevice":{"SysLang":"French","FbName":"Ada"}}""", merged.Text);
    });

    [Fact]
    public void A_social_map_keeps_only_a_picture_that_this_server_shows() => FreshGame.Run(game =>
    {
        // Kept are pictures of a known account on this server, under its address or as localhost.
        // Each refused link differs from these in something: host, path, port, scheme or an
        // account that does not exist, or it is no web link at all.
        string own = $"{Web.Server}/graph/1002/picture?width=128&height=128";
        (string Sent, string? Kept)[] cases =
        [
            (own, own),
            ("http://localhost:8470/graph/1002/picture", "http://localhost:8470/graph/1002/picture"),
            ("http://elsewhere.example/huge.png", null),
            ("http://127.0.0.1:8470/data/huge.png", null),
            ("http://127.0.0.1:8471/graph/1002/picture", null),
            ("https://127.0.0.1:8470/graph/1002/picture", null),
            ("http://127.0.0.1:8470/graph/9999/picture", null),
            ("file:///etc/passwd", null),
            ("a picture", null),
        ];
        var ada = new BackendCaller(game.Sandbox.Server, "1001");
        // Select is lazy, so the requests run while Assert.Equal goes through the cases, one by
        // one. Each save is read back before the next one replaces it. A refused picture gives
        // null even right after one that was kept, so an earlier link does not linger.
        var kept = cases.Select(tried =>
        {
            var milo = new BackendCaller(game.Sandbox.Server, "1002") { PhotoUrl = tried.Sent };
            // A refused picture does not fail the save; only the link is dropped.
            Assert.Equal(200, milo.Save("Milo", 100).Status);
            var answer = JObject.Parse(ada.Call("LoadScore", new { GameId, ada.UserId, SocialIds = new[] { milo.SocialId } }).Text);
            return (tried.Sent, (string?)answer["SocialMaps"]![0]!["PhotoUrl"]);
        });
        Assert.Equal(cases, kept);
    });

    [Fact]
    public void A_player_keeps_a_social_map_for_each_network_and_no_more_of_the_unchecked() => FreshGame.Run(game =>
    {
        var milo = new BackendCaller(game.Sandbox.Server, "1002");
        var made = Enumerable.Range(0, 15).Select(number => new { SocialId = $"Google.{number}", milo.UserId, Name = "Milo" }).ToList();
        var saved = JObject.Parse(milo.Call("SaveScore", new { GameId, milo.UserId, SocialMaps = made }).Text)["SocialMaps"]!;
        // Ten of the fifteen maps are accepted, and the request as a whole still succeeds.
        Assert.Equal(10, saved.Count());
        // Saving a map that is already there works even when the player has no room for more,
        // since it adds none.
        Assert.Single(JObject.Parse(milo.Call("SaveScore", new { GameId, milo.UserId, SocialMaps = made.Take(1) }).Text)["SocialMaps"]!);

        var found = milo.Call("LoadScore", new { GameId, milo.UserId, SocialIds = made.Select(map => map.SocialId) });
        Assert.Equal(10, JObject.Parse(found.Text)["SocialMaps"]!.Count());

        // The account that the network vouches for is always kept.
        Assert.Single(JObject.Parse(milo.Save("Milo", 5).Text)["SocialMaps"]!);
    });

    [Fact]
    public void A_device_record_keeps_only_what_the_game_reports_of_a_device() => FreshGame.Run(game =>
    {
        // The names are read from the request type itself, so a property added there is covered
        // without a change here.
        var reported = typeof(RegisterDeviceRequest).GetProperties().Select(member => member.Name).ToList();
        for (int round = 0; round < 3; round++)
        {
            // Tier is sent as a number and the rest as text that ends in the round, which makes it
            // visible which round a value came from.
            var changes = reported.ToDictionary(name => name, name => name == "Tier" ? (object)round : $"{name} {round}");
            changes[$"Made-up {round}"] = new string('x', 1000);
            Assert.Equal(200, Device(game, new { GameId, AdvId = "a", ToSaveDevice = changes }).Status);
        }

        var device = JObject.Parse(Device(game, new { GameId, AdvId = "a", OpGetDevice = true }).Text)["MyDevice"]!;
        // Each round added a made-up member under a new name, and none of the three may be in the
        // record.
        Assert.Equal(reported.Order(), ((JObject)device).Properties().Select(member => member.Name).Order());
        Assert.Equal("SysLang 2", (string?)device["SysLang"]);
    });

    [Fact]
    public void An_account_keeps_only_its_latest_logins_and_their_known_permissions() => FreshGame.Run(game =>
    {
        var server = game.Sandbox.Server;
        string LogIn(string scope) => BackendCaller.Post(server, $"/graph/login?account=1002&scope={scope}", "").Text;
        string first = LogIn("user_friends");
        // With the first that makes 31 logins. Each scope carries 8000 commas and an unknown
        // permission, so storing it as sent would take over 160,000 bytes for 20 logins, far past
        // the 20 KiB allowed below.
        var later = Enumerable.Range(0, 30).Select(_ => LogIn(new string(',', 8000) + "made_up,user_friends")).ToList();

        Assert.Null(server.Social.AccountOf(first));
        Assert.All(later.TakeLast(20), token => Assert.Equal("1002", server.Social.AccountOf(token)));
        // Asks for friends with the newest token, to show that the known permission was still
        // found among the rest of the scope.
        var friends = server.Answer(new WebRequest("GET", $"{Web.Server}/graph/me?fields=friends")
        {
            Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + later[^1] },
        });
        Assert.Equal(200, friends.Status);
        Assert.InRange(new FileInfo(game.Sandbox.PathOf("server/social-logins.json")).Length, 1, 20 << 10);
    });

    [Fact]
    public void A_damaged_server_file_is_set_aside_and_reported_and_the_server_starts_afresh()
    {
        string garbage = new('x', 4096), broken = "{\"abc\": [";
        // Neither file can be read: 4096 letters are no database, and the JSON breaks off in the
        // middle of an array.
        using var profile = new TestProfile().WithFile("server/backend.db", garbage).WithFile("server/social-logins.json", broken);
        FreshGame.Run(profile, game =>
        {
            Assert.Contains(game.LogLines, line => line.Contains("backend.damaged-1.db", StringComparison.Ordinal));
            Assert.Contains(game.LogLines, line => line.Contains("social-logins.damaged-1.json", StringComparison.Ordinal));
            Assert.Equal(200, new BackendCaller(game.Sandbox.Server, "1001").Save("Ada", 100).Status);
        });
        // The content is compared once the game has ended, so the damaged files must have been
        // renamed and not emptied or written over. The profile has to live until then, as it owns
        // the folder.
        Assert.Equal(garbage, File.ReadAllText(Path.Combine(profile.Folder, "server/backend.damaged-1.db")));
        Assert.Equal(broken, File.ReadAllText(Path.Combine(profile.Folder, "server/social-logins.damaged-1.json")));
    }

    [Fact]
    public void A_login_entry_without_its_members_costs_only_itself()
    {
        // One entry is null and the other has an account but nothing else. The file as a whole is
        // valid JSON, so it must load, and a new login for the same account must work.
        using var profile = new TestProfile().WithFile("server/social-logins.json", "{\"a\": null, \"b\": {\"Account\": \"1001\"}}");
        FreshGame.Run(profile, game => Assert.Equal(200, new BackendCaller(game.Sandbox.Server, "1001").Save("Ada", 100).Status));
    }

    /// <summary>
    /// Sends the right API key, so any refusal of a request made through here comes from its body.
    /// </summary>
    static WebResponse Device(HeadlessGame game, object body) =>
        BackendCaller.Post(game.Sandbox.Server, "/prod/userdevice", body, ("x-api-key", QuibasAPISetting.getAPIKey()));
}
