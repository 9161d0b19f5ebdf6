/*
 * Checks the tools that the other tests play with: the text commands of a Journey and the Bot that
 * shoots for them. A journey takes commands through Do, which throws when the game reports an
 * exception, or through Try, which hands back the error, while Inside runs code within the game
 * itself. The tests compare what those tools report with what the game really did.
 */
using SkiaSharp;
using Xunit.Sdk;

namespace Fizzmoth.Game.Tests;

public sealed class DriverTests
{
    [Fact]
    public void A_control_is_found_pictured_and_tapped_where_look_says_it_is()
    {
        using var journey = new Journey(new TestProfile().WithPref("Lucky", 7));
        using var profile = journey.Profile;
        journey.Do("wait 8");
        journey.Inside(_ => new SystemSheet("Sheet", "Well?").MainButton("Yes please", () => Prefs.SetString("Answer", "yes")).Show());

        // Just one control may be listed while the sheet is up, so nothing beneath it is offered
        // for a tap.
        var control = Assert.Single(journey.Do("until Well?", "wait 1", "look")["controls"]!);
        string picture = Path.Combine(profile.Folder, "shots/sheet.png");
        journey.Do("shot " + picture, $"tap {control["x"]} {control["y"]}");
        // The tap's effect is read after a kill, so the answer must have reached the disk.
        journey.KillAndRestart();

        using var shot = SKBitmap.Decode(picture);
        // Picture and control list must share one scale: 300 pixels left of the reported point
        // still has to be the button's colour.
        Assert.Equal(SKColor.Parse("#5B45E0"), shot.GetPixel((int)control["x"]! - 300, (int)control["y"]!));
        Assert.Equal((7, "yes", null), (journey.Pref<int>("Lucky"), journey.Pref<string>("Answer"), journey.Pref<string>("Nothing")));
    }

    [Fact]
    public void A_journey_fails_on_an_exception_that_the_level_controller_catches_and_plays_on()
    {
        using var journey = new Journey();
        journey.Do("until MENU", "tap Play", "until DismissLesson", "tap DismissLesson", "wait 1");

        // A pop that has lost its bubble throws inside the controller's own step, which reports it and goes on with the level.
        journey.Inside(_ => GameplayController.Instance.Scoring.AddBubbleToKillList(null!));
        var failure = Assert.ThrowsAny<XunitException>(() => journey.Do("wait 0.1"));

        Assert.Contains(nameof(NullReferenceException), failure.Message);
        Assert.Contains($"{nameof(GameplayController)}.OnUpdate", failure.Message);
        // The failure belongs to the command that met it; the next one runs normally and finds the
        // level still open.
        Assert.Equal("GAME", (string)journey.Do("wait 1")["scene"]!);
    }

    [Fact]
    public void The_bot_gives_up_a_level_whose_balls_never_run_out() => FreshGame.Booted(game =>
    {
        game.StartLevel(6);
        GameplayController.Instance.RefreshLevelUpMinBalls();
        LevelSelectController.UsingLevelUp = true;

        // Without the limit of three shots the bot would go on for ever here, as this level never
        // runs out of balls.
        var failure = Assert.Throws<DriveException>(() => new Bot(game, mostShots: 3).Miss());
        Assert.StartsWith("The level has not ended after 3 shots.", failure.Message);
        Assert.True(GameplayController.Instance.IsGameActive());
    });

    [Fact]
    public void A_bad_command_is_refused_and_the_game_goes_on()
    {
        using var journey = new Journey();
        // Each command is bad in its own way: an unknown word, no number, a negative or far too
        // large one, a missing argument, an absent control, an empty condition and a path that is
        // no file.
        Assert.All(["dance", "wait soon", "wait -1", "skip 1e99", "press 1", "tap Nothing at all", "until", "shot /"], command =>
            Assert.NotEmpty((string)journey.Try(command)["error"]!));

        journey.Do("wait 1", "quit");
        // The same command worked before the quit, so only the ended game can be the reason for
        // the refusal.
        Assert.False((bool)journey.Try("wait 1")["ok"]!);
    }
}
