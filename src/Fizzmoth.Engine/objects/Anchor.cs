/*
 * Gives fractions measured from the lower left corner with y upwards, so Top is (0.5, 1). Frame
 * multiplies them by rectangle sizes, and starts with Center for its pivot and both anchors.
 */
namespace Fizzmoth.Engine;

/// <summary>The nine usual anchors and pivots, as fractions of a rectangle.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}
