/*
 * ShowEffect starts a coroutine that launches a ball every min_delay seconds, without waiting for
 * the one before to land. Each landing raises a shared count and runs the per-ball callback, the
 * particles and onFinish, in that order. The final callback comes once the count is full, or
 * straight away when count is zero.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Sends extra balls flying to the ball counter, one after another.</summary>
public class BonusBubbleEffect : Component
{
    const int CycledColors = 6;
    const float Linger = 0.1f;

    /// <summary>Seconds between two balls.</summary>
    public required float min_delay;

    public required Transform startPosition;
    public required Transform endPosition;
    public required Template bubblePrefab;

    /// <summary>Shown at each arrival.</summary>
    public required Template particleEffect;

    /// <summary>Raised at each arrival.</summary>
    public event Action? onFinish;

    public void ShowEffect(bool randomColor, int count, float duration, Action? callbackForEachCount, Action? finalCallback) =>
        Run(Send(randomColor, count, duration, callbackForEachCount, finalCallback));

    IEnumerator<Wait> Send(bool randomColor, int count, float duration, Action? callbackForEachCount, Action? finalCallback)
    {
        var arrived = 0;
        for (var index = 0; index < count; index++)
        {
            var colorIndex = randomColor ? Rng.Effects.Range(0, BubbleIds.ShotColors) : index % CycledColors;
            // With 5 balls, a duration of 1 and a min_delay of 0.2, each flight takes 0.4 seconds;
            // the last ball leaves at 0.8 and lands at about 1.2.
            Fly(BubbleHolder.BubbleSprites[colorIndex], min_delay + duration / count, () =>
            {
                arrived++;
                callbackForEachCount?.Invoke();
                particleEffect().At(endPosition.Position).Spawn();
                onFinish?.Invoke();
            });
            yield return Wait.Seconds(min_delay);
        }

        // A flight outlasts the pause after its launch when duration is above zero, so balls may
        // still be in the air here.
        while (arrived < count)
        {
            yield return Wait.Step;
        }

        finalCallback?.Invoke();
    }

    void Fly(Sprite sprite, float seconds, Action arrived)
    {
        var (from, to) = (startPosition.Position, endPosition.Position);
        var ball = bubblePrefab().At(from).Spawn();
        ball.Require<SpriteRenderer>().Sprite = sprite;
        // The margin keeps the ball alive until its flight has completed, since the arrival is
        // reported from there.
        ball.Destroy(seconds + Linger);

        var swing = new Vector2(Rng.Effects.Range(-1.8f, 1.8f), 1.2f);
        Tween.MoveAlong(ball, [from, from + swing, to + swing, to], seconds).Ease(Ease.InQuad).OnComplete(() =>
        {
            ball.Active = false;
            arrived();
        });
    }
}
