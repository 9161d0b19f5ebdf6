namespace Fizzmoth.Engine;

/// <summary>
/// Marks what its object holds as standing still for long stretches around a few moving parts, as a panel does while a little
/// show plays on it: a run of its drawables that paints as in the frame before is drawn in the window from a picture of the run,
/// in one go, while the moving parts between runs are painted as ever.
/// </summary>
public sealed class StillGroup : Component
{
    public StillGroup() => DrawRole = DrawRole.StillGroup;
}
