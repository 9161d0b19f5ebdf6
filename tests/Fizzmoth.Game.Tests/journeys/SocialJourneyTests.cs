/*
 * Walks through the social features by tapping the same controls a player would, with chosen names
 * standing for accounts and friends. What the game sends out lands in the profile's outboxes,
 * named "social", "shared" and "ratings", and the tests read those to see what was really sent.
 * Restarts in between show that a login or a result was stored.
 */
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

/// <summary>The social features, reached as a player reaches them.</summary>
public sealed class SocialJourneyTests
{
    [Fact]
    public void A_player_connects_invites_posts_for_gems_and_disconnects()
    {
        using var profile = new TestProfile().WithPref("MaxUnlockedLevel", 57);
        using var journey = new Journey(profile);
        journey.Do("until MENU", "tap ConnectInfo", "tap ConnectNow", "tap Ada Reed", "tap Allow", "wait 20");
        Assert.DoesNotContain("Connect", journey.Controls);
        // Being connected must also change the game itself, here the cap of lives.
        journey.Inside(_ => Assert.Equal(6, ItemManager.CapOfLife));

        journey.Do("tap Play", "until MAP", "tap Yes", "tap Milo Brass", "tap AddFriend", "tap Invite all", "wait 1");
        // Noted just before the post, so that only its reward is in the difference below.
        var gems = journey.Pref<int>("Gems");
        journey.Do("tap Gems", "tap FreeGems", "tap RewardPost", "tap Post", "tap CollectReward", "wait 6");
        Assert.Contains(journey.Pref<int>("Gems") - gems, AppConfig.GoldGiftFbTwitterPost);
        // The friend picked by hand and "Invite all" give one invitation each, and the post comes
        // after both.
        Assert.Equal(["invite", "invite", "post"], profile.Outbox("social").Select(sent => (string?)sent["Kind"]));
        // The reward cannot be collected again straight away.
        journey.Inside(_ => Assert.False(QuibSocialRewarder.Instance.IsAvailable(RewardAction.FB_POST)));

        // The login has to outlast the restart, or there would be no Disconnect to tap.
        journey.Restart();
        journey.Do("until MENU", "tap Settings", "tap Disconnect", "tap Yes", "until Connect");
        journey.Inside(_ => Assert.False(FacebookManager.Instance.IsLoggedIn));
    }

    [Fact]
    public void A_signed_in_player_shares_a_win_and_finds_it_on_the_leaderboard()
    {
        using var journey = new Journey();
        journey.Do("until MENU", "tap OpenMenu", "tap GameServices", "tap Juno Bell", "tap CloseMenu", "tap Play", "until GAME", "play");
        journey.Do("until ShareScreenshot", "tap ShareScreenshot", "tap Copy");
        Assert.Single(journey.Profile.Outbox("shared"));

        // The win is looked up after a restart, so the leaderboard cannot be showing something
        // held in memory.
        journey.Restart();
        journey.Do("until MENU", "tap OpenMenu", "tap GameServices", "tap Achievements", "until 0 of 29 unlocked", "tap Close");
        journey.Do("tap Leaderboard", "until Highest level");
        // Reads the row as three texts in a row from the player's name on, ending with level 1,
        // the one just won.
        Assert.Equal(["Juno Bell", "You", "1"], journey.Texts.SkipWhile(text => text != "Juno Bell").Take(3));
    }

    [Fact]
    public void Support_can_read_the_block_in_a_mail_from_the_settings()
    {
        using var journey = new Journey();
        journey.Do("until MENU", "tap Settings", "tap ContactUs", "tap Send", "tap Rate", "tap Stars4", "wait 12");
        Assert.Single(journey.Profile.Outbox("ratings"));

        var mail = Assert.Single(journey.Profile.Outbox("shared"));
        Assert.Equal(("support@fizzmoth.example", "Fizzmoth Feedback "), ((string?)mail["To"], (string?)mail["Subject"]));
        var lines = ((string)mail["Text"]!).Split('\n');
        Assert.Equal($"{new string('-', 126)}[] Android : English{new string('-', 42)}", lines[25]);
        var block = lines[26];
        // Decrypted with the game's own code; the names are compared in order, so adding, renaming
        // or moving a member fails here.
        journey.Inside(_ => Assert.Equal(
            ["tier", "device", "data", "gameStore", "purchasedIds", "awardedIds", "billingStatus"],
            JObject.Parse(QuibCrypter.Decrypt(block, "")).Properties().Select(member => member.Name)));
    }
}
