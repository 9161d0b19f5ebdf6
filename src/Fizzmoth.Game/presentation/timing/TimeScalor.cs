namespace Fizzmoth.Game.Presentation;

/// <summary>The one writer of the time scale. Pauses nest, and the player's speed-up counts only while it is allowed.</summary>
public sealed class TimeScalor : QuibSingleton<TimeScalor>
{
    readonly Stack<float> prevTime = new();

    /// <summary>The scale last applied. Writing it does not change the speed of the game.</summary>
    public float currentTimeScale { get; set; } = 1;

    public bool IstimeScalingEnable { get; set; }

    public void StopTime()
    {
        prevTime.Push(Time.Scale);
        Apply(0);
    }

    public void StartTime() => Apply(prevTime.TryPop(out var saved) ? saved : 1);

    public void SetAnimationSpeed(float speedMultiplier)
    {
        if (IstimeScalingEnable)
        {
            Apply(speedMultiplier);
        }
    }

    void Apply(float scale) => Time.Scale = currentTimeScale = scale;
}
