/*
 * Runs the last moments of a bubble as routines that yield their waits, so the bubble is removed
 * only if the routine is run through to its end. kill and drop open with Begin, which tells the
 * scoring and marks the bubble; drop and shootUp use Release to hand it to a Body that moves it
 * freely. The routines finish in End, which destroys the bubble and pays its points, unless
 * shootUp finds it already gone. KillSpecial and DropSpecial share the flag isKilledSpecial, so
 * that a caged bird is freed once whichever of them comes first.
 */
namespace Fizzmoth.Game.Board;

/// <summary>The three ways in which a bubble leaves play: it pops, it falls, or it is launched after a win.</summary>
public static class BubbleExit
{
    /// <summary>What every bubble pays as it leaves play.</summary>
    public const int Points = 10;

    /// <summary>A launched ball is pushed its own way this long after it leaves the cannon.</summary>
    public const float LaunchPushDelay = 0.12f;

    /// <summary>A launched ball then flies at least this long, and at most this much longer, before it bursts.</summary>
    public const float ShortestFlight = 0.5f, FlightSpread = 0.5f;

    /// <summary>
    /// Seconds from release to the start of the burst. The bubble's own delayedDrop comes on top:
    /// with a delay of 0.2 the burst starts 1.2 seconds after drop begins.
    /// </summary>
    const float FallTime = 1;
    /// <summary>
    /// Multiplies the launch direction, so a direction of length 1 gives a push of 250. The later
    /// push in shootUp uses its force unscaled.
    /// </summary>
    const float LaunchForce = 250;

    /// <summary>
    /// Pops a bubble where it hangs. The modifier takes effect after PopDelay, just before the
    /// burst, and not when the kill is ordered.
    /// </summary>
    public static IEnumerator<Wait> kill(Bubble bubble)
    {
        Begin(bubble);
        if (bubble.connectedToWheel)
        {
            // Has to be set before PopDelay is read below.
            bubble.dieDelayCount = 1;
        }

        yield return Wait.Seconds(bubble.PopDelay);
        KillSpecial(bubble);
        ShowBubbleBurstEffect(bubble);
        bubble.Look.Burst(bubble.POP_WAIT);
        // The same POP_WAIT is the length of the swell and fade, so the bubble is destroyed just
        // as its picture has faded out.
        yield return Wait.Seconds(bubble.POP_WAIT);
        End(bubble);
        if (QuibQuestManager.HasInstance)
        {
            QuibQuestManager.Instance.BallBursed(bubble.ID);
        }
    }

    /// <summary>
    /// Lets a loose bubble fall and bursts it on the way. KillSpecial is not called here, so a
    /// falling Plus, Minus or THUNDER bubble changes neither the shots nor the checkpoint, though
    /// it still pays its points.
    /// </summary>
    public static IEnumerator<Wait> drop(Bubble bubble)
    {
        Begin(bubble);
        bubble.Transform.LocalScale = new Vector2(Bubble.DEFAULT_SCALE);
        yield return Wait.Seconds(bubble.delayedDrop);

        var body = Release(bubble);
        if (!bubble.flatDrop)
        {
            // A sideways push of up to 50 either way and a vertical one of 100 to 250 scatter the
            // falling bubbles. Spin follows the sideways part with the opposite sign: a push of 20
            // gives a spin of -140. A flatDrop bubble gets neither.
            var push = new Vector2(Rng.Effects.Range(-50f, 50f), Rng.Effects.Range(100f, 250f));
            body.Push(push);
            body.Spin = push.X * -7;
        }

        DropSpecial(bubble);
        bubble.UpdateRenderingOrder(BoardOrder.Falling);
        bubble.killSpider();
        yield return Wait.Seconds(FallTime);
        bubble.Look.Burst(bubble.POP_WAIT);
        yield return Wait.Seconds(bubble.POP_WAIT);
        // Left until after the burst, so that the scroller rides its bubble down and its dead
        // figure appears where the fall ended.
        killHorizontalScroller(bubble);
        ShowBubbleBurstEffect(bubble);
        End(bubble);
    }

    /// <summary>
    /// Fires a leftover ball in two pushes and bursts it in flight. Begin is not used, so the ball
    /// is never marked to kill and Scoring.Leaving is not called for it.
    /// </summary>
    public static IEnumerator<Wait> shootUp(Bubble bubble, Vector2 direction, Vector2 force, Action? onComplete)
    {
        bubble.isMoving = false;
        var body = Release(bubble);
        body.Push(direction * LaunchForce);
        yield return Wait.Seconds(LaunchPushDelay);
        body.Push(force);
        // If the random value is 0.4, the ball flies 0.5 + 0.5 * 0.4 = 0.7 seconds after the
        // second push, and then POP_WAIT more.
        yield return Wait.Seconds(ShortestFlight + FlightSpread * Rng.Rules.Value);
        yield return Wait.Seconds(bubble.POP_WAIT);
        // The ball may have been destroyed during the waits. Stopping here means no burst, no
        // onComplete and no points, so a caller must not count on onComplete being called.
        if (!bubble.Exists())
        {
            yield break;
        }

        ShowBubbleBurstEffect(bubble);
        if (onComplete is not null)
        {
            SpawnBubbleScoreEffect(bubble);
            onComplete();
        }

        // The heart needs the ball's position, so it is spawned before End destroys the ball.
        if (bubble.special == Modifier.Heart)
        {
            GameplayController.Instance.SpawnLevelWinHeart(bubble.Transform.Position);
        }

        bubble.RemoveSpider();
        End(bubble);
    }

    /// <summary>What a bubble does when it is destroyed where it hangs. Runs once, whichever effect gets there first.</summary>
    public static void KillSpecial(Bubble bubble)
    {
        if (bubble.isKilledSpecial)
        {
            return;
        }

        // Set before the effects run, so that a second call made from within one of them returns
        // at once. DropSpecial reads the same flag.
        bubble.isKilledSpecial = true;
        killHorizontalScroller(bubble);
        bubble.killSpider();
        switch (bubble.special)
        {
            case Modifier.CagedBird:
                FreeBird(bubble);
                break;
            case Modifier.Minus:
                GameplayController.Instance.ReduceShootTrigger();
                break;
            case Modifier.Plus:
                GameplayController.Instance.IncreaseShootTrigger();
                break;
            // THUNDER is a kind and not a modifier, so it is recognised by ID, and only when none
            // of the modifiers above has matched.
            case var _ when bubble.ID == BubbleIds.THUNDER:
                GameplayController.Instance.OnReachCheckPoint();
                break;
        }
    }

    public static RescueBirdTheme GetTheme(int colorId)
    {
        // The order must follow the colour ids 1 to 6, because the id less one is the index: 4
        // gives index 3, the blue bird.
        RescueBirdTheme[] themes =
        [
            RescueBirdTheme.FlyAway_Bird_Yellow, RescueBirdTheme.FlyAway_Bird_Pink, RescueBirdTheme.FlyAway_Bird_Green,
            RescueBirdTheme.FlyAway_Bird_Blue, RescueBirdTheme.FlyAway_Bird_Red, RescueBirdTheme.FlyAway_Bird_Purple,
        ];
        if (BubbleIds.IsBaseColor(colorId))
        {
            return themes[colorId - 1];
        }

        // Any id outside 1 to 6 is logged and gets the pink bird, so callers still receive a
        // usable theme.
        QuibLog.Error("Asking RescueBirdTheme for invalid bubble id: " + colorId);
        return RescueBirdTheme.FlyAway_Bird_Pink;
    }

    /// <summary>Leaves a figure that runs by itself where the bubble is.</summary>
    public static void LeaveFigure(Bubble bubble, Template figure) => figure().At(bubble.Transform.Position).Spawn();

    static void Begin(Bubble bubble)
    {
        if (GameplayController.HasInstance)
        {
            GameplayController.Instance.Scoring.Leaving(bubble);
        }

        bubble.markedToKill = true;
        bubble.isMoving = false;
        bubble.UpdateRenderingOrder(BoardOrder.Popping);
    }

    /// <summary>
    /// Running tweens are cancelled first so that none keeps moving the bubble against its new
    /// Body. The bubble also leaves its parent, so the board no longer carries it along.
    /// </summary>
    static Body Release(Bubble bubble)
    {
        Tween.Cancel(bubble.Owner);
        bubble.Owner.SetParent(null, true);
        return bubble.Owner.Add(new Body());
    }

    /// <summary>
    /// Whatever needs the bubble's position or picture must run before this. Without a
    /// GameplayController the bubble is still destroyed, but nothing is scored.
    /// </summary>
    static void End(Bubble bubble)
    {
        bubble.Owner.Destroy();
        if (GameplayController.HasInstance)
        {
            GameplayController.Instance.Scoring.Left(bubble);
            GameplayController.Instance.GiveBubblePoint(Points);
        }
    }

    static void DropSpecial(Bubble bubble)
    {
        if (bubble.special == Modifier.Frost)
        {
            bubble.UnFreeze();
        }
        else if (bubble.special == Modifier.CagedBird && !bubble.isKilledSpecial)
        {
            // A cage that caught fire while it hung loose would otherwise free its bird a second time.
            bubble.isKilledSpecial = true;
            FreeBird(bubble);
        }
    }

    static void FreeBird(Bubble bubble)
    {
        LevelCharacterManager.SpawnBabyBirdAt(bubble.Transform.Position, GetTheme(bubble.ID));
        bubble.Look.OpenCage();
    }

    static void killHorizontalScroller(Bubble bubble)
    {
        if (bubble.special == Modifier.Scroller)
        {
            LeaveFigure(bubble, MoverTemplates.HorizontalScrollerDeadPrefab);
        }
    }

    static void ShowBubbleBurstEffect(Bubble bubble)
    {
        // Without a spawner or a picture there is no effect. Kinds not handled below, such as IRON
        // and STONE, also leave without particles.
        if (!BubblePfxSpawner.HasInstance || !bubble.ShowingPart.Exists())
        {
            return;
        }

        var (spawner, position) = (BubblePfxSpawner.Instance, bubble.Transform.Position);
        if (BubbleIds.IsShotColor(bubble.ID))
        {
            // The effects are counted from 0 and the colours from 1, so colour 7 uses effect 6.
            spawner.SpawnColoredParticleEffect(bubble.ID - 1, position);
        }
        else if (bubble.ID == BubbleIds.MAGIC)
        {
            spawner.SpawnColoredParticleEffect(Rng.Effects.Range(0, BubbleIds.ShotColors), position);
        }
        else if (bubble.ID == BubbleIds.BOMB)
        {
            spawner.SpawnBombParticleEffect(position);
        }
    }

    /// <summary>
    /// The sparks start at the ball and are drawn to the score display.
    /// </summary>
    static void SpawnBubbleScoreEffect(Bubble bubble) => EffectTemplates.ScoreSparks().At(bubble.Transform.Position).Spawn()
        .Require<ParticleAttractorLinear>().StartParticleAttractor(GameSceneController.Instance.ScoreObj.Transform);
}
