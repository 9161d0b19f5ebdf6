using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

public sealed class BackendServerTests
{
    const string GameId = "Fizzmoth";

    [Fact]
    public void Bad_requests_are_refused_with_a_clear_status_and_change_nothing() => FreshGame.Run(game =>
    {
        var server = game.Sandbox.Server;
        var (ada, milo) = (new BackendCaller(server, "1001"), new BackendCaller(server, "1002"));
        var good = new { LevelId = 1, ScoreValue = 500 };
        (string What, int Status, WebResponse Answer)[] cases =
        [
            ("no API key", 403, BackendCaller.Post(server, "/prod/userdevice", new { GameId, AdvId = "a" })),
            ("a wrong API key", 403, BackendCaller.Post(server, "/prod/userdevice", new { GameId, AdvId = "a" }, ("x-api-key", "guess"))),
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
        ];
        Assert.All(cases, tried => Assert.Equal((tried.What, tried.Status), (tried.What, tried.Answer.Status)));

        foreach (var player in new[] { ada, milo })
        {
            var stored = player.Call("LoadScore", new { GameId, player.UserId, SocialIds = new[] { player.SocialId, "Google.1" } });
            Assert.Equal("""{"SocialMaps":[],"Scores":[]}""", stored.Text);
        }

        WebResponse SaveMap(object map) => milo.Call("SaveScore", new { GameId, milo.UserId, SocialMaps = new[] { map } });
    });

    [Fact]
    public void The_server_keeps_the_best_of_everything_and_shows_friends_only_what_is_theirs_to_see() => FreshGame.Run(game =>
    {
        const string Installed = "2026-03-10T11:00:00.1234500+02:00";
        var ada = new BackendCaller(game.Sandbox.Server, "1001");
        ada.Save("Ada", 900, 100);
        Assert.Equal([900, 200], JObject.Parse(ada.Save("Ada", 300, 200).Text)["Scores"]!.Select(score => (int)score["ScoreValue"]!));
        foreach (int level in new[] { 57, 3 })
        {
            var saved = ada.Call("SaveScore", new { GameId, ada.UserId, MyData = new { ada.UserId, MaxLevel = level, Installed } });
            Assert.Equal("""{"MyDataSaved":true}""", saved.Text);
        }

        var question = new { GameId, ada.UserId, SocialIds = new[] { ada.SocialId, "Facebook.' OR '1'='1" } };
        var own = new BackendCaller(game.Sandbox.Server, "1001").Call("LoadScore", question).Text;
        Assert.Contains($"\"MaxLevel\":57,\"Installed\":\"{Installed}\"", own);
        Assert.Contains("Email", own);

        var friends = JObject.Parse(new BackendCaller(game.Sandbox.Server, "1002").Call("LoadScore", question).Text);
        Assert.Null(Assert.Single(friends["SocialMaps"]!)["Email"]);
        Assert.Null(friends["MyUserData"]);
        Assert.Equal([ada.UserId, ada.UserId], friends["Scores"]!.Select(score => (string)score["UserId"]!));

        Device(game, new { GameId, AdvId = "a", ToSaveDevice = new { SysLang = "German", FbName = "Ada" } });
        var merged = Device(game, new { GameId, AdvId = "a", OpGetDevice = true, ToSaveDevice = new { SysLang = "French" } });
        Assert.Equal("""{"Status":0,"MyDevice":{"SysLang":"French","FbName":"Ada"}}""", merged.Text);
    });

    static WebResponse Device(HeadlessGame game, object body) =>
        BackendCaller.Post(game.Sandbox.Server, "/prod/userdevice", body, ("x-api-key", QuibasAPISetting.getAPIKey()));
}
