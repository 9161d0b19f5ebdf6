/*
 * Covers what boosts cost, how they are bought or given, and when a chosen one is spent and
 * applied. Most tests build a stored profile with the gems or level they need, start a headless
 * game on it, drive it with taps or direct manager calls, and let game time pass with Wait or
 * Until before asserting. The managers are read through properties at each use, so a test always
 * asks the instance of the game then running. Where persistence matters, a second start on the
 * same profile reads back what the first one stored.
 */
using static Fizzmoth.Game.Inventory.BoostType;

namespace Fizzmoth.Game.Tests;

public sealed class BoostTests
{
    static BoostManager Boosts => BoostManager.Instance;

    static GameplayController Level => GameplayController.Instance;

    /// <summary>
    /// Two cost the full 2 × 35 = 70, while five cost 165 instead of 175 and ten 315 instead of
    /// 350. Five per cent off 175 would be 166.25, so the 165 case also pins down that the price is
    /// rounded downwards.
    /// </summary>
    [Theory]
    [InlineData(35, 2, 70), InlineData(35, 5, 165), InlineData(35, 10, 315), InlineData(40, 5, 190), InlineData(60, 5, 285)]
    public void Larger_packs_are_cheaper(int each, int count, int price) => Assert.Equal(price, BoostCatalogue.PackPrice(each, count));

    [Fact]
    public void A_pack_bought_in_a_level_is_paid_once_loads_the_cannon_and_survives_a_kill()
    {
        using var profile = Player.With(gems: 400, level: 13);
        FreshGame.Booted(profile, game =>
        {
            game.StartLevel(12);
            game.Tap("Bomb");
            game.Tap("Buy5");
            // A direct second purchase right after the tap on Buy5, as a double press would cause.
            // It must neither charge 70 more nor add two bombs, or the totals after the restart
            // would be off.
            BoostDialogUI.Instance.BuyBoostPressed(2, 70);
            game.Wait(0.4f);
            Assert.False(Level.IsGameTouchActive);
            game.Wait(0.6f);
            Assert.True(Level.IsGameTouchActive && Level.HasLoadedBoostBall(BubbleIds.BOMB));

            game.Tap("Bomb");
            game.Until("You are already using bomb boost");
            game.Kill();
        });
        // 235 is 400 less one pack of five at 165, and 4 is the five bombs less the one loaded.
        // The tap on Bomb while one was loaded must not have cost another.
        FreshGame.Booted(profile, _ => Assert.Equal((235, 4), (ItemManager.Gems, Boosts.GetBoostCount(Bomb))));
    }

    [Fact]
    public void A_boost_that_finds_the_cannon_empty_waits_for_the_next_bubble() => FreshGame.Booted(game =>
    {
        game.OpenLevel(6);
        game.Until(() => GameplayController.HasInstance);
        // Guards the premise: if a bubble were already loaded here, the test would pass without
        // any waiting being exercised.
        Assert.False(Level.HasLoadedBubble());
        BoostDialogUI.Instance.ChangeToBoostBubble(Magic);
        game.Until(() => Level.HasLoadedBoostBall(BubbleIds.MAGIC));
    });

    [Fact]
    public void A_boost_bought_before_a_level_is_chosen_and_then_spent_and_applied_at_its_start()
    {
        using var profile = Player.With(gems: 70, level: 41);
        Player.OnMap(profile, game =>
        {
            game.Tap("Level41");
            game.Tap("Arrow");
            game.Tap("Buy2");
            game.Tap("PlayLevel");
            game.Until(() => GameplayController.HasInstance && Level.IsUsingAimBooster && Level.IsGameTouchActive);
            // The 70 gems bought exactly two arrows, and starting the level took one of them and
            // one life.
            Assert.Equal((0, 4, 1), (ItemManager.Gems, ItemManager.Lifes, Boosts.GetBoostCount(Arrow)));
            Assert.Empty(Boosts.preLevelBoosts);
        });
    }

    [Fact]
    public void The_level_that_introduces_a_boost_leads_the_player_to_two_for_nothing()
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            game.Tap("Level30");
            game.Wait(1);
            game.Tap("Spotlight");
            game.Until(() => Boosts.IsPreLevelBoostActivated(Arrow));
            // The arrow is chosen but still counted, since a chosen boost is only spent when its
            // level starts.
            Assert.Equal((0, 2), (ItemManager.Gems, Boosts.GetBoostCount(Arrow)));
            game.Tap("PlayLevel");
        });
    }

    [Fact]
    public void The_lesson_on_the_bomb_loads_one_of_two_free_ones()
    {
        using var profile = Player.With(level: 7);
        FreshGame.Booted(profile, game =>
        {
            game.OpenLevel(7);
            game.Until("TryBoost");
            game.Tap("TryBoost");
            game.Tap("DismissSpotlight");
            game.Until(() => Level.HasLoadedBoostBall(BubbleIds.BOMB) && Level.IsGameTouchable());
            // Two bombs were given without gems, and loading one leaves one.
            Assert.Equal((0, 1), (ItemManager.Gems, Boosts.GetBoostCount(Bomb)));
        });
    }

    [Fact]
    public void A_free_boost_that_was_dropped_does_not_make_an_owned_one_free() => FreshGame.Booted(_ =>
    {
        Boosts.AddBoost(Arrow, 1, false, ReasonLabel.Testing, false);
        Boosts.AddFreeAwardedBoost(Arrow);
        Boosts.TogglePreLevelBoost(Sheild);
        // Choosing Sheild leaves it alone in the list, so the free Arrow has been dropped at this
        // point.
        Assert.Equal([Sheild], Boosts.preLevelBoosts);

        Boosts.TogglePreLevelBoost(Arrow);
        Boosts.MarkPreLevelBoostUsed();
        // The Arrow chosen again is the owned one, so its count must go from 1 to 0. A free mark
        // left over from the dropped one would have kept it at 1.
        Assert.Equal((0, 1), (Boosts.GetBoostCount(Arrow), Boosts.GetBoostCount(Sheild)));
    });

    [Fact]
    public void A_boost_of_endless_runs_left_chosen_is_neither_spent_nor_applied_in_a_level() => FreshGame.Booted(game =>
    {
        Boosts.AddBoost(Freeze, 1, false, ReasonLabel.Testing, false);
        // Read from the manager rather than assumed to be 1, so the test does not depend on what a
        // new player starts with.
        int owned = Boosts.GetBoostCount(Freeze);
        Boosts.TogglePreLevelBoost(Freeze);
        game.OpenLevel(6);
        game.Until(() => GameplayController.HasInstance && Level.gameStarted);
        game.Wait(3);
        Assert.Equal((owned, 0), (Boosts.GetBoostCount(Freeze), Boosts.preLevelBoosts.Count));
    });

    [Fact]
    public void Boosts_do_not_outlive_a_level_that_ends_while_they_are_applied() => FreshGame.Booted(game =>
    {
        Boosts.TogglePreLevelBoost(Arrow);
        Boosts.TogglePreLevelBoost(PlusBalls);
        game.OpenLevel(6);
        // The scene is left as soon as the Arrow works, when PlusBalls may still be waiting its
        // turn.
        game.Until(() => GameplayController.HasInstance && Level.IsUsingAimBooster);
        QuibSceneManager.LoadSceneAsync(Constants.Levels.MENU);
        game.Wait(5);
        Assert.Empty(Boosts.preLevelBoosts);
    });
}
