/*
 * Checks what the game reports to the outside and what it takes in: tracker hits, analytics
 * events, remote configuration, push messages, the advertising id and the system version. Outgoing
 * lines are read from a profile's outbox after the run has ended, while incoming data is placed in
 * the profile or mapped on the sandbox server beforehand. Tests that need the tracker or analytics
 * call BringUpServices first; the others initialize just the service they are about. Several run
 * the game twice on one profile to show what outlasts a run.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

public sealed class ReportingTests
{
    [Fact]
    public void Tracker_hits_carry_the_dimensions_and_the_device_is_described_once()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            BringUpServices(game);
            QuibGoogleAnalytics.Client.SetScreen("Level 0007");
            // Each argument probes an edge: 301 characters must be cut to 300, a value of 0 must
            // still be sent, and "page" must gain a leading slash.
            QuibGoogleAnalytics.Client.SendEventHit("Test", "long", new string('x', 301), 0, documentPath: "page");
            QuibGoogleAnalytics.Client.SendEventHit("Test", "bare");
        });
        // The second run on the same profile would send the Device and Default hits again if the
        // first had not remembered them.
        FreshGame.Run(profile, BringUpServices);

        var hits = profile.Outbox("tracker").Select(line => line["Hit"]!).ToLookup(hit => (string?)hit["Action"]);
        var (full, bare) = (hits["long"].Single(), hits["bare"].Single());
        Assert.Equal((300, 0, "/page", "Level 0007"),
            (((string)full["Label"]!).Length, (int)full["Value"]!, (string?)full["DocumentPath"], (string?)full["ScreenName"]));
        Assert.Equal(["English", "00000", "0001"], ((string[])["6", "7", "8"]).Select(index => (string?)full["Dimensions"]![index]));
        // The coalescing yields null only if both fields are absent, so one assertion covers the
        // two.
        Assert.Null(bare["Value"] ?? bare["Label"]);
        Assert.Single(hits["Device"]);
        Assert.Single(hits["Default"]);
    }

    [Fact]
    public void A_level_end_and_an_error_reach_app_analytics_but_a_warning_does_not()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            BringUpServices(game);
            QuibFirebaseAnalytics.SendLevelMonitorHit(7, 21, 4400, "Win", 3);
            QuibLog.Warn("only a warning");
            QuibLog.Error("a real error");
            game.Step();
        });

        var lines = profile.Outbox("analytics");
        // Start-up sends events of its own, so everything before level_monitor is dropped. The
        // exact list that follows also proves that the warning sent nothing, as it would add an
        // entry.
        var events = lines.Where(line => line.ContainsKey("Event")).SkipWhile(line => (string?)line["Event"] != "level_monitor").ToList();
        Assert.Equal(["level_monitor", "level_end", "level_up", "post_score", "select_content"], events.Select(line => (string?)line["Event"]));
        // The whole object is compared, so an additional parameter fails the test as well as a
        // wrong one.
        Assert.True(JToken.DeepEquals(JObject.Parse("{ level: 7, score: 21, value: 21 }"), events[3]["Parameters"]));
        Assert.StartsWith("a real error::", (string?)events[4]["Parameters"]!["item_id"]);
        Assert.Single(lines, line => (string?)line["Property"] == "aspect_ratio" && (string?)line["Value"] == "1.78");

        // This build's own stamp: no older than the game's code, and its version from the game's own number.
        var built = DateTime.Parse((string)lines.Last(line => (string?)line["Property"] == "build_time")["Value"]!, null, DateTimeStyles.RoundtripKind);
        // The stamp is written to the whole second.
        var written = File.GetLastWriteTimeUtc(typeof(Quibas).Assembly.Location);
        // The file time is cut to the second to match the stamp: a file written at 10:00:05.7 may
        // carry the stamp 10:00:05, which would otherwise seem older than the code.
        Assert.InRange(built, written.AddTicks(-(written.Ticks % TimeSpan.TicksPerSecond)), DateTime.UtcNow);
        var version = typeof(Quibas).Assembly.GetName().Version!;
        // Two digits each are kept for minor and build: version 1.2.3 becomes 10203.
        Assert.Equal($"{(version.Major * 10_000) + (version.Minor * 100) + version.Build}", (string?)lines.Last(line => (string?)line["Property"] == "build_version")["Value"]);
        Assert.Single(profile.Outbox("tracker"), line => (string?)line["Hit"]!["ExceptionDescription"] == "a real error");
    }

    [Fact]
    public void Remote_values_outlast_the_run_and_are_fetched_after_six_hours_or_one_after_a_failure()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            string answer = """{ "skill_strategy": "None", "levelup_strategy_id": 5 }""";
            int fetches = 0;
            // The counter is compared before it is raised, so the second fetch alone gets junk;
            // the first and third get the real answer.
            game.Sandbox.Server.Map("GET", "/remote-config", _ => WebResponse.FromText(fetches++ == 1 ? "junk" : answer));
            // Lets the given hours pass while the game is paused, resumes it, and returns the
            // running total of fetches, not the number made in this call.
            int FetchesAfter(double hours)
            {
                game.Pause();
                game.Skip(hours * 3600);
                game.Resume();
                game.Step(2);
                return fetches;
            }

            // These are the built-in values, read before anything was fetched.
            Assert.Equal((3, 2, false), ((int)QuibFireConfig.SKILL_STRATEGY, QuibFireConfig.LEVELUP_STRATEGY_ID, QuibFireConfig.ENABLE_LOOMVALE));
            QuibFireInitializer.Instance.Initialize();
            game.Wait(1);
            // After the first fetch, 5.9 hours are too few and 6.0 bring the second. That one
            // fails, so the wait shrinks to an hour: 0.9 is too little, 1.0 brings the third.
            Assert.Equal([1, 2, 2, 3], [FetchesAfter(5.9), FetchesAfter(0.1), FetchesAfter(0.9), FetchesAfter(0.1)]);
        });
        FreshGame.Run(profile, game =>
        {
            game.Sandbox.Network.Online = false;
            QuibFireInitializer.Instance.Initialize();
            game.Wait(1);
            // Offline, the first two values come from the earlier run ("None" reads as 0). The
            // price was not in the answer and keeps its built-in 35.
            Assert.Equal((0, 5, 35), ((int)QuibFireConfig.SKILL_STRATEGY, QuibFireConfig.LEVELUP_STRATEGY_ID, QuibFireConfig.LOOMVALE_BOOSTER_PRICE));
        });
    }

    [Fact]
    public void A_player_who_was_never_online_has_the_endless_mode() => FreshGame.Run(game =>
    {
        game.Sandbox.Network.Online = false;
        QuibFireInitializer.Instance.Initialize();
        // The flag is false until initialization, as the test above shows, so it must be the
        // failed first fetch with nothing stored that turns it on.
        game.Until(() => QuibFireConfig.ENABLE_LOOMVALE, seconds: 1);
    });

    [Fact]
    public void A_push_message_waits_for_the_game_and_is_delivered_once_also_one_that_arrives_long_after()
    {
        // The unreadable first file must not hold up the second. The gift is JSON inside a JSON
        // string, hence the escaped quotes.
        using var profile = new TestProfile().WithFile("inbox/1.json", "junk")
            .WithFile("inbox/2.json", """{ "data": { "hello": "there", "adminGIFT": "{ \"Id\": \"pushed\", \"AwardCoins\": 9 }" } }""");
        FreshGame.Run(profile, game =>
        {
            game.Wait(5);
            QuibFireInitializer.Instance.Initialize();
            game.Wait(10);
            Assert.Contains("there", Assert.Single(game.LogLines, line => line.StartsWith("Firebase.Message: ")));
            Assert.Equal(("pushed", 9), (AdminGiftChecker.Instance.pushGift?.Id, AdminGiftChecker.Instance.pushGift?.AwardCoins));

            // The inbox has long stood empty and unchanged when the next one lands.
            game.Wait(20);
            profile.WithFile("inbox/3.json", """{ "data": { "hello": "again" } }""");
            game.Wait(5);
            // Comparing the full sequence shows both the order and that neither message came
            // twice.
            Assert.Equal(["there", "again"], game.LogLines.Where(line => line.StartsWith("Firebase.Message: ")).Select(line => line.Contains("there") ? "there" : "again"));
        });
    }

    [Fact]
    public void A_push_message_is_delivered_once_while_the_game_cannot_save()
    {
        // The trigger below can only be created on an existing prefs table, so a preference is
        // stored first.
        using var profile = new TestProfile().WithPref("Gems", 0).WithFile("inbox/2.json", """{ "data": { "hello": "there" } }""");
        // Without pooling, disposing the connection really closes the database file before the
        // game opens it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(profile.Folder, "prefs.db")};Pooling=False"))
        {
            connection.Open();
            // A trigger is stored in the database itself, so it also refuses the inserts the game
            // makes later through its own connection.
            using var refuse = new SqliteCommand("CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(FAIL, 'disk full'); END", connection);
            refuse.ExecuteNonQuery();
        }

        FreshGame.Run(profile, game =>
        {
            QuibFireInitializer.Instance.Initialize();
            game.Wait(10);
            // The message cannot be marked as delivered on disk, so ten seconds of polling would
            // repeat it if the game relied on the saved mark alone.
            Assert.Single(game.LogLines, line => line.StartsWith("Firebase.Message: "));
            Assert.Contains(game.TakeExceptions(), failure => failure.Message.Contains("could not be saved"));
        });
    }

    [Theory]
    [InlineData("Android", "Androi:"), InlineData("IPhonePlayer", "Device:")]
    public void An_empty_advertising_id_counts_as_an_answer_and_a_fallback_stands_in(string platform, string prefix)
    {
        using var profile = new TestProfile().WithSettings("device", $$"""{ "platform": "{{platform}}" }""")
            .WithFile("phone/ids.json", """{ "AdvertisingId": "" }""");
        FreshGame.Run(profile, game =>
        {
            QuibIdentifiers.Instance.Initialize();
            // An empty id must end the waiting; otherwise HasAdvId would stay false and this would
            // time out.
            game.Until(() => QuibIdentifiers.Instance.HasAdvId, seconds: 1);
            Assert.StartsWith(prefix, QuibIdentifiers.Instance.QuibAdvertiserId);
        });
    }

    /// <summary>
    /// The number after "API-" counts only if text stands before the marker and digits follow it;
    /// otherwise the level is 0.
    /// </summary>
    [Theory]
    [InlineData("Android OS 9 / API-28 (PPR1.180610)", 28), InlineData("API-28 ", 0), InlineData("Android OS 9", 0), InlineData("x API-", 0)]
    public void The_Android_level_is_read_from_the_system_text(string system, int level) => Assert.Equal(level, OsVersion.AndroidApi(system));

    /// <summary>
    /// The version keeps two parts, so 12.4.1 reads as 12.4, and a text without a number gives 0.
    /// </summary>
    [Theory]
    [InlineData("iOS 12.4.1", 12, 12.4f), InlineData("iPhone OS 9", 9, 9), InlineData("iOS ", 0, 0)]
    public void So_is_the_iOS_version(string system, int major, float version) =>
        Assert.Equal((major, version), (OsVersion.IosMajor(system), OsVersion.Ios(system)));

    /// <summary>
    /// Waits until QuibFire is enabled, then one second more, so that hits sent by the caller find
    /// the services running. Its signature lets it be passed to FreshGame.Run as a whole run.
    /// </summary>
    static void BringUpServices(HeadlessGame game)
    {
        game.Start();
        game.Until(() => QuibFire.IsEnabled);
        game.Wait(1);
    }
}
