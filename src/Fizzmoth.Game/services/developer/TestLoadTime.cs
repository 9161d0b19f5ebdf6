namespace Fizzmoth.Game.Services;

/// <summary>Logs when its object is created and when its first frame comes.</summary>
public sealed class TestLoadTime : Component
{
    protected override void OnCreate() => Log.Write(Time.Real + " -- STARTED AWAKE ----");

    protected override void OnFirstFrame() => Log.Write(Time.Real + " -- STARTED START ----");
}
