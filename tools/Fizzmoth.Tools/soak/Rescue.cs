namespace Fizzmoth.Tools;

/// <summary>Tries, as a lost player would, to get back to a map that takes input: the back key, closing buttons, then anything.</summary>
public static class Rescue
{
    const int Attempts = 80;

    /// <summary>In a level, the menu's way out comes before any closing button.</summary>
    static readonly string[] WaysOutOfLevel = ["Exit", "Quit", "Yes", "Close", "Settings"];

    static readonly string[] WaysOut =
        ["Close", "Cancel", "Back", "No", "Home", "Quit", "Exit", "Leave", "GiveUp", "Dismiss", "OK", "Ok", "Later", "Skip", "Next", "Continue", "Collect", "Claim"];

    /// <summary>True when a level button on the map can be tapped now.</summary>
    public static bool MapTakesInput() =>
        Scenes.Active.Name == "MAP" && Sight.Controls().Exists(control => control.Enabled && control.Name.StartsWith("Level", StringComparison.Ordinal));

    /// <returns>False when no input led to the map: the game is stuck. A game that quit is not stuck, as a restart reaches the map.</returns>
    public static bool ReachMap(HeadlessGame game, Random rng)
    {
        if (Stage.IsPaused)
        {
            game.Resume();
        }

        game.Sandbox.Network.Online = true;
        for (int attempt = 0; attempt < Attempts && game.IsRunning; attempt++)
        {
            if (MapTakesInput())
            {
                return true;
            }

            try
            {
                TryOnce(game, rng, attempt);
            }
            catch (DriveException)
            {
                // The control went away before the tap: look again.
            }

            game.Wait(attempt < Attempts / 2 ? 0.5f : 2);
        }

        return !game.IsRunning || MapTakesInput();
    }

    static void TryOnce(HeadlessGame game, Random rng, int attempt)
    {
        var controls = Sight.Controls().Where(control => control.Enabled).ToList();
        if (Scenes.Active.Name == "MENU" && controls.Find(control => control.Name == "Play") is { } play)
        {
            game.Tap(play.X, play.Y);
            return;
        }

        if (Scenes.Active.Name == "GAME" && GameplayController.HasInstance && !GameplayController.Instance.gameEnded && attempt % 4 == 3)
        {
            // A level that is still on can also be ended by playing it out.
            new Bot(game).Miss(3);
            return;
        }

        var wayOut = (Scenes.Active.Name == "GAME" ? WaysOutOfLevel : WaysOut).Select(name => controls.Find(control => control.Name == name || (name == Bot.Dismisses && control.Name.StartsWith(name, StringComparison.Ordinal)))).FirstOrDefault(found => found is not null);
        if (attempt % 3 == 0 || controls.Count == 0)
        {
            Trace($"rescue presses back: {Sight.Describe()}");
            game.Back();
        }
        else if (wayOut is not null && attempt % 5 != 4)
        {
            Trace($"rescue taps {wayOut.Name}");
            game.Tap(wayOut.X, wayOut.Y);
        }
        else if (controls.Count > 0)
        {
            var any = controls[rng.Next(controls.Count)];
            game.Tap(any.X, any.Y);
        }
    }

    /// <summary>Tells standard error what the soak does, when FIZZMOTH_SOAK_TRACE is set, as for a replay.</summary>
    public static void Trace(string what)
    {
        if (Environment.GetEnvironmentVariable("FIZZMOTH_SOAK_TRACE") is not null)
        {
            Console.Error.WriteLine(what);
        }
    }
}
