/*
 * Drives the lucky wheel in a headless game and checks where it stops, what a spin pays and what
 * survives a quit or a kill. OnWheel starts a profile at level 30, opens the wheel from the map
 * and hands the running game to the test body. The tests that need a second start call
 * Player.OnMap twice on one profile instead, so the second run knows only what the first one
 * stored. The static properties look up the wheel, the boosts and the pending gifts afresh on each
 * read, so they belong inside a running game's callback.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Tests;

public sealed class WheelTests
{
    static LuckyWheel Wheel => Scenes.FindComponent<LuckyWheel>()!;

    /// <summary>
    /// Sums the stock over the kinds in GiftKinds.LevelBoosts, so a test can count won boosts
    /// without knowing which kind was drawn.
    /// </summary>
    static int BoostsHeld => GiftKinds.LevelBoosts.Sum(kind => BoostManager.Instance.GetBoostCount(GiftKinds.BoostOf(kind)));

    /// <summary>
    /// Read from the stored preference rather than from the dialog, so it shows what a kill would
    /// leave behind; a null result counts as no gifts.
    /// </summary>
    static List<GiftReward> Flying => QuibJsonConvert.DeserializePrefs<List<GiftReward>>("GiftUI.PendingGifts") ?? [];

    [Theory]
    [InlineData(0.1f), InlineData(1.3f), InlineData(4f)]
    public void The_wheel_stops_in_the_sector_it_was_given_with_that_prize_under_the_pointer(float held) => OnWheel(0, game =>
    {
        // These nine entries cover sectors 0 to 7, with 3 twice in a row so that the wheel must
        // also turn back to the sector it already stands on.
        foreach (var section in new[] { 0, 7, 3, 3, 6, 1, 5, 2, 4 })
        {
            // Cleared for each spin, or the wait below would end at once on the last spin's
            // answer.
            int? result = null;
            Wheel.Initialize(section, null, null, stop => result = stop);
            Wheel.TapDown();
            game.Wait(held);
            Wheel.TapUp();
            game.Until(() => result is not null, 12);

            Assert.Equal(section, result);
            // The picture highest on the screen is the one under the pointer, so this checks what
            // the player sees apart from the number the callback reports.
            var topmost = Wheel.wheelImage.Owner.Children.MaxBy(prize => prize.Children[0].Transform.Position.Y)!;
            Assert.Equal(WheelPrizes.GetPrize(section).ToString(), topmost.Name);
        }
    });

    [Theory]
    [InlineData("held", false), InlineData("turning", true), InlineData("turning", false)]
    public void A_spin_cut_short_is_still_there_next_time(string moment, bool killed)
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            Open(game);
            game.Press(540, 900);
            if (moment == "turning")
            {
                game.Release();
                // Two seconds after the release the wheel must still be turning, or the case would
                // end the game after the prize instead of before it.
                game.Wait(2);
                Assert.True(Wheel.isRotating);
            }

            game.Wait(0.2f);
            (killed ? game.Kill : (Action)game.Quit)();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(4);
            // The interrupted spin counts as one spin in hand and has paid neither gems nor
            // boosts.
            Assert.Equal((1, 0, 0), (ItemManager.Spins, ItemManager.Gems, BoostsHeld));
        });
    }

    [Theory]
    [InlineData(0f), InlineData(0.6f), InlineData(4f)]
    public void The_prize_that_the_wheel_stops_on_is_paid_once_whenever_the_game_is_killed(float killedAfter)
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            Open(game);
            game.Tap("Spin");
            // A stored gift means that the prize is decided but not yet paid out, which is the
            // earliest moment worth a kill.
            game.Until(() => Flying.Count > 0);
            var prize = WheelPrizes.GetPrize(WheelMaths.SectionAt(Wheel.GetAngle()));
            Assert.True(prize == GiftType.JACKPOT ? Flying.Count == 3 : Flying.Single().type == prize);
            // The expected winnings cross to the second run in the profile's own preferences,
            // since the prize is not known beforehand.
            Prefs.SetInt("WonGems", Flying.Where(gift => gift.type == GiftType.GEMS).Sum(gift => gift.quantity));
            Prefs.SetInt("WonBoosts", Flying.Count(gift => gift.type != GiftType.GEMS));
            // One frame passes even when killedAfter is 0.
            game.Step();
            game.Wait(killedAfter);
            game.Kill();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(4);
            // An exact match catches both a gift lost in the kill, which gives too little, and one
            // paid again, which gives too much.
            Assert.Equal((0, Prefs.GetInt("WonGems"), Prefs.GetInt("WonBoosts")), (ItemManager.Spins, ItemManager.Gems, BoostsHeld));
        });
    }

    [Fact]
    public void Each_bought_spin_costs_more_is_paid_once_and_is_not_charged_when_the_free_one_is_due() => OnWheel(500, game =>
    {
        var dialog = Scenes.FindComponent<SpinWheelUI>()!;
        SpinOut(game);
        foreach (var price in new[] { 20, 30 })
        {
            // Read anew for each price, because the spin before may have won gems.
            var gems = ItemManager.Gems;
            dialog.BuySpinClicked();
            // The second click comes while a spin is already in hand and must charge nothing: from
            // 500 gems the first round leaves 480, not 450.
            dialog.BuySpinClicked();
            Assert.Equal((gems - price, 1), (ItemManager.Gems, ItemManager.Spins));
            SpinOut(game);
        }

        var before = ItemManager.Gems;
        // Puts the end of the free spin's wait one second into the past, so the next click must
        // give that spin for nothing and set the price back to 20.
        QuibEventManager.Instance.ResetEventTo(FreeSpin.MY_EVENT_KEY, 86400, QuibEventManager.Instance.GetNow().AddSeconds(-1));
        dialog.BuySpinClicked();
        Assert.Equal((before, 1, 20), (ItemManager.Gems, ItemManager.Spins, dialog.GetSpinPrice()));
    });

    [Fact]
    public void A_turning_wheel_cannot_be_left_and_a_spin_that_falls_due_under_it_is_armed_afterwards() => OnWheel(0, game =>
    {
        game.Tap("Spin");
        game.Back();
        // 25 hours is more than the 86400 seconds of the free spin's wait, so the spin falls due
        // while the wheel turns.
        game.Skip(25 * 3600);
        game.Wait(1);
        Assert.True(Wheel.isRotating);
        game.Until(() => !Wheel.isRotating);
        Assert.Equal((true, 1), (Wheel.CanSpin, ItemManager.Spins));
    });

    static void OnWheel(int gems, Action<HeadlessGame> body)
    {
        using var profile = Player.With(gems, level: 30);
        Player.OnMap(profile, game =>
        {
            Open(game);
            body(game);
        });
    }

    static void Open(HeadlessGame game)
    {
        game.Tap("SpinWheel");
        game.Wait(1);
    }

    static void SpinOut(HeadlessGame game)
    {
        Wheel.TapDown();
        Wheel.TapUp();
        // Waits for the pending gifts as well as the wheel, so that winnings do not arrive in the
        // middle of a later gem count.
        game.Until(() => !Wheel.isRotating && Flying.Count == 0);
    }
}
