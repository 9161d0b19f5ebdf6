/*
 * Checks which app is promoted and where its popup leads. The first test calls the weighted choice
 * directly; the others boot a game with device or configuration settings and wait for
 * toPromoteNext, which is filled some time after the start. From there they follow the popup to
 * its store link, or see how it behaves on top of a level's help.
 */
using static Fizzmoth.Game.Tests.StoreFixture;

namespace Fizzmoth.Game.Tests;

public sealed class PromotionTests
{
    /// <summary>
    /// The first app takes the rolls up to and including its own weight: with weights 1 and 3, a
    /// roll of 1 picks the first app and 2 the second.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 0), InlineData(1, 3, 1, 0), InlineData(1, 3, 2, 1)]
    public void A_roll_that_equals_a_weight_still_picks_that_app(int first, int second, int roll, int picked)
    {
        PromoApp[] apps = [new() { weightage = first }, new() { weightage = second }];
        Assert.Same(apps[picked], AppInstallChecker.PickByWeight(apps, roll));
    }

    [Fact]
    public void The_map_promotes_an_app_that_is_not_installed_and_leads_to_its_page()
    {
        using var profile = Player().WithSettings("device", """{ "installedApps": ["com.quib.snailhornrally"] }""");
        FreshGame.Booted(profile, game =>
        {
            game.Until(() => AppInstallChecker.Instance.toPromoteNext is not null);
            game.OpenMap();
            game.Tap("PromotedApp");
            game.Until("Lilypad Airmail");
            // The picture arrives later than the text, so it has its own wait.
            game.Until(() => CrossPromoUI.Instance.img.OverrideSprite is Photo);
            game.Tap("Install");
            game.Until("Copy");
            Assert.Contains(Sight.Texts(), text => text.StartsWith("https://") && text.Contains("?id=com.quib.lilypadairmail&referrer="));
        });
    }

    [Fact]
    public void A_promoted_app_left_standing_over_a_level_s_help_is_pressed_by_no_one_but_the_player_and_then_both_close()
    {
        using var profile = Player(194);
        FreshGame.Booted(profile, game =>
        {
            game.Until(() => AppInstallChecker.Instance.toPromoteNext is not null);
            game.OpenMap();
            CrossPromoUI.Instance.Show(AppInstallChecker.Instance.GetAppToPromote()!);
            game.OpenLevel(14);
            var linkOffered = false;
            // Looks at the screen on each step and keeps a true result, so a link dialog that
            // opens only briefly is noticed too.
            game.Stepped += () => linkOffered |= Sight.Texts().Contains("Open this link?");

            // The help waits under the popup, and the bot may press neither.
            Assert.Throws<DriveException>(() => new Bot(game).WaitForTurn());
            Assert.Contains("New Ball Unlocked", Sight.Texts());
            Assert.False(linkOffered);

            game.Tap("Close");
            // Once the player has closed the popup, the bot can reach its turn and the popup is no
            // longer active.
            Assert.True(new Bot(game).WaitForTurn());
            Assert.False(CrossPromoUI.Instance.Owner.Active);
        });
    }

    [Fact]
    public void Neither_the_game_itself_nor_an_untestable_entry_keeps_the_next_app_from_being_promoted()
    {
        // The entries that must be passed over weigh 99 and the valid one 1, so counting either of
        // them would very likely change the choice.
        using var profile = Player().WithSettings("device", Iphone).WithSettings("game-config", """
            { "toPromote": [
                null,
                { "name": "Self", "package": "com.quib.fizzmoth", "iosUrl": "self://", "weightage": 99 },
                { "name": "Untestable", "package": "a", "weightage": 99 },
                { "name": "Sly", "package": "b&id=c d", "iosUrl": "sly://", "weightage": 1 } ] }
            """);
        FreshGame.Booted(profile, game =>
        {
            game.Until(() => AppInstallChecker.Instance.toPromoteNext is not null);
            var app = AppInstallChecker.Instance.toPromoteNext!;
            Assert.Equal("Sly", app.name);
            // The package name contains characters with a meaning in a query. Escaped as %26, %3D
            // and %20 they stay inside the one id value and cannot add a second.
            Assert.All(StoreLinks.Instance.To(app), link => Assert.Contains("?id=b%26id%3Dc%20d&", link));
        });
    }
}
