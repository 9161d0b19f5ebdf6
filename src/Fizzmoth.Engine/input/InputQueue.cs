namespace Fizzmoth.Engine;

/// <summary>Takes a host's events as they come, and deals them out so that no step sees two changes of one button or key.</summary>
public sealed class InputQueue
{
    readonly Queue<(Change Change, Vector2 Point, long Stamp)> pointer = new();
    readonly Queue<(Key Key, bool Down)> keys = new();
    float wheel;

    enum Change
    {
        Press,
        Move,
        Release,
        Cancel,
    }

    /// <summary>True once the game has been dealt every event.</summary>
    public bool IsEmpty => pointer.Count == 0 && keys.Count == 0 && wheel == 0;

    internal Vector2 Position { get; private set; }

    /// <summary>
    /// The host's time at the end of the coming step. Pointer events stamped later wait for a later step, so that the steps of
    /// one slow frame each see the moves of their own moment, and a quick drag does not read as a finger at rest before its
    /// release. Unstamped events are dealt at once.
    /// </summary>
    public long DealUntil { get; set; } = long.MaxValue;

    public void Press(Vector2 point) => Press(point, 0);

    public void Press(Vector2 point, long stamp) => pointer.Enqueue((Change.Press, point, stamp));

    public void Move(Vector2 point) => Move(point, 0);

    public void Move(Vector2 point, long stamp) => pointer.Enqueue((Change.Move, point, stamp));

    public void Release(Vector2 point) => Release(point, 0);

    public void Release(Vector2 point, long stamp) => pointer.Enqueue((Change.Release, point, stamp));

    /// <summary>Ends the touch, if there is one, without a click.</summary>
    public void Cancel() => pointer.Enqueue((Change.Cancel, default, 0));

    /// <summary>Turns the wheel over a point; away from the player is positive.</summary>
    public void Scroll(Vector2 point, float notches, long stamp = 0)
    {
        Move(point, stamp);
        wheel += notches;
    }

    public void KeyDown(Key key) => keys.Enqueue((key, true));

    public void KeyUp(Key key) => keys.Enqueue((key, false));

    internal Touch? NextTouch(Touch? last) => last is { IsDown: true } ? Continue() : Begin();

    internal float TakeWheel()
    {
        var notches = wheel;
        wheel = 0;
        return notches;
    }

    internal void NextKeys(HashSet<Key> held, HashSet<Key> pressed)
    {
        pressed.Clear();
        while (keys.TryPeek(out var next) && !pressed.Contains(next.Key))
        {
            keys.Dequeue();
            if (!next.Down)
            {
                held.Remove(next.Key);
            }
            else if (held.Add(next.Key))
            {
                pressed.Add(next.Key);
            }
        }
    }

    Touch? Begin()
    {
        while (TryPeekDue(out var next))
        {
            pointer.Dequeue();
            if (next.Change != Change.Cancel)
            {
                Position = next.Point;
            }

            if (next.Change == Change.Press)
            {
                return new Touch(Position, Vector2.Zero, TouchPhase.Began);
            }
        }

        return null;
    }

    Touch Continue()
    {
        var from = Position;
        while (TryPeekDue(out var next) && next.Change is Change.Move or Change.Press)
        {
            Position = pointer.Dequeue().Point;
        }

        if (TryPeekDue(out var end))
        {
            if (end.Change == Change.Release)
            {
                Position = end.Point;
            }

            // An end that also moved stays queued: a fling is measured from a last move on the step before its release.
            if (Position == from)
            {
                pointer.Dequeue();
                return new Touch(Position, Vector2.Zero, end.Change == Change.Release ? TouchPhase.Ended : TouchPhase.Canceled);
            }
        }

        return new Touch(Position, Position - from, Position == from ? TouchPhase.Stationary : TouchPhase.Moved);
    }

    bool TryPeekDue(out (Change Change, Vector2 Point, long Stamp) next) => pointer.TryPeek(out next) && next.Stamp <= DealUntil;
}
