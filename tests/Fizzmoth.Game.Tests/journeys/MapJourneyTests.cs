/*
 * Wins a chosen level through the real screens and then watches the map: the announcement, the
 * moving icon, the boxes and the end of the levels. WinFirstTime unlocks the profile up to that
 * level, wins it and returns with the map open, while the map may still be busy. The tests
 * therefore call UntilIconArrives before they look at where the icon or the gems have ended up.
 */
namespace Fizzmoth.Game.Tests;

/// <summary>Levels won by play, and what the map does about them on the way back.</summary>
public sealed class MapJourneyTests
{
    [Fact]
    public void Winning_level_6_announces_the_bomb_and_then_moves_the_icon_to_level_7()
    {
        using var profile = new TestProfile();
        using var journey = WinFirstTime(profile, 6);
        journey.Do("until Bomb");
        // The icon must wait at level 6 until the announcement is closed; only the tap below lets
        // it go.
        journey.Inside(_ => Assert.True(IconAt(6)));

        journey.Do("tap UnlockOk");
        UntilIconArrives(journey);
        journey.Inside(_ => Assert.True(IconAt(7)));
        Assert.Equal(7, journey.Pref<int>("MaxUnlockedLevel"));
    }

    [Fact]
    public void Winning_level_15_rushes_the_player_on_to_level_20_with_three_stars_on_the_way()
    {
        using var profile = new TestProfile();
        using var journey = WinFirstTime(profile, 15);
        UntilIconArrives(journey);

        journey.Inside(_ =>
        {
            Assert.True(IconAt(20));
            // Covers levels 16 to 20: the four that were rushed past have three stars, and level
            // 20, still to be played, has none.
            Assert.Equal([3, 3, 3, 3, 0], Enumerable.Range(16, 5).Select(level => LevelProgressStore.GetStar(level)));
        });
        Assert.Equal(("Y", 20), (journey.Pref<string>("LR_UNLOCK_STATUS"), journey.Pref<int>("MaxUnlockedLevel")));
    }

    [Fact]
    public void A_box_pays_on_the_first_win_of_its_level_and_never_again()
    {
        using var profile = new TestProfile();
        using var journey = WinFirstTime(profile, 5);
        UntilIconArrives(journey);
        var paid = journey.Pref<int>("Gems");
        // The box pays one of three amounts, so the sum is noted and later compared with itself.
        Assert.Contains(paid, new[] { 5, 8, 10 });

        // Won again, and the map visited afresh after a restart: the box stays open and gives nothing.
        journey.Do("tap Close", "wait 1", "tap Level5", "until PlayLevel", "tap PlayLevel", "play", "until Next", "tap Next", "until MAP", "wait 8");
        journey.Restart();
        journey.Do("until MENU", "tap Play", "until MAP", "wait 8");
        Assert.Equal(paid, journey.Pref<int>("Gems"));
        // Gems alone would not show a box that closes again, so its picture is checked too.
        journey.Inside(_ => Assert.Equal("WoodOpen", MapWorldManager.Instance.GetLevelButton(5)!.myAchievementBox!.animator.Current));
    }

    [Fact]
    public void Winning_level_10000_says_that_more_levels_are_coming()
    {
        using var profile = new TestProfile();
        using var journey = WinFirstTime(profile, LevelSelectController.MAXLEVEL);
        journey.Do("until Good job. New levels coming soon!");
        // The stored level goes one past the last that can be played, 10001 after 10000.
        Assert.Equal(10001, journey.Pref<int>("MaxUnlockedLevel"));
    }

    /// <summary>From the map, plays the highest level there is and wins it, and answers with the map open again.</summary>
    static Journey WinFirstTime(TestProfile profile, int level)
    {
        var journey = new Journey(profile.WithPref("MaxUnlockedLevel", level));
        journey.Do("until MENU", "tap Play", "until MAP", $"tap Level{level}", "until PlayLevel", "tap PlayLevel", "play", "until Next");
        journey.Do("tap Next", "until MAP");
        return journey;
    }

    static void UntilIconArrives(Journey journey)
    {
        // Looks before each wait, so it costs nothing if the icon is already there, and gives up
        // after 60 seconds of game time.
        for (var second = 0; second < 60 && !Arrived(journey); second++)
        {
            journey.Do("wait 1");
        }

        Assert.True(Arrived(journey), "the icon is still on its way");
    }

    /// <summary>
    /// Both are needed: -1 says that no newly unlocked level is pending, and the flag that the
    /// icon's move is over.
    /// </summary>
    static bool Arrived(Journey journey) =>
        journey.Ask(_ => LevelSelectController.NewUnlockedLevel == -1 && LevelSelectController.FinishedMoveSquirrelIcon);

    /// <summary>
    /// The icon counts as being at a level only within 0.01 of its button and inside the camera's
    /// view, so a map left scrolled elsewhere fails as well.
    /// </summary>
    static bool IconAt(int level) =>
        LevelSelectController.Instance.squirrelIcon.Transform.Position is var icon
        && Vector2.Distance(icon, MapWorldManager.Instance.GetLevelButton(level)!.Transform.Position) < 0.01f
        && Camera.Main.View.Contains(icon);
}
