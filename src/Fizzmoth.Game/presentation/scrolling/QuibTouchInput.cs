/*
 * Wraps the single touch of Input behind an index, where an index other than 0 finds no touch.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Reads the touches by number. There is never more than the first.</summary>
public static class QuibTouchInput
{
    public static bool IsTouch() => Input.Touch is not null;

    /// <summary>
    /// Without a touch this is (0, 0), which can also be a real position, so check IsTouch first.
    /// </summary>
    public static Vector2 GetTouchPosition(int index) => At(index)?.Position ?? default;

    public static Vector2 GetTouchDelta(int index) => At(index)?.Delta ?? default;

    public static bool IsTouchStart(int index) => At(index)?.Phase == TouchPhase.Began;

    public static bool IsTouchMoved(int index) => At(index)?.Phase == TouchPhase.Moved;

    public static bool IsTouchEnded(int index) => At(index)?.Phase == TouchPhase.Ended;

    static Touch? At(int index) => index == 0 ? Input.Touch : null;
}
