/*
 * Carries a lost game through the continue offer and on to its outcome. StartDefeatSequence runs
 * as a coroutine that ends the game and opens the offer; the answer comes back through
 * GameContinued, which reopens play, or GameOverAfterContinue, which leads to the lose menu.
 * continueCount links the two halves, as it limits an endless run to one offer.
 */
namespace Fizzmoth.Game.Play;

/// <summary>From the last ball to the continue offer, and from there back into play or on to the lose menu.</summary>
public sealed class DefeatFlow(GameplayController game)
{
    public int continueCount;

    bool IsEndless => game.GameType == GameType.Infinte;
    GameSceneController Shell => game.gameSceneController;

    public IEnumerator<Wait> StartDefeatSequence()
    {
        var sounds = BaseManager.Instance;
        // The state is tested only after this wait, so a ball gained or a game ended within the
        // second calls the defeat off.
        yield return Wait.Seconds(1);

        // An endless run always has a bubble loaded: it is lost at the line, not by running out.
        if (game.gameEnded || (!IsEndless && game.HasAnyChance()))
        {
            yield break;
        }

        game.Aim.CancelAim();
        game.Victory.GameEnded(false);
        game.Hud.UpdateHUD();
        game.Refs.cannon.switcher.Rest();
        GameplayAnimReporter.Instance.Lose();
        game.Refs.result.txtScoreLosePopup.Show($"{game.currentScore}");
        yield return Wait.Seconds(0.5f);

        if (IsEndless)
        {
            game._flyingBubbles.ForEach(bubble => bubble.KillMe());
            game._flyingBubbles.Clear();
            // An endless run that has been continued once gets no second offer and goes straight
            // to its end.
            if (continueCount > 0)
            {
                GameOverAfterContinue();
                yield break;
            }
        }

        Shell.ShowContinueMenu(true);
        Shell.ShowTopPanel(false, true);
        yield return Wait.Seconds(0.5f);
        sounds.CreatePlayAudioObject(sounds.ingameEffect.loseClip, 0.4f);
    }

    public void AddMoreBall(int count, bool showEffect)
    {
        game.remainBubbleShoot += count;
        if (showEffect)
        {
            game.Refs.cannon.bonusBubbleEffect.ShowEffect(true, count - 1, count - 2, null, null);
        }
    }

    public void GameContinued()
    {
        // StartDefeatSequence gives up while gameEnded is set, so without this reset a second
        // defeat in the same level would go unnoticed.
        game.gameEnded = game.gamePaused = false;
        continueCount++;
        Shell.EnableBottomPanel = true;
        Shell.ShowContinueMenu(false);
        if (IsEndless)
        {
            NGameplayController.Instance.EnableShieldEffect();
        }

        GameplayAnimReporter.Instance.Continue();
        BaseManager.Instance.CreatePlayAudioObject(QuibRandom.pickRandom(BaseManager.Instance.ingameEffect.victory));
    }

    public void GameOverAfterContinue()
    {
        // An endless run finishes through the victory sequence even when lost. Of the other types,
        // only Normal goes on to the lose menu; the rest stop at the next check.
        if (IsEndless)
        {
            NGameplayController.Instance.StartdVictorySequence();
        }

        if (game.GameType != GameType.Normal)
        {
            return;
        }

        Shell.ShowContinueMenu(false);
        Shell.ShowTopPanel(false, false);
        GameplayAnimReporter.Instance.GameOver();
        game.Refs.textEffects.GameOver(() => game.Run(GameOverAfterContinueCor()));
    }

    IEnumerator<Wait> GameOverAfterContinueCor()
    {
        LevelPlayMonitor.Instance.LevelFinished(false, false, game.currentScore);
        // The menu waits until the whole score multiplier routine has run, and the level has
        // already been reported by then.
        yield return Wait.For(game.Boosts.StartScoreMultiplier());
        Shell.ShowLoseMenu(true);
        game.txtRemainingBubble.Owner.Active = false;
    }
}
