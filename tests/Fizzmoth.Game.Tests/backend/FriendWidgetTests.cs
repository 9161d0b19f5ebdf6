/*
 * Runs the game headlessly against a sandbox server and checks what the player sees of friends,
 * scores, photos and stars. Most tests start from FreshGame.Booted, put scores on the server
 * through BackendCaller before LogIn so that the login finds them, then drive the screens by name
 * with Tap and Until. The star test differs: it scripts a Journey over a TestProfile, so that it
 * can read the stored preferences once the play is over.
 */
using static Fizzmoth.Game.Tests.Accounts;

namespace Fizzmoth.Game.Tests;

public sealed class FriendWidgetTests
{
    [Fact]
    public void The_friend_to_beat_moves_up_the_level_board_as_the_score_passes_each() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(2);
        new BackendCaller(game.Sandbox.Server, "1002").Save("Milo", 1, 301);
        new BackendCaller(game.Sandbox.Server, "1003") { PhotoUrl = "file:///etc/passwd" }.Save("<size=9>Juno Bell", 1, 301, 5);
        new BackendCaller(game.Sandbox.Server, "1004").Save("Otis", 1, 11);
        LogIn(game);
        game.Wait(25);
        game.Tap("Play");
        game.Until("MAP");
        game.Tap("Level2");
        game.Until("Otis");
        // Two scores tie at 301, so the score alone does not order them: 1003 must come first and
        // be the only top ranker. The player, 1001, saved nothing and is still listed, with 0.
        Assert.Equal(
            [("1003", 301, true), ("1002", 301, false), ("1004", 11, false), ("1001", 0L, false)],
            QuibasLBCanvas.Instance.LevelScoreList.Select(entry => (entry.GetFbId(), entry.Score, entry.IsTopRanker)));

        // The server keeps no picture but its own, so the card shows Juno's picture from the network, and her name as it is.
        var juno = QuibasLBCanvas.Instance.GetInChildren<QuibasLBFriendUI>()!;
        game.Until(() => juno.photo!.Sprite is Photo);
        // An empty alternate text means that the photo has replaced it. PlainText still holding
        // the size tag in the name shows that it is displayed as typed, not applied as markup.
        Assert.Equal("", juno.alternatePhotoText!.Label!.PlainText);
        Assert.StartsWith("<size=9>J", juno.nameText!.Label!.PlainText);

        game.Tap("PlayLevel");
        game.Until("GAME");
        var widget = Scenes.FindComponent<FbFriend>()!;
        List<string> shown = [];
        // The watcher must be spawned before the bot plays, because shown[0] has to be the target
        // at the start: 11, the lowest score above the player's 0. The last text is empty once all
        // three friends are passed.
        new SceneObject("Watcher").With(new Watcher(() => shown.Add(widget.score.Get()))).Spawn();
        new Bot(game).Play();
        Assert.Equal("11", shown[0]);
        Assert.Equal("", shown[^1]);
        game.Wait(1.1f);
        Assert.Same(QuibasLBCanvas.Instance.MyPhoto, widget.photo.OverrideSprite);
    });

    [Fact]
    public void A_tap_with_nobody_to_beat_pauses_the_level_in_a_way_that_can_be_ended() => FreshGame.Booted(game =>
    {
        LogIn(game);
        game.StartLevel(8);
        game.Tap("FriendToBeat");
        game.Wait(1);
        Assert.True(GameplayController.Instance.gamePaused);
        game.Back();
        Assert.False(GameplayController.Instance.gamePaused);
    });

    [Fact]
    public void A_late_picture_does_not_land_on_a_card_that_shows_somebody_else() => FreshGame.Booted(game =>
    {
        var card = FriendWidgets.Card().Spawn().Require<QuibasLBFriendUI>();
        card.Initialize(new QuibasLBFriend("1", "Milo", new BackendCaller(game.Sandbox.Server, "1002").PhotoUrl));
        // No step runs between the two calls, so Milo's picture can only arrive when the card is
        // already Juno's. Juno has no address, so her name stands in for the photo.
        card.Initialize(new QuibasLBFriend("2", "Juno", ""));
        game.Wait(1);
        Assert.IsNotType<Photo>(card.photo!.Sprite);
        Assert.Equal(("Juno", "Hello"), (card.alternatePhotoText!.Get(), card.scoreText!.Get()));
    });

    [Fact]
    public void The_leaderboard_opens_although_the_profile_cannot_be_loaded() => FreshGame.Booted(game =>
    {
        // The constructor puts the wiretap in Web.Transport, so the instance needs no variable,
        // but it must exist before LogIn. Silence never completes, so the leaderboard opens only
        // if the game stops waiting by itself, within the 35 seconds allowed.
        _ = new Wiretap { Answers = { ["me"] = Wiretap.Silence } };
        LogIn(game);
        game.Until("CloseLeaderboard", seconds: 35);
        Assert.Null(Phone.Social.User);
    });

    [Fact]
    public void Newly_won_stars_wait_for_the_icon_and_fly_to_the_count_once()
    {
        using var profile = new TestProfile().WithPref("MaxUnlockedLevel", 7).WithPref("PlayedLevel", 6);
        using var journey = new Journey(profile);
        journey.Do("until MENU", "tap Play", "until MAP", "tap Level7", "tap PlayLevel", "play", "until Next", "tap Next");
        journey.Inside(game =>
        {
            game.Until("MAP");
            game.Until("UnlockOk");
            Assert.DoesNotContain("ui/trophy", game.Heard);
            game.Tap("UnlockOk");
            game.Until("PlayLevel");
            game.Wait(2);
            // Without this check, a level won with no stars would satisfy the next line with 0
            // equal to 0.
            Assert.NotEqual(0, LevelProgressStore.GetStar(7));
            Assert.Equal(LevelProgressStore.GetStar(7), game.Heard.Count(sound => sound == "ui/trophy"));
            Assert.Null(MapWorldManager.Instance.GetLevelButton(7)!.Owner.Find("Trophy"));
        });
        Assert.Equal(-1, journey.Pref<int>("PlayedLevel"));
    }

    sealed class Watcher(Action look) : Component
    {
        protected override void OnUpdate() => look();
    }
}
