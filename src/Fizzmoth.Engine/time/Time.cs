namespace Fizzmoth.Engine;

/// <summary>Real time, game time (which the scale slows or stops) and the date. Times are seconds.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float RealDelta = 1f / StepsPerSecond;

    /// <summary>Sums of steps fall a hair short of round durations; this much short counts as there.</summary>
    internal const double Tolerance = 1e-5;

    static double secondsPaused;

    public static Clock Clock { get; private set; } = new();

    public static long Steps { get; private set; }

    /// <summary>Takes effect from the next step.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The game time that this step covers.</summary>
    public static float Delta { get; private set; } = RealDelta;

    public static float Game => (float)PreciseGame;

    /// <summary>Since the start, pauses included.</summary>
    public static float Real => (float)PreciseReal;

    public static DateTime UtcNow => Clock.UtcNow;

    public static DateTime Now => DateTime.SpecifyKind(UtcNow + Clock.Zone.GetUtcOffset(UtcNow), DateTimeKind.Local);

    internal static double PreciseGame { get; private set; }

    internal static double PreciseReal => (double)Steps / StepsPerSecond + secondsPaused;

    internal static void Reset(Clock clock)
    {
        Clock = clock;
        Steps = 0;
        Scale = 1;
        Delta = RealDelta;
        PreciseGame = 0;
        secondsPaused = 0;
    }

    internal static void Step()
    {
        Steps++;
        Clock.Step();
        Delta = RealDelta * Scale;
        PreciseGame += (double)Scale / StepsPerSecond;
    }

    internal static void CountPause(TimeSpan length) => secondsPaused += Math.Max(0, length.TotalSeconds);
}
