/*
 * Plays random input on a running game and counts what goes wrong. Play boots to the map, then has
 * OneInput make one weighted random gesture at a time; at intervals, and after the last input, it
 * notes the game's exceptions and asks Rescue to get back to the map. A rescue that fails ends the
 * run as stuck. One seeded generator feeds the gestures and the rescues alike, so an added or
 * dropped draw changes all that follows in a replay.
 */
namespace Fizzmoth.Tools;

/// <summary>Random hands on a running game: taps, drags, double clicks, back keys, pauses, date skips and outages.</summary>
public static class Monkey
{
    const int InputsBetweenRescues = 1000;

    static readonly double[] Skips = [1, 30, 300, 1200, 3 * 3600, 86400, 3 * 86400];

    /// <summary>Plays up to that many inputs, checking now and then that the map can still be reached.</summary>
    /// <returns>The figures, as JSON. The game may have quit before the inputs were made.</returns>
    public static string Play(HeadlessGame game, string soakCase, int seed, int inputs)
    {
        // Handed back as JSON text, which the calling case parses and adds up; if the game quit
        // early, the caller starts another round for the inputs left.
        var figures = new SoakFigures();
        var rng = new Random(seed);
        try
        {
            SoakProfile.BootToMap(game);
            for (int made = 0; made < inputs && game.IsRunning; made++)
            {
                try
                {
                    OneInput(game, rng);
                }
                catch (DriveException)
                {
                    // A tap on a control that moved away: as a player's, it does nothing.
                }

                // Counts an input that a DriveException cut short too, so the caller's tally of
                // inputs left still goes down.
                figures.MonkeyInputs++;
                // With 2,500 inputs, the checks come after 1,000, 2,000 and 2,500.
                if ((made + 1) % InputsBetweenRescues == 0 || made + 1 == inputs)
                {
                    figures.Note(soakCase, game);
                    if (game.IsRunning && !Rescue.ReachMap(game, rng))
                    {
                        figures.Stuck++;
                        figures.Fail(soakCase, $"stuck after input {made + 1}: {Sight.Describe()}");
                        break;
                    }
                }
            }
        }
        catch (DriveException failure)
        {
            // Reached when the boot or a rescue throws, not a gesture; counting it as stuck also
            // stops the caller's rounds.
            figures.Stuck++;
            figures.Fail(soakCase, failure.Message);
        }

        figures.Note(soakCase, game);
        return figures.ToJson();
    }

    static void OneInput(HeadlessGame game, Random rng)
    {
        // Drawn for each kind of input, even those that use no point.
        var (x, y) = RandomPoint(rng);
        // The bounds add up: 45 in 100 are taps, 15 drags, 10 double taps, 10 back keys, 8 waits,
        // and 4 each pauses, skips and network switches.
        switch (rng.Next(100))
        {
            case < 45:
                var controls = Sight.Controls();
                // Two taps in three aim at a control, enabled or not, if there is one.
                if (controls.Count > 0 && rng.Next(3) > 0)
                {
                    var control = controls[rng.Next(controls.Count)];
                    (x, y) = (control.X, control.Y);
                }

                game.Tap(x, y);
                break;
            case < 60:
                game.Press(x, y);
                for (int moves = rng.Next(1, 6); moves > 0; moves--)
                {
                    (x, y) = (Math.Clamp(x + rng.Next(-300, 301), 0, Screen.Width), Math.Clamp(y + rng.Next(-300, 301), 0, Screen.Height));
                    game.Move(x, y);
                    game.Step(rng.Next(0, 4));
                }

                game.Release();
                break;
            case < 70:
                game.Tap(x, y);
                game.Step(rng.Next(0, 6));
                game.Tap(x, y);
                break;
            case < 80:
                game.Back();
                break;
            case < 88:
                game.Step(rng.Next(1, 120));
                break;
            case < 92:
                game.Pause();
                game.Step(rng.Next(1, 30));
                game.Resume();
                break;
            case < 96:
                // The factor runs from 0.5 to just under 1.5, so 300 becomes 150 to 450.
                game.Skip(Skips[rng.Next(Skips.Length)] * (0.5 + rng.NextDouble()));
                break;
            default:
                // An outage lasts until this comes up again or a rescue puts the network back.
                game.Sandbox.Network.Online = !game.Sandbox.Network.Online;
                break;
        }

        game.Step(rng.Next(0, 8));
    }

    static (float X, float Y) RandomPoint(Random rng) => (rng.Next(0, Screen.Width), rng.Next(0, Screen.Height));
}
