namespace Fizzmoth.Game.Levels;

/// <summary>The ways in which scenery idles.</summary>
public enum Motion
{
    None,
    Sway,
    Bob,
    Breathe,
    Drift,
    Spin,
    Tick,
}
