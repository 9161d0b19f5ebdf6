/*
 * Holds the state of the level-wide boosts for one GameplayController and runs their timed steps
 * as coroutines or delayed calls. Flags such as isPlusBallsAdded, isPlusBubbleEffectComplete and
 * isPeeking tell how far a boost has come, since some of the methods end before their effect does.
 * Separately, BirdIsDead turns a hit bird into gems by way of a gift shown where it was hit.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The boosts that act on the level as a whole, and the gems that the bonus bird drops.</summary>
public sealed class LevelBoosts(GameplayController game)
{
    const int PlusBalls = 5;

    public int scoreMultiplier = 1;
    public bool isDoubleScoreActivated;
    public bool isPlusBallsAdded;
    public bool isPlusBubbleEffectComplete;
    public bool isPeeking;

    /// <summary>
    /// Seconds between the tries of CheckBoosterLevel; each try uses one up, and an empty queue
    /// ends them.
    /// </summary>
    readonly Queue<float> checkBoosterTimer = new([2, 10, 12, 15, 25]);
    bool freeBoosterAwarded;

    public void ActivateDoubleScoreBoost()
    {
        if (!isDoubleScoreActivated)
        {
            isDoubleScoreActivated = true;
            scoreMultiplier *= 2;
        }
    }

    /// <summary>Counts the score up to its multiple at the end of the level.</summary>
    public IEnumerator<Wait> StartScoreMultiplier()
    {
        if (scoreMultiplier < 2)
        {
            yield break;
        }

        BoostDialogUI.Instance.SpawnPreLevelBoost(BoostType.DoubleScore);
        yield return Wait.Seconds(0.2f);

        var final = game.currentScore * scoreMultiplier;
        // With whole-number scores the division drops a remainder: 1234 doubled rises by 123 ten
        // times to 2464, and setting final afterwards makes it 2468.
        var step = game.currentScore * (scoreMultiplier - 1) / 10;
        for (var i = 0; i < 10; i++)
        {
            game.Scoring.currentScore += step;
            yield return Wait.Seconds(0.1f);
        }

        game.Scoring.currentScore = final;
        yield return Wait.Seconds(0.1f);
    }

    public void ActivateBonusWaitingBubbleBoost()
    {
        if (!game.Magazine.HasBonusWaitingBubble())
        {
            Tween.After(game.Owner, 0.5f, () => isPlusBallsAdded = true);
        }
    }

    public IEnumerator<Wait> IncrementPlusBalls()
    {
        yield return Wait.Seconds(1);
        // The coroutine ends once the effect has started; the balls are added one by one through
        // the first callback, and the flag marks the end.
        game.Refs.cannon.bonusBubbleEffect.ShowEffect(
            false, PlusBalls, 4, () => game.remainBubbleShoot++, () => isPlusBubbleEffectComplete = true);
    }

    /// <summary>Raises the camera to the top of the board for two seconds.</summary>
    public IEnumerator<Wait> PeekUp()
    {
        isPeeking = true;
        game.SetEnableSpritePip(false);
        game.IsGameTouchActive = false;

        // The distance the board has come down since the start is taken off origY: a board 2 lower
        // gives a top 2 lower.
        var top = game.StartFlow.origY + game._bubbleBoard.Transform.Position.Y - game.StartFlow.startingBubbleBoardPosY;
        var seconds = Math.Abs(top - Camera.Main.Transform.Position.Y) * 0.7f;
        LevelStartFlow.MoveCamera(top, seconds);
        yield return Wait.Seconds(seconds + 2);
        LevelStartFlow.MoveCamera(0, seconds);
        yield return Wait.Seconds(seconds);

        // Touch stays off during the whole peek and is given back only here, so the coroutine has
        // to run to its end.
        game.IsGameTouchActive = true;
        isPeeking = false;
        game.SetEnableSpritePip(true);
    }

    /// <summary>Gives the pre-level boost that this level introduces, for free.</summary>
    public void CheckBoosterLevel()
    {
        var boost = UnlockManager.Instance.ToUnlockBoost(GlobalData.GetCurrentLevel(), false);
        if (boost == BoostType.None || freeBoosterAwarded || checkBoosterTimer.Count == 0 || boost.IsGameplayBoost())
        {
            return;
        }

        // A boost outside this range is not given, but the tries go on until the queue is empty.
        if (boost is >= BoostType.Arrow and <= BoostType.Splash)
        {
            BoostManager.Instance.AddFreeAwardedBoost(boost);
            freeBoosterAwarded = true;
        }

        game.CallLater(nameof(CheckBoosterLevel), checkBoosterTimer.Dequeue(), CheckBoosterLevel);
    }

    public void BirdIsDead(Vector2 birdPosition)
    {
        // Keeps the gift a quarter unit inside both edges; the mirrored limit takes the view to be
        // centred on x = 0.
        var reach = Camera.Main.ScreenToWorld(Screen.Size).X - 0.25f;
        birdPosition.X = Math.Clamp(birdPosition.X, -reach, reach);

        var firstHit = GameServiceManager.Instance.UnlockIfMissing(GameServiceManager.AchievementIds.DUCKHUNT);

        GameplayAnimReporter.Instance.SpecialAnim(SpecialState.BubbleHit);
        Tween.After(game.Owner, 0.1f, () => RewardCoinsAfterDeath(AppConfig.GetBirdKillGold(firstHit), birdPosition, ReasonLabel.DuckHunt));
    }

    public IEnumerator<Wait> HandleCoinUI()
    {
        yield return Wait.Seconds(0.5f);
        game.Refs.hud.coinUI.Active = true;
        yield return Wait.Seconds(2);
        game.Refs.hud.coinUI.Active = false;
    }

    void RewardCoinsAfterDeath(int coinsCount, Vector2 newPos, ReasonLabel reason)
    {
        var gift = game.Refs.hud.coinGift();
        var item = gift.Require<MoveMe>();
        item.destination = gift.Transform;
        gift.Spawn(game.Refs.hud.coinGiftParent);
        // Zero means that no place was given and leaves the gift where it was spawned.
        if (newPos != Vector2.Zero)
        {
            gift.Transform.Position = newPos;
        }

        item.Show(coinsCount, () => Award(coinsCount, reason), false);
    }

    static void Award(int coinsCount, ReasonLabel reason)
    {
        GiftManager.Instance.AddGems(coinsCount, reason, null);
    }
}
