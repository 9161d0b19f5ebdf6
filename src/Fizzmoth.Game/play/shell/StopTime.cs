namespace Fizzmoth.Game.Play;

/// <summary>Stops game time for as long as its object is shown.</summary>
public sealed class StopTime : Component
{
    protected override void OnEnable() => TimeScalor.Instance.StopTime();

    protected override void OnDisable()
    {
        if (TimeScalor.HasInstance)
        {
            TimeScalor.Instance.StartTime();
        }
    }
}
