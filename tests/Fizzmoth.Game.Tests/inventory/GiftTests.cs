/*
 * Checks that gifts are credited exactly once, whatever interrupts their flight to the counters. A
 * given reward is first kept in a stored list, GiftUI.PendingGifts, and only reaches the wallet
 * when it lands, so a later start on the same profile can deliver what a kill cut short. Tests
 * compare Held, the gems and bombs together, before and after such interruptions.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Tests;

public sealed class GiftTests
{
    static GiftManager Gifts => GiftManager.Instance;

    static (int Gems, int Bombs) Held => (ItemManager.Gems, BoostManager.Instance.GetBoostCount(BoostType.Bomb));

    /// <summary>
    /// Builds new rewards at each read, so no test reuses an object that has already been given.
    /// </summary>
    static GiftReward[] GemsAndBombs => [new(GiftType.GEMS, 30, ReasonLabel.AdminGift), new(GiftType.BOMB, 2)];

    /// <summary>
    /// The kills fall early and late in the flights of the first two runs. Whatever the mix of
    /// delivered and pending, the third run must end with 30 gems and 2 bombs and nothing left to
    /// award.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.3f), InlineData(1.5f, 3f), InlineData(3f, 0.3f)]
    public void Rewards_arrive_once_however_often_the_game_is_killed(float firstKill, float secondKill)
    {
        using var profile = Player.With();
        Player.OnMap(profile, game =>
        {
            Gifts.GiveGifts(GemsAndBombs);
            game.Wait(firstKill);
            game.Kill();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(secondKill);
            game.Kill();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(4);
            Assert.Equal((30, 2), Held);
            Assert.Equal("[]", Prefs.GetString("GiftUI.PendingGifts"));
        });
    }

    [Fact]
    public void A_reward_in_the_air_is_neither_given_again_nor_credited_twice()
    {
        using var profile = Player.With();
        Player.OnMap(profile, game =>
        {
            var gems = new GiftReward(GiftType.GEMS, 30, ReasonLabel.AdminGift);
            Gifts.GiveGift(gems);
            Assert.False(GiftUI.Instance.AwardPendingGifts());
            // The same object is given while it is still flying. The balance stays at zero until
            // the landing and then reads 30, not 60.
            Gifts.GiveGift(gems);
            Assert.Equal((0, 0), Held);
            game.Wait(4);
            Assert.Equal((30, 0), Held);
            Assert.False(GiftUI.IsFirstGift(ReasonLabel.AdminGift));
        });
    }

    [Theory]
    [InlineData("""[{"Id":"a","type":0,"quantity":1,"reason":0},null]"""), InlineData("{broken")]
    public void A_stored_reward_that_cannot_fly_does_not_hold_up_the_map(string stored)
    {
        using var profile = Player.With().WithPref("GiftUI.PendingGifts", stored);
        Player.OnMap(profile, game =>
        {
            game.Until(ShowAdPopup.Instance.CanMoveLevelIndicator);
            Assert.False(GiftUI.Instance.AwardPendingGifts());
            game.Tap("Lives");
        });
    }

    [Theory]
    [InlineData("sequence"), InlineData("spaced"), InlineData("burst"), InlineData("time stopped")]
    public void A_list_completes_once_and_only_when_all_of_it_is_credited(string road)
    {
        using var profile = Player.With();
        Player.OnMap(profile, game =>
        {
            // Each completion records what is held at that moment, so one entry of (30, 2) proves
            // both that the callback ran once and that it ran after the last credit.
            List<(int, int)> completions = [];
            GiftReward[] list = [.. GemsAndBombs, new(GiftType.JACKPOT)];
            // At a scale of zero, scaled time stands still, so the awards must get through without
            // relying on it.
            Time.Scale = road == "time stopped" ? 0 : 1;
            if (road == "burst")
            {
                Gifts.GiveGiftsInBurst(list, null, () => completions.Add(Held));
            }
            else
            {
                Gifts.GiveGiftInSequence(list, null, road == "spaced" ? 0.5f : null, () => completions.Add(Held));
            }

            game.Wait(8);
            Assert.Equal([(30, 2)], completions);
            Assert.True(GiftUI.Instance.IsNotAwardingGift());
            Assert.Equal((0, false), (GiftUI.Instance.giftTopBar.counter, GiftUI.Instance.giftBoostUI.Owner.Active));
        });
    }

    [Fact]
    public void The_random_gift_holds_only_what_the_player_can_use()
    {
        using var profile = Player.With(level: 7);
        FreshGame.Booted(profile, _ =>
        {
            // The query is lazy and runs when the assertion reads it, inside the game. Of 200
            // draws at level 7 only gems and bombs may appear, sorted so that the order of drawing
            // does not matter.
            var drawn = Enumerable.Range(0, 200).Select(_ => Gifts.GetRandomGift(false, true, true, false).type);
            Assert.Equal([GiftType.GEMS, GiftType.BOMB], drawn.Distinct().Order());
        });
    }
}
