/*
 * Plays the endless mode from its popup on the map to its summary and back, and checks the
 * tickets, boosts, keys and chests around it. Runner.With prepares the profile, OpenPopup brings
 * the journey to the popup, and text commands do the tapping. Where a test needs exact positions
 * or flags it steps inside the game with Inside and waits on the controllers directly.
 */
using Fizzmoth.Game.Tests.Endless;

namespace Fizzmoth.Game.Tests.Journeys;

public class EndlessJourneyTests
{
    [Fact]
    public void A_run_without_a_shot_ends_by_itself_in_the_summary_and_stores_its_time()
    {
        using var profile = Runner.With();
        using var journey = new Journey(profile);
        journey.Do("offline");
        OpenPopup(journey);
        // No shot is fired and the continue is not bought, so the offer has to lapse into the
        // summary by itself.
        journey.Do("tap PlayLoomvale", "until GAME", "wait 60", "until BuyContinue", "until Next");

        var seconds = journey.Pref<int>(NScoreManager.HIGH_TIME_PP);
        Assert.InRange(seconds, 60, 100);
        // The range above keeps the run under two minutes, so the minute is 01: 75 seconds must
        // read as 01 : 15.
        Assert.Contains($"01 : {seconds - 60:00}", journey.Texts);
        // The run has used up the ticket and left the five lives alone.
        Assert.Equal((0, 5), (journey.Pref<int>("Tickets"), journey.Pref<int>("Lifes")));

        journey.Do("wait 1", "tap Next", "until MAP");
    }

    [Fact]
    public void A_shield_absorbs_one_crossing_and_a_continue_one_more()
    {
        using var profile = Runner.With(gems: 60);
        using var journey = new Journey(profile);
        OpenPopup(journey);
        journey.Do("tap Sheild", "tap PlayLoomvale", "until GAME", "wait 5");
        journey.Inside(game =>
        {
            var level = GameplayController.Instance;
            // The shield is taken from the stock when the run starts, not when it is used.
            Assert.Equal(0, BoostManager.Instance.GetBoostCount(BoostType.Sheild));
            game.Until(() => level.lowestBubblePos < -1.6f, 120);
            // The bubbles are past the line and the shield is still up; four seconds later it must
            // be gone and the bubbles pushed back above 1, with the run going on.
            Assert.True(NGameplayController.Instance.IsBoostActive_Sheild);
            game.Wait(4);
            Assert.False(NGameplayController.Instance.IsBoostActive_Sheild || level.gameEnded);
            Assert.True(level.lowestBubblePos > 1);

            game.Until("BuyContinue", 120);
            game.Wait(1);
            game.Tap("BuyContinue");
            game.Wait(3);
            // Of the 60 gems 10 are left, so the continue cost 50.
            Assert.Equal((10, false, true), (ItemManager.Gems, level.gameEnded, level.lowestBubblePos > 1));
            // Two more shots prove that the level really accepts play again after the continue.
            Assert.Equal(2, new Bot(game).Miss(2));

            game.Until(() => level.gameEnded, 120);
            game.Until("Next", seconds: 6);
        });
    }

    [Theory]
    [InlineData(0.5f), InlineData(3.5f), InlineData(6), InlineData(12)]
    public void The_key_that_fills_a_bar_opens_its_chest_and_the_rewards_are_paid_once_across_a_kill(float killedAfter)
    {
        // Three keys are stored and the fourth, popped in the level, fills the bar of four.
        using var profile = Runner.With(gold: 3);
        using var journey = new Journey(profile);
        OpenPopup(journey);
        journey.Do("tap GoldChest", "wait 1", "tap PlayLoomvale", "until GAME");
        journey.Inside(game =>
        {
            new Bot(game).WaitForTurn();
            Runner.PopKey(game, Modifier.GoldKey);
            GameSceneController.Instance.GoToHomeScene();
        });
        // The popup shows the old 3/4 before it offers Open, so the waits follow that order.
        journey.Do("until MAP", "tap Loomvale", "until 3/4", "until Open", "tap GoldChest", FormattableString.Invariant($"wait {killedAfter}"));

        journey.KillAndRestart();
        journey.Do("until MENU", "tap Play", "until MAP", "wait 5");
        // The totals must be the same at each of the four moments of the kill; a reward lost or
        // paid twice would change the tickets here or the boosts below.
        Assert.Equal((0, 1), (journey.Pref<int>("Gold"), journey.Pref<int>("Tickets")));
        journey.Inside(_ => Assert.Equal(Runner.FirstBoosts + 2, Runner.BoostsOwned));
    }

    [Fact]
    public void A_spent_ticket_is_back_after_six_hours_and_not_before()
    {
        using var profile = Runner.With();
        using var journey = new Journey(profile);
        OpenPopup(journey);

        // Held first until the timer has run out meanwhile, then for half its time.
        foreach (var held in new[] { 30000, 10800 })
        {
            journey.Do($"skip {held}", "tap PlayLoomvale", "until GAME");
            journey.Inside(_ => GameSceneController.Instance.GoToHomeScene());
            // Six hours are 21600 seconds, so 21500 and a wait of 2 fall just short, and the 100
            // skipped below go past it.
            journey.Do("until MAP", "tap Loomvale", "skip 21500", "wait 2");
            Assert.Equal(0, journey.Pref<int>("Tickets"));
            Assert.DoesNotContain("PlayLoomvale", journey.Controls);

            journey.Do("skip 100", "until PlayLoomvale");
        }
    }

    static void OpenPopup(Journey journey) => journey.Do("until MENU", "tap Play", "until MAP", "tap Loomvale", "wait 1");
}
