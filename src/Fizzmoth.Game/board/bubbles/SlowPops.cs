namespace Fizzmoth.Game.Board;

/// <summary>The fire and the snake's squeeze: effects that play on a bubble first, and put its burst off until they are done.</summary>
public static class SlowPops
{
    public const float SNAKE_MOVE_DELAY = 0.125f;
    public const float SNAKE_ANIM_DELAY = 0.4f;
    public const float SNAKE_DIE_DELAY = 0.433f;
    public const float SNAKE_SCALE_FACTOR = 0.9f;

    const float FireStep = 0.025f;
    const float BlazeTime = 0.755f;
    const float BurnTime = 2.225f;

    public static IEnumerator<Wait> FireEff(Bubble bubble, int count)
    {
        var lag = count * FireStep;
        bubble.dieDelay = lag + BurnTime;
        bubble.isMarkedOnFire = true;
        var fireAnimator = bubble.Look.Burn().Require<Animator>();
        yield return Wait.Seconds(lag + BlazeTime);
        BubbleExit.KillSpecial(bubble);
        fireAnimator.SetTrigger("Destroy");
    }

    public static IEnumerator<Wait> SnakeEff(Bubble bubble, int touchNum, int len)
    {
        var effectDelay = touchNum * SNAKE_MOVE_DELAY;
        var deathDelay = (len - touchNum) * SNAKE_MOVE_DELAY + SNAKE_ANIM_DELAY;
        bubble.dieDelay = effectDelay + deathDelay + SNAKE_DIE_DELAY;
        yield return Wait.Seconds(effectDelay);

        var coil = BubbleParts.SnakePowerupEffect(mirrored: (bubble._positionY & 1) == 0).Spawn(bubble.Owner);
        yield return Wait.Seconds(deathDelay);

        coil.Require<Animator>().SetTrigger("Squeeze");
        Tween.Scale(bubble.Owner, bubble.Transform.LocalScale * new Vector2(SNAKE_SCALE_FACTOR, 1), 0.1f);
        bubble.Run(ShakeBubble(bubble.Transform, 0.025f, 0.3f));

        // The squeeze ends at the same moment all along the snake, so the pop reaches most bubbles before this wait is over.
        yield return Wait.Seconds(effectDelay + SNAKE_DIE_DELAY);
        BubbleExit.KillSpecial(bubble);
        bubble.isSnakeInactive = false;
    }

    static IEnumerator<Wait> ShakeBubble(Transform place, float magnitude, float time)
    {
        var home = place.LocalPosition;
        for (; time > 0; time -= Time.Delta)
        {
            place.LocalPosition = home + Rng.Effects.InsideUnitCircle * magnitude;
            yield return Wait.Step;
        }

        place.LocalPosition = home;
    }
}
