namespace Fizzmoth.Game.Play;

/// <summary>
/// The countdown of a win's spare balls. They are launched one after another, and each pays for the balls still waiting when its
/// points land, a second after it bursts. The schedule is reckoned when the level is won, with each ball's flight at its average,
/// so the win's whole score is known before the first ball flies and cannot depend on how the frames fall.
/// </summary>
public static class WinCountdown
{
    /// <summary>The gap after a launch while more than <see cref="QuickWhileMoreThan"/> balls are left; then the slower one.</summary>
    const float SHOOT_WIN_BUBBLE_DELAY = 0.1f;
    const int QuickWhileMoreThan = 12;
    const float SlowDelay = 0.125f;

    /// <summary>A ball's points land this long after it bursts.</summary>
    public const float PayDelay = 1;

    /// <summary>From a ball's launch to its pay, with its flight at its average.</summary>
    const float Landing = BubbleExit.LaunchPushDelay + BubbleExit.ShortestFlight + (BubbleExit.FlightSpread / 2) + Bubble.DefaultPopWait + PayDelay;

    /// <summary>How long to wait after a launch that has left <paramref name="left"/> balls.</summary>
    public static float GapAfter(int left) => left > QuickWhileMoreThan ? SHOOT_WIN_BUBBLE_DELAY : SlowDelay;

    /// <summary>
    /// For each of <paramref name="spare"/> balls, in the order of their launch, how many are still waiting when its points land.
    /// The ball loaded in the cannon goes with the first, and lands with it.
    /// </summary>
    public static int[] WaitingAtPay(int spare)
    {
        // In whole milliseconds, so that the gaps add up exactly.
        var launches = new int[Math.Max(spare, 0)];
        for (int ball = 1; ball < launches.Length; ball++)
        {
            launches[ball] = launches[ball - 1] + Millis(GapAfter(spare - ball));
        }

        return [.. launches.Select(launch => spare - launches.Count(other => other <= launch + Millis(Landing)))];
    }

    /// <summary>
    /// What the loaded ball and the spare balls will pay before the result is stored, their bursts and the heart's included.
    /// With no spare ball nothing waits for the loaded ball's points, which land after the result.
    /// </summary>
    public static int Total(int[,] table, int spare, bool loaded)
    {
        var waiting = WaitingAtPay(spare);
        var pay = waiting.Sum(left => ScoreRules.SpareBall(table, left));
        if (loaded && spare > 0)
        {
            pay += ScoreRules.SpareBall(table, LoadedWaiting(waiting));
        }

        var bursts = spare + (loaded ? 1 : 0) + 1;
        return pay + (BubbleExit.Points * bursts);
    }

    public static int LoadedWaiting(int[] waitingAtPay) => waitingAtPay.Length > 0 ? waitingAtPay[0] : 0;

    static int Millis(float seconds) => (int)MathF.Round(seconds * 1000);
}
