namespace Fizzmoth.Engine;

/// <summary>What a touch did in this step.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The host took the touch away, as when the window loses focus: it ends without counting as a release.</summary>
    Canceled,
}
