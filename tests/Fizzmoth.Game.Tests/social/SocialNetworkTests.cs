/*
 * Checks the social login from both ends: the game's managers on one side, the sandbox server's
 * tokens and answers on the other. The tests about kept logins run the game twice on one profile,
 * so the second run starts from what the first one stored. The others use a single run to ask the
 * server directly, collect the login reward or send an invite.
 */
namespace Fizzmoth.Game.Tests;

/// <summary>The social login, its server, and the rewards that hang on it.</summary>
public sealed class SocialNetworkTests
{
    [Fact]
    public void A_kept_login_is_announced_once_when_the_connection_returns()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            game.Boot();
            game.Tap("Connect");
            game.LogIn();
        });
        FreshGame.Run(profile, game =>
        {
            var announced = 0;
            FacebookManager.OnLogin += () => announced++;
            // The network goes down before the boot, so neither the boot nor the explicit Login
            // call may announce anything until it is back.
            game.Sandbox.Network.Online = false;
            game.Wait(0.1f);
            game.Boot();
            FacebookManager.Instance.Login();
            Assert.Equal(0, announced);

            game.Sandbox.Network.Online = true;
            game.Wait(5);
            Assert.Equal(1, announced);
            Assert.Equal("Ada Reed", Phone.Social.User?.Name);
            Assert.Equal(["1002", "1003", "1004"], Phone.Social.FriendIds);
            Assert.Equal("1001", game.Sandbox.Server.Social.AccountOf(FacebookManager.Instance.TokenString));
            // The token stands for the login, so it must not appear in any log line.
            Assert.DoesNotContain(game.LogLines, line => line.Contains(FacebookManager.Instance.TokenString));
        });
    }

    [Fact]
    public void A_login_that_the_server_no_longer_knows_is_asked_for_again()
    {
        using var profile = new TestProfile();
        FreshGame.Booted(profile, game =>
        {
            Accounts.LogIn(game);
            game.Until(() => QuibasLogin.Instance.IsLoggedIn);
        });
        // Removing the server's record between the runs leaves the profile's own login in place
        // but makes it unknown to the server.
        File.Delete(Path.Combine(profile.Folder, "server", "social-logins.json"));
        FreshGame.Booted(profile, game =>
        {
            game.Until("Log in as");
            game.LogIn();
            game.Until(() => QuibasLogin.Instance.IsLoggedIn);
            Assert.Equal("1001", game.Sandbox.Server.Social.AccountOf(FacebookManager.Instance.TokenString));
        });
    }

    [Fact]
    public void The_network_tells_nothing_without_the_right_token() => FreshGame.Run(game =>
    {
        var server = game.Sandbox.Server;
        int Ask(string query, string token) => server.Answer(new WebRequest("GET", $"{Web.Server}/graph/{query}")
        {
            Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + token },
        }).Status;

        // This token covers the email only: the plain query gives 200 and the friends query 403.
        // An account id used as a token gives 401.
        var withoutFriends = server.Social.IssueToken("1002", "email");
        Assert.Equal(200, Ask("me", withoutFriends));
        Assert.Equal(403, Ask("me?fields=friends", withoutFriends));
        Assert.Equal(401, Ask("me", "1002"));
        Assert.Equal(404, Ask("9/picture", ""));
        Assert.Null(server.Social.AccountOf(""));
    });

    [Fact]
    public void The_login_row_asks_again_for_a_refused_friends_permission_and_then_pays() => FreshGame.Booted(game =>
    {
        Assert.False(QuibSocialRewarder.Instance.IsAvailable(RewardAction.FB_LOGIN));
        // The reward is not available at first, so 25 hours pass before the rewards are set and
        // shown.
        game.Skip(25 * 3600);
        QuibSocialRewarder.Instance.SetCoinReward();
        SocialRewardsUI.Instance.Show(RewardType.GOLD);
        game.Tap("RewardLogin");
        game.LogIn("Allow without friends");
        Assert.False(SocialRewardsUI.Instance.IsRewardPending);
        // Friends stays null after the partial consent, and no reward is pending yet; the second
        // tap on the row asks for the rest.
        Assert.Null(Phone.Social.Friends);

        // The sum is worked out before the second tap, because collecting changes the gem count.
        var expected = ItemManager.Gems + QuibSocialRewarder.Instance.GetCoinReward(RewardAction.FB_LOGIN);
        game.Tap("RewardLogin");
        game.Tap("Allow");
        game.Tap("CollectReward");
        game.Wait(5);
        Assert.Equal(expected, ItemManager.Gems);
        Assert.True(game.Shows("Collected"));
    });

    [Theory]
    [InlineData("Milo Brass", true), InlineData("Cancel", false)]
    public void An_invite_counts_when_it_reaches_somebody(string choice, bool counts) => FreshGame.Booted(game =>
    {
        FacebookManager.Instance.Login();
        game.LogIn();
        bool? reported = null;
        FbAppRequestManager.Instance.InviteAll(sent => reported = sent);
        game.Tap(choice);
        FbAppRequestManager.Instance.Initialize();
        Assert.Equal(counts, reported);
        // The gap check is true while no invite has counted, so it is the opposite of the expected
        // result, even after another Initialize.
        Assert.Equal(!counts, FbAppRequestManager.Instance.LastInvitedHoursGap(48));
    });
}
