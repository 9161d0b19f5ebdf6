/*
 * Plays level after level until the wanted number is won, the game stops or no way on is found.
 * Each turn of Play's loop has Act do one thing, be it a bout of the bot, a tap or a wait, and
 * then reads the highest unlocked level from the store to see whether that won anything. Failures
 * end up in the returned figures as a stuck case.
 */
namespace Fizzmoth.Tools;

/// <summary>The bot as a new player: from an empty profile through every popup and unlock, by pointer, one level after another.</summary>
public static class Campaign
{
    /// <summary>
    /// Counted since the last win or rescue. The 601st action without a win calls for a rescue, and
    /// the fourth such call on one level ends the campaign.
    /// </summary>
    const int ActionsPerLevel = 600;

    /// <summary>
    /// In order of preference: with both Retry and Close on the screen, Retry is tapped.
    /// </summary>
    static readonly string[] Onwards = ["Next", "Retry", "PlayLevel", "UnlockOk", "Continue", "Collect", "Claim", "Dismiss", "OK", "Ok", "Close"];

    /// <param name="progress">Told of each level won.</param>
    public static string Play(HeadlessGame game, string soakCase, int seed, int levels, Action<int> progress)
    {
        var figures = new SoakFigures();
        var rng = new Random(seed);
        var bot = new Bot(game, aimError: 0.5f, seed: seed);
        try
        {
            game.Boot();
            int won = 0, actions = 0, rescues = 0;
            while (won < levels && game.IsRunning)
            {
                Act(game, bot);
                figures.Note(soakCase, game);
                // The level just unlocked is not won yet: with level 4 open, 3 are won.
                int now = LevelProgressStore.GetMaxUnlockedLevel() - 1;
                if (now > won)
                {
                    progress(now - won);
                    (won, actions, rescues) = (now, 0, 0);
                }
                else if (++actions > ActionsPerLevel)
                {
                    if (++rescues > 3 || !Rescue.ReachMap(game, rng))
                    {
                        figures.Stuck++;
                        figures.Fail(soakCase, $"no way past level {won + 1}: {Sight.Describe()}");
                        break;
                    }

                    actions = 0;
                }
            }

            figures.CampaignLevels = won;
        }
        catch (DriveException failure)
        {
            figures.Stuck++;
            figures.Fail(soakCase, failure.Message);
            // The throw skipped the assignment above, and the count is out of scope here, so it is
            // read from the store again.
            figures.CampaignLevels = LevelProgressStore.GetMaxUnlockedLevel() - 1;
        }

        figures.Note(soakCase, game);
        return figures.ToJson();
    }

    static void Act(HeadlessGame game, Bot bot)
    {
        if (Scenes.Active.Name == "GAME" && GameplayController.HasInstance && GameplayController.Instance.IsGameActive())
        {
            try
            {
                bot.Play();
            }
            catch (DriveException)
            {
                // A popup the bot does not know: the taps below see to it.
            }

            return;
        }

        var controls = Sight.Controls().Where(control => control.Enabled).ToList();
        // Goes through the names and not the controls, so the list's order decides. Names must
        // match exactly, except that Bot.Dismisses also matches as a prefix.
        var onwards = Onwards.Select(name => controls.Find(control => control.Name == name || (name == Bot.Dismisses && control.Name.StartsWith(name, StringComparison.Ordinal))))
            .FirstOrDefault(found => found is not null);
        var level = controls.Find(control => control.Name == $"Level{UnlockManager.Instance.MaxLevelUnlocked}");
        // Checked before any button, so that with no lives left time is skipped past the life
        // timer instead of tapping on in vain.
        if (!ItemManager.Instance.HasInfiniteLife && ItemManager.Lifes == 0)
        {
            // Lives come back with time, as they would for a patient player: on the map, or over a lost level's retry.
            game.Skip(ItemManager.LIFE_TIMER_SEC + 1);
            game.Wait(1);
        }
        else if (onwards is not null)
        {
            Rescue.Trace($"campaign taps {onwards.Name} on {Sight.Describe()}");
            game.Tap(onwards.X, onwards.Y);
        }
        else if (level is not null)
        {
            game.Tap(level.X, level.Y);
        }
        else if (controls.Find(control => control.Name == "Play") is { } play)
        {
            game.Tap(play.X, play.Y);
        }
        else
        {
            // Nothing known to tap, perhaps in mid-transition; the wait still counts as an action,
            // so a screen that stays like this leads to a rescue.
            game.Wait(0.5f);
            return;
        }

        game.Wait(0.3f);
    }
}
