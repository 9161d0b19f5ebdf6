/*
 * Checks how play statistics are counted, saved and merged. State is carried between runs by a
 * TestProfile, and a run ends either normally or through Kill, so the second run sees only what
 * was really stored. The merge test stays in one run and feeds records straight to
 * RetrievedFromCloud.
 */
namespace Fizzmoth.Game.Tests;

public sealed class LocalAnalyticsTests
{
    static LocalAnalytics Stats => LocalAnalytics.Instance;

    [Theory]
    [InlineData(199, 1), InlineData(200, 2)]
    public void A_short_absence_continues_the_session_and_each_stretch_counts_once(int secondsAway, int sessions)
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            Stats.Initialize();
            game.Wait(30);
            game.Pause();
            game.Skip(secondsAway);
            game.Resume();
            game.Wait(30);
            // Two stretches of 30 seconds make 60; the time away is left out, even when it was
            // long enough to open a second session.
            Assert.Equal(60, Stats.GetSessionPlayTimeInRealtimeSeconds(), 0.1);
            game.Pause();
        });
        FreshGame.Run(profile, _ =>
        {
            Assert.Equal((sessions, 1), (Stats.GetAppSessionCount(), Stats.GetTotalDaysPlayed()));
            // The total is in minutes: 60 seconds give 1, and a stretch counted twice would give
            // 1.5.
            Assert.Equal(1, Stats.GetTotalTimePlayed(), 0.01);
        });
    }

    [Fact]
    public void A_kill_loses_neither_the_day_nor_a_purchase_and_an_unreadable_record_starts_anew()
    {
        using var profile = new TestProfile().WithPref("LocalAnalytics.Data", "{ damaged");
        FreshGame.Run(profile, game =>
        {
            Assert.Equal(0, Stats.GetAverageSessionTime());
            Stats.ReportLevelPlay(7);
            Stats.ReportLevelPlay(3);
            Stats.ReportPurchase(5);
            game.Step();
            // A day passes before the kill, so the next run has another date and reaches 2 unique
            // days only if the first was kept.
            game.Skip(86400);
            game.Kill();
        });
        FreshGame.Run(profile, _ => Assert.Equal(
            (2, 7, 2, 5),
            (Stats.LocalData.NumUniqueDays, Stats.LocalData.MaxLevelPlayed, Stats.GetNumTimesLevelPlayed(), Stats.GetDollarsInAppPurchase())));
    }

    [Fact]
    public void Only_an_older_installation_is_merged_and_only_once() => FreshGame.Run(game =>
    {
        game.Step(7);
        Stats.ReportPurchase(1);
        // The game's own saved record has the same installation date, so it is not merged and the
        // purchase stays 1 instead of doubling.
        Stats.RetrievedFromCloud(QuibJsonConvert.Deserialize<LocalAnalytics.Data>(Prefs.GetString("LocalAnalytics.Data")));
        Assert.Equal(1, Stats.GetDollarsInAppPurchase());

        var older = new LocalAnalytics.Data { InstallationDate = Time.UtcNow.AddDays(-9), TierValue = 10, MaxLevelPlayed = 999999 };
        Stats.RetrievedFromCloud(older);
        Stats.RetrievedFromCloud(older);
        // 1 + 10 gives 11, and a second merge would give 21. The level of 999999 is not taken
        // over.
        Assert.Equal((11, 0, Time.UtcNow), (Stats.GetDollarsInAppPurchase(), Stats.LocalData.MaxLevelPlayed, Stats.LocalData.LastPurchasedDate));
    });
}
