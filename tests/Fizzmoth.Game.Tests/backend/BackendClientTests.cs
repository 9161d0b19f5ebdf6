/*
 * Checks how the game's backend client behaves over time: what it uploads and asks for, how it
 * retries, and what it keeps when the server fails. Each test boots a headless game on a simulated
 * clock, logs in and reads the requests that a Wiretap recorded. An entry in the Wiretap's Answers
 * replaces the server's reply for that operation, and clearing Answers lets the sandbox's own
 * server reply again. Server data is prepared beforehand by a BackendCaller acting as a player.
 */
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

public sealed class BackendClientTests
{
    [Fact]
    public void Only_what_is_new_travels_and_no_oftener_than_its_timer_allows() => FreshGame.Booted(game =>
    {
        var wire = new Wiretap();
        new BackendCaller(game.Sandbox.Server, "1002").Save("Milo", 700);
        new BackendCaller(game.Sandbox.Server, "1001").Save("Ada", 100, 0, 350);
        // The server holds 100 for level 1 and 350 for level 3. Of the local scores, level 1 is no
        // better, level 3 is worse and level 6 lies past the unlocked level 5, so only levels 4
        // and 5 may travel. The server's 350 replaces the local 300.
        SetScores(100, 0, 300, 400, 500, 600);
        LevelProgressStore.SetUnlock(5);
        Accounts.LogIn(game);
        game.Wait(350);

        var upload = Assert.Single(wire.Bodies("SaveScore"));
        Assert.Equal([(4, 400), (5, 500)], upload["Scores"]!.Select(score => ((int)score["LevelId"]!, (int)score["ScoreValue"]!)));
        Assert.Null(upload["Scores"]![0]!["UserId"]);
        Assert.Equal(5, (int)upload["MyData"]!["MaxLevel"]!);
        Assert.Equal(350, LevelProgressStore.GetScore(3));

        // After 11 minutes only the accounts without a record on the server are asked for again,
        // and the player's own id is left out. After three more hours the request names all four
        // accounts and the player.
        Return(game, afterMinutes: 11);
        var again = wire.Bodies("LoadScore")[^1];
        Assert.Null(again["UserId"]);
        Assert.Equal(["Facebook.1003", "Facebook.1004"], again["SocialIds"]!.Values<string>());

        Return(game, afterMinutes: 180);
        Assert.Equal(4, wire.Bodies("LoadScore")[^1]["SocialIds"]!.Count());
        Assert.Equal(Quibas.Instance.UserId, (string?)wire.Bodies("LoadScore")[^1]["UserId"]);
    });

    /// <summary>
    /// A null answer stands for a server that never replies, and ME is replaced by the player's
    /// real id. In the last case 4294967299 is 2^32 + 3 and 4294967305 is 2^32 + 9: cut down to 32
    /// bits they would pass for a score of 9 on level 3, which is why level 3 is checked below.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 503)]
    [InlineData("<html>Sign in to this hotspot</html>", 200)]
    [InlineData("null", 200)]
    [InlineData("""{"Scores":[null,{}],"SocialMaps":[null,{}],"MyUserData":{"MaxLevel":99999},"GameConfig":{"setting":{"MinGap":1}},"Status":""", 200)]
    [InlineData("""{"Scores":[null,{}],"SocialMaps":[null,{}],"MyUserData":{"MaxLevel":99999},"Status":7}""", 200)]
    [InlineData("""{"Scores":[{"UserId":"ME","LevelId":4294967299,"ScoreValue":9},{"UserId":"ME","LevelId":7,"ScoreValue":4294967305}]}""", 200)]
    public void A_server_that_hangs_fails_or_talks_nonsense_costs_nothing(string? answer, int status) => FreshGame.Booted(game =>
    {
        var wire = new Wiretap();
        var me = new BackendCaller(game.Sandbox.Server, "1001").UserId;
        foreach (string name in new[] { "LoadScore", "SaveScore", "userdevice" })
        {
            wire.Answers[name] = answer is null ? Wiretap.Silence : Wiretap.Saying(answer.Replace("ME", me), status);
        }

        SetScores(800);
        Accounts.LogIn(game);
        game.Wait(60);
        // Without this the test could pass because the client had never asked.
        Assert.All(wire.Answers.Keys, name => Assert.NotEmpty(wire.Times(name)));
        Assert.Equal((1, 800, 0), (LevelProgressStore.GetMaxUnlockedLevel(), LevelProgressStore.GetScore(1), LevelProgressStore.GetScore(3)));
        Assert.Null(QuibasAPIUserDeviceManager.Instance.lastFetchConfig);

        // From here the real server answers, and the same session must pick up friends, scores and
        // the device record without a restart.
        wire.Answers.Clear();
        new BackendCaller(game.Sandbox.Server, "1002").Save("Milo", 700);
        Return(game, afterMinutes: 11);
        Assert.Equal(800, Quibas.Instance.ScoreManager.GetMyScore(1, 0));
        Assert.Contains(QuibasLBCanvas.Instance.LevelScoreList, entry => entry.Name == "Milo");
        Assert.NotNull(QuibasAPIUserDeviceManager.Instance.lastFetchConfig);
    });

    /// <summary>
    /// With status 500 the waits grow from 2 to 30 to 60 seconds, 92 in all, which fits into the
    /// 100 before the logout. With 401 there are two short retries and then none in that time.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 2, 30, 60 })]
    [InlineData(401, new[] { 2, 2 })]
    public void A_failed_login_is_tried_again_until_the_player_logs_out(int status, int[] gaps) => FreshGame.Booted(game =>
    {
        var wire = new Wiretap { Answers = { ["identity"] = Wiretap.Saying("", status) } };
        Accounts.LogIn(game);
        game.Wait(100);
        Phone.Social.Logout();
        // Longer than the longest gap, so a retry that outlived the logout would show up as one
        // more entry.
        game.Wait(130);

        var times = wire.Times("identity");
        // Gaps are rounded to whole seconds after adding 0.1, so one of 1.4 to 2.4 seconds counts
        // as 2.
        Assert.Equal(gaps, times.Zip(times.Skip(1), (earlier, later) => (int)MathF.Round(later - earlier + 0.1f)));
        Assert.False(Quibas.Instance.IsInitialized);
    });

    [Fact]
    public void An_identity_that_arrives_after_the_logout_is_ignored() => FreshGame.Booted(game =>
    {
        // Holding the reply back as an unfinished task lets the test deliver it after the logout,
        // when the request is already under way.
        var late = new TaskCompletionSource<WebResponse>();
        _ = new Wiretap { Answers = { ["identity"] = late.Task } };
        Accounts.LogIn(game);
        Phone.Social.Logout();
        game.Step(2);
        late.SetResult(WebResponse.FromText("""{"IdentityId":"late","Credential":"c"}"""));
        game.Wait(1);
        Assert.Equal((false, ""), (Quibas.Instance.IsInitialized, Quibas.Instance.UserId));
    });

    [Fact]
    public void A_pause_while_connecting_neither_stops_the_backend_nor_connects_it_twice() => FreshGame.Booted(game =>
    {
        game.Sandbox.Network.Online = false;
        game.Sandbox.Network.Online = true;
        var wire = new Wiretap { Answers = { ["reachability"] = Wiretap.Saying("", 500) } };
        int connections = 0;
        Quibas.OnConnected += () => connections++;
        game.Until(() => !QuibReachability.Instance.IsReachable);
        Accounts.LogIn(game);
        game.Until(() => Quibas.Instance.IsInitialized);
        // The identity is there but reachability still fails, so both pauses fall between login
        // and connection. Only after the answers are cleared can the connection complete, and it
        // must be announced once.
        Return(game, afterMinutes: 0);
        Return(game, afterMinutes: 0);
        wire.Answers.Clear();
        game.Until(() => wire.Times("LoadScore").Count > 0);
        Assert.Equal(1, connections);
    });

    [Fact]
    public void The_settings_record_takes_effect_survives_a_kill_and_is_fetched_twice_a_day()
    {
        // Both runs below share this profile, which is how the record gets from the killed game to
        // the next one.
        using var profile = new TestProfile()
            .WithSettings("game-config", """{ "setting": { "MinGap": 7 }, "quibasGoals": [null, { "GameId": "Fizzmoth", "LevelGoals": [2] }] }""");
        FreshGame.Booted(profile, game =>
        {
            // 60 holds until the record has been fetched; 7 must replace it within 11 seconds.
            Assert.Equal(60, ConfigDownloader.Instance.config.setting!.MinGap);
            game.Until(() => ConfigDownloader.Instance.config.setting!.MinGap == 7, seconds: 11);
            game.Step();
            game.Kill();
        });
        FreshGame.Booted(profile, game =>
        {
            var wire = new Wiretap();
            // Read right after booting, before any login, so the value comes from what the killed
            // run had stored.
            Assert.Equal(7, ConfigDownloader.Instance.config.setting!.MinGap);
            Accounts.LogIn(game);
            // Eleven hours are not enough for another fetch; the hour after that brings the total
            // to about twelve and allows exactly one.
            Return(game, afterMinutes: 11 * 60);
            Assert.Empty(wire.Times("userdevice"));

            Return(game, afterMinutes: 60);
            var request = Assert.Single(wire.Bodies("userdevice"));
            Assert.False((bool)request["OpGetPurchase"]!);
            var changes = ((JObject)request["ToSaveDevice"]!).Properties().Select(member => member.Name).ToHashSet();
            // The first set must be contained in the second: the request has at least these
            // members.
            Assert.Superset(new HashSet<string> { "AdvId", "GameId", "Tier", "FbName", "QuibasUserId", "GAClientId" }, changes);
            Assert.DoesNotContain("SysDetails", changes);

            // A new score gives the upload something to carry. The settings name level 2 as the
            // only goal, so completing level 1 sends nothing and level 2 sends at once.
            SetScores(900);
            int uploads = wire.Times("SaveScore").Count;
            QuibasGoalManager.Instance.ReportLevelCompleted(1);
            Assert.Equal(uploads, wire.Times("SaveScore").Count);
            QuibasGoalManager.Instance.ReportLevelCompleted(2);
            Assert.Equal(uploads + 1, wire.Times("SaveScore").Count);
        });
    }

    [Fact]
    public void The_fullest_log_and_the_error_reports_hold_no_secret_and_no_address()
    {
        using var profile = new TestProfile().WithSettings("boot", """{ "logging": "DEBUG" }""")
            .WithSettings("QuibasAPISetting", """{ "isLoggingEnabled": true }""");
        FreshGame.Booted(profile, game =>
        {
            // A device request that never gets an answer makes the client report a timeout, so the
            // error reports have something in them to search.
            var wire = new Wiretap { Answers = { ["userdevice"] = Wiretap.Silence } };
            Accounts.LogIn(game);
            game.Wait(35);
            wire.Answers.Clear();
            Return(game, afterMinutes: 11);

            var timeout = Assert.Single(profile.Outbox("tracker"), hit => hit.ToString().Contains("LambdaTimeout"));
            // The report names the field, while the player's address itself is among the secrets
            // that must be missing below.
            Assert.Contains("FbEmail", timeout.ToString());
            var told = string.Join('\n', [.. game.LogLines, .. profile.Outbox("tracker"), .. profile.Outbox("crashes")]);
            // Shows that requests were logged at all; in an empty log the search for secrets would
            // prove nothing.
            Assert.Contains("/functions/SaveScore", told);
            string[] secrets = [Phone.Social.User!.Email, FacebookManager.Instance.TokenString, QuibasAPISetting.getAPIKey(), "Credential"];
            Assert.All(secrets, secret => Assert.DoesNotContain(secret, told));
        });
    }

    /// <summary>
    /// The first score belongs to level 1, since levels count from 1.
    /// </summary>
    static void SetScores(params int[] scores)
    {
        for (int i = 0; i < scores.Length; i++)
        {
            LevelProgressStore.SetScore(i + 1, scores[i]);
        }
    }

    /// <summary>
    /// Puts the game in the background, moves the clock on and comes back. The 25 seconds
    /// afterwards give the requests that the return sets off time to be sent and answered.
    /// </summary>
    static void Return(HeadlessGame game, int afterMinutes)
    {
        game.Pause();
        game.Skip(afterMinutes * 60);
        game.Resume();
        game.Wait(25);
    }
}
