/*
 * Plays ordinary levels as a player would and checks what is stored afterwards: the highest
 * unlocked level, the lives and the sign at the gate. The commands "play" and "miss" win or lose a
 * level, and OpenFromTheMap brings a prepared profile as far as the play dialog. Times are moved
 * with "skip", so the wait for a life takes no real minutes.
 */
namespace Fizzmoth.Game.Tests;

public sealed class FirstLevelsTests
{
    [Fact]
    public void A_new_player_wins_three_levels_and_finds_the_fourth_on_the_map()
    {
        using var journey = new Journey();
        journey.Do("until MENU", "tap Play");
        for (int level = 1; level <= 3; level++)
        {
            journey.Do("play", "until Next");
            Assert.Contains($"Level 0{level}", journey.Texts);
            journey.Do("tap Next");
        }

        journey.Do("until MAP", "until Level 04");
        // Started again before the read, so the unlocked level comes from the disk and not from
        // memory.
        journey.Restart();
        Assert.Equal(4, journey.Pref<int>("MaxUnlockedLevel"));
    }

    [Fact]
    public void A_lost_level_costs_a_life_which_is_back_after_960_seconds()
    {
        using var profile = new TestProfile().WithPref("MaxUnlockedLevel", 11);
        using var journey = new Journey(profile);
        OpenFromTheMap(journey, 11);

        // Once the life is paid, the back key must not take the dialog away from under it.
        journey.Do("tap PlayLevel", "wait 0.3", "back", "miss", "until BuyContinue", "tap Close", "until Retry", "tap Close", "until MAP");
        Assert.Equal(4, journey.Pref<int>("Lifes"));

        // The level itself has taken up to two minutes of the wait.
        journey.Do("skip 840", "wait 2");
        Assert.Equal(4, journey.Pref<int>("Lifes"));
        // 840 and 120 make the full 960 however little time the level itself took.
        journey.Do("skip 120", "wait 2");
        Assert.Equal(5, journey.Pref<int>("Lifes"));
    }

    [Fact]
    public void Winning_level_20_opens_the_gate()
    {
        const string Sign = "Complete Level 20 to Unlock Next World !";
        using var profile = new TestProfile().WithPref("MaxUnlockedLevel", 20);
        using var journey = new Journey(profile);
        OpenFromTheMap(journey, 20);
        Assert.Contains(Sign, journey.Texts);

        journey.Do("tap PlayLevel", "play", "until Next", "tap Next", "until MAP");
        // The sign must still hang there on the return to the map and go only once level 21 has
        // opened.
        Assert.Contains(Sign, journey.Texts);
        journey.Do("until Level 21");
        Assert.DoesNotContain(Sign, journey.Texts);
        Assert.Equal(21, journey.Pref<int>("MaxUnlockedLevel"));
    }

    /// <summary>
    /// Stops with the dialog open and the level not yet started, so a test can look at it or choose
    /// how to begin.
    /// </summary>
    static void OpenFromTheMap(Journey journey, int level) =>
        journey.Do("until MENU", "tap Play", "until MAP", $"tap Level{level}", "until PlayLevel");
}
