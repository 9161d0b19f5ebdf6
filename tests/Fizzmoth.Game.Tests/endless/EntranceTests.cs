/*
 * Follows the way from the map into the endless mode: the map button, the ticket with its price
 * and its refill, the free boost and the chests. Most tests go through InPopup, which starts on
 * the map with a prepared profile and opens the popup before the body runs. Profiles from
 * Runner.With hold one ticket, so SpendTicket comes first where a test needs the popup without
 * one.
 */
namespace Fizzmoth.Game.Tests.Endless;

public class EntranceTests
{
    [Theory]
    [InlineData(24, true, false), InlineData(25, true, true), InlineData(25, false, false)]
    public void The_map_button_needs_level_25_and_the_remote_switch(int level, bool switchedOn, bool opens)
    {
        using var profile = Runner.With(level: level).WithSettings("remote-config", $$"""{ "enable_loomvale": "{{switchedOn}}" }""");
        Player.OnMap(profile, _ => Assert.Equal(opens, Sight.Controls().Exists(control => control is { Name: "Loomvale", Enabled: true })));
    }

    /// <summary>
    /// The fill moves in whole quarters and stays at 0.75 even with 0.01 hours left, so the ticket
    /// does not look full before it is due.
    /// </summary>
    [Theory]
    [InlineData(6, 0), InlineData(5, 0), InlineData(3, 0.25f), InlineData(2, 0.5f), InlineData(0.01, 0.75f)]
    public void The_ticket_fills_by_quarters(double hoursLeft, float fill) =>
        Assert.Equal(fill, LoomvaleButton.RefillFill(TimeSpan.FromHours(hoursLeft)));

    [Fact]
    public void Tickets_climb_the_price_ladder_and_gems_are_never_taken_for_nothing() => InPopup(Runner.With(gems: 200), game =>
    {
        foreach (var price in new[] { 10, 15, 25, 38, 50, 50 })
        {
            var gems = ItemManager.Gems;
            SpendTicket(game);
            game.Tap("BuyTicket");
            // A second purchase right behind the tap must neither charge again nor add another
            // ticket.
            LoomvaleManager.Instance.PurchaseTicketByGems(1, null);
            Assert.Equal((gems - price, 1), (ItemManager.Gems, NItemManager.Ticket));
        }

        SpendTicket(game);
        game.Tap("BuyTicket");
        game.Wait(1);
        // The six prices add up to 188, which leaves 12 of the 200 gems. That is less than the
        // next price, so the tap must leave gems and tickets as they are.
        Assert.Equal((12, 0), (ItemManager.Gems, NItemManager.Ticket));
        Assert.DoesNotContain(Sight.Controls(), control => control.Name == "BuyTicket");
    });

    [Theory]
    [InlineData("AdDone", 1), InlineData("AdSkip", 0)]
    public void A_video_earns_a_ticket_only_when_it_is_watched(string ending, int tickets) => InPopup(Runner.With(), game =>
    {
        SpendTicket(game);
        game.Tap("VideoTicket");
        game.Until(ending);
        game.Tap(ending);
        game.Wait(2);
        Assert.Equal(tickets, NItemManager.Ticket);
    });

    [Fact]
    public void A_player_without_boosts_can_start_with_a_free_one_for_a_video()
    {
        const string none = """{ "Freeze": 0, "Parachute": 0, "SuperBomb": 0, "Sheild": 0, "DoubleCollectiable": 0 }""";
        InPopup(Runner.With(level: 32).WithPref(BoostManager.PP_KEY, none), game =>
        {
            game.Tap("FreeLoomvaleBoost");
            game.Until("AdDone");
            game.Tap("AdDone");
            game.Until("GAME");
            Assert.True(Assert.Single(BoostManager.Instance.preLevelBoosts).IsLoomvaleBoost());
            // The free boost goes straight into the run and not into the stock, which stays at
            // zero.
            Assert.Equal((0, 0), (NItemManager.Ticket, Runner.BoostsOwned));
        });
    }

    [Fact]
    public void Full_chests_open_in_turn_and_a_held_ticket_leaves_only_the_boosts() => InPopup(Runner.With(silver: 20, gold: 4), game =>
    {
        Assert.True(LoomvaleManager.Instance.AwardPendingGifts());
        game.Wait(7);
        // The silver chest comes first and adds one boost, with the gold keys still untouched.
        Assert.Equal((0, 4, Runner.FirstBoosts + 1), (NItemManager.SilverKey, NItemManager.GoldKey, Runner.BoostsOwned));
        game.Until(LoomvaleManager.Instance.IsAnyTreasureChestLeft);
        // The gold chest adds two more boosts. As a ticket is already held, the count stays at 1.
        Assert.Equal((0, 1, Runner.FirstBoosts + 3), (NItemManager.GoldKey, NItemManager.Ticket, Runner.BoostsOwned));
        Assert.False(LoomvaleManager.Instance.AwardPendingGifts());
    });

    [Fact]
    public void Quitting_while_the_ticket_flies_keeps_it()
    {
        using var profile = Runner.With();
        Player.OnMap(profile, game =>
        {
            game.Tap("Loomvale");
            game.Wait(1);
            game.Tap("PlayLoomvale");
        });
        // The first session ends right after the tap, without a wait. A new one on the same
        // profile must find the ticket saved.
        FreshGame.Run(profile, _ => Assert.Equal(1, Prefs.GetInt(NItemManager.PP_KEY_TICKET)));
    }

    static void InPopup(TestProfile profile, Action<HeadlessGame> body)
    {
        using (profile)
        {
            Player.OnMap(profile, game =>
            {
                game.Tap("Loomvale");
                game.Wait(1);
                body(game);
            });
        }
    }

    static void SpendTicket(HeadlessGame game)
    {
        NItemManager.Instance.SpendTicket(1);
        // The manager is called directly, behind the popup's back, so the popup has to be
        // initialised again to show its offers. It must be open by then.
        Scenes.FindComponent<LoomvalePreRollUI>()!.Initialize();
        game.Wait(1);
    }
}
