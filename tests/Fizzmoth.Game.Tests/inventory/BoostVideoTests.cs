/*
 * Follows the boosts offered for watching a rewarded video, both on the map before a level and
 * beside the cannon within one. An offer needs a loaded video, so each test calls LoadVideo first
 * and then Watch, which taps through the offer, the player and its closing button.
 */
namespace Fizzmoth.Game.Tests;

public sealed class BoostVideoTests
{
    static GameplayController Level => GameplayController.Instance;

    [Fact]
    public void A_video_before_a_level_gives_one_boost_for_it_and_is_not_offered_again()
    {
        using var profile = Player.With(level: 41);
        Player.OnMap(profile, game =>
        {
            LoadVideo(game);
            game.Tap("Level41");
            Watch(game, "FreePreLevelBoost");
            game.Until(() => BoostManager.Instance.IsFreeBoost(BoostType.Arrow));
            game.Tap("Close");
            // Loads a video again so that the missing offer below can only come from the boost
            // already given, not from a lack of videos.
            LoadVideo(game);
            game.Tap("Level41");
            game.Wait(1);
            Assert.DoesNotContain(Sight.Texts(), text => text.Contains("Free Booster"));
        });
    }

    [Theory]
    [InlineData(5, true), InlineData(6, false)]
    public void A_video_loads_the_cannon_with_a_boost_until_the_sixth_shot(int shots, bool offered)
    {
        using var profile = Player.With(level: 41);
        FreshGame.Booted(profile, game =>
        {
            LoadVideo(game);
            game.StartLevel(12);
            game.Wait(1.5f);
            // Lowering the remaining count stands in for shooting: after five shots the offer is
            // still up, after six it is gone.
            Level.remainBubbleShoot -= shots;
            game.Wait(1);
            Assert.Equal(offered, Level.gameSceneController.freeBoostButton!.Owner.Active);
            if (offered)
            {
                Watch(game, "FreeBoost");
                game.Until(() => Level.HasLoadedBoostBall(BubbleIds.BOMB, BubbleIds.MAGIC));
            }
        });
    }

    static void LoadVideo(HeadlessGame game) => game.Until(() => AdvManager.Instance.HasRewardedVideo(true));

    static void Watch(HeadlessGame game, string offer)
    {
        game.Tap(offer);
        game.Tap("WatchVideo");
        game.Until("AdDone");
        game.Tap("AdDone");
    }
}
