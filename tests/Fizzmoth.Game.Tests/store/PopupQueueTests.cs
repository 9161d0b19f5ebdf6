/*
 * Checks the order in which the map handles its popups: owed gifts first, then perhaps an offer,
 * then the level indicator. Both tests read the stored time of the last offer to tell whether one
 * was made, and take CanMoveLevelIndicator as the sign that a visit has finished its popups.
 */
namespace Fizzmoth.Game.Tests;

public sealed class PopupQueueTests
{
    const string Owed = """[{"Id":"owed","type":1,"quantity":50,"reason":0}]""";

    /// <summary>
    /// DateTime.MinValue means that no offer has been made yet.
    /// </summary>
    static DateTime LastOffer => InMemoryMap.Instance.Get(MapOffers.anyPopupKey, DateTime.MinValue);

    [Theory]
    [InlineData(0f, false), InlineData(12f, true)]
    public void The_map_pays_what_is_owed_before_it_offers_anything_and_offers_only_after_ten_seconds_of_play(float onMenu, bool offers)
    {
        using var profile = Player.With(level: 30).WithPref("GiftUI.PendingGifts", Owed);
        FreshGame.Booted(profile, game =>
        {
            game.Wait(onMenu);
            game.Tap("Play");
            // Stops at whichever comes first, an offer or the end of a visit without one, so the
            // gems are checked at that moment.
            game.Until(() => LastOffer != DateTime.MinValue || (ShowAdPopup.HasInstance && ShowAdPopup.Instance.CanMoveLevelIndicator()));

            // On the very step of the choice the owed gems have landed.
            Assert.Equal(50, ItemManager.Gems);
            game.Until(() => ShowAdPopup.Instance.CanMoveLevelIndicator());
            Assert.Equal(offers, LastOffer != DateTime.MinValue);
        });
    }

    [Fact]
    public void A_visit_within_a_minute_of_an_offer_makes_none_and_one_after_it_makes_another()
    {
        using var profile = Player.With(level: 30);
        FreshGame.Booted(profile, game =>
        {
            game.Wait(12);
            game.Tap("Play");
            game.Until(() => ShowAdPopup.HasInstance && ShowAdPopup.Instance.CanMoveLevelIndicator());
            var first = LastOffer;
            Assert.NotEqual(DateTime.MinValue, first);

            // The second visit starts well within the minute, the third well after it.
            foreach (var (wait, offers) in new[] { (40f, false), (25f, true) })
            {
                // The old popup object is remembered because it already reports that it is
                // finished; the wait must be for a new one.
                var visit = ShowAdPopup.Instance;
                // The waits add up: 40 seconds stay inside the minute, and 25 more make at least
                // 65.
                game.Wait(wait);
                QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
                game.Until(() => ShowAdPopup.HasInstance && ShowAdPopup.Instance != visit && ShowAdPopup.Instance.CanMoveLevelIndicator());
                Assert.Equal(offers, LastOffer != first);
            }
        });
    }
}
