/*
 * Checks when the game asks for a sign-in and how achievements are earned. The tests start from a
 * booted game, set up the stored state or sign in through the game's windows, and read the result
 * from preferences or QuibGameServiceManager. GameServiceManager decides what a level earns, while
 * QuibGameServiceManager holds progress and state.
 */
namespace Fizzmoth.Game.Tests;

/// <summary>Signing in to the game services, and earning achievements.</summary>
public sealed class GameServiceTests
{
    [Theory]
    [InlineData(0, 1, false), InlineData(-1, 1, true), InlineData(1, 5, true), InlineData(2, 5, false)]
    public void The_game_stops_asking_a_player_who_keeps_declining(int declined, int daysPlayed, bool asks) => FreshGame.Booted(game =>
    {
        Prefs.SetInt("NoLogin", declined);
        LocalAnalytics.Instance.LocalData.NumUniqueDays = daysPlayed;
        LoginManager.Instance.Initialize();
        game.Wait(1);
        Assert.Equal(asks, game.Shows("Sign in as"));
        if (asks)
        {
            game.Tap("Cancel");
            // Declining raises the count, but to 1 at least: -1 becomes 1, and 1 becomes 2, the
            // count at which the asking has stopped.
            Assert.Equal(Math.Max(declined + 1, 1), Prefs.GetInt("NoLogin"));
        }
    });

    [Fact]
    public void Each_win_earns_one_area_in_the_order_in_which_they_reveal_each_other() => FreshGame.Booted(game =>
    {
        var (rules, services) = (GameServiceManager.Instance, QuibGameServiceManager.Instance);
        Assert.False(rules.ReportAllLevelAchievements(300));
        game.SignIn();
        // Signed in now, but level 14 is still too low for the first area.
        Assert.False(rules.ReportAllLevelAchievements(14));
        foreach (var area in (string[])["Home", "Farm", "LandRockHills", "FloatingCloudHouse", "DesertHouse", "IceLand"])
        {
            Assert.Equal(0, services.GetAchievementProgress(area));
            // The level is 300 throughout, yet a call completes just one area, so the loop needs
            // one call for each.
            Assert.True(rules.ReportAllLevelAchievements(300));
            game.Wait(0.1f);
            Assert.Equal(100, services.GetAchievementProgress(area));
        }

        Assert.False(rules.ReportAllLevelAchievements(300));
        // Completing the last area reveals the next achievement without earning it; the one after
        // stays hidden.
        Assert.Equal(AchievementState.REVEALED, services.GetAchievementById("Town")?.State);
        Assert.Equal(AchievementState.HIDDEN, services.GetAchievementById("Richer")?.State);
    });

    [Fact]
    public void A_social_login_earns_its_achievement_at_a_later_sign_in() => FreshGame.Booted(game =>
    {
        // The social login comes first, while no game service is signed in, so the achievement has
        // to be caught up at SignIn.
        FacebookManager.Instance.Login();
        game.LogIn();
        game.SignIn();
        Assert.Equal(100, QuibGameServiceManager.Instance.GetAchievementProgress("Facebook"));
    });
}
