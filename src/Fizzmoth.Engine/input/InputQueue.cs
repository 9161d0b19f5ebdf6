namespace Fizzmoth.Engine;

/// <summary>Takes a host's events as they come, and deals them out so that no step sees two changes of one button or key.</summary>
public sealed class InputQueue
{
    readonly Queue<(Change Change, Vector2 Point)> pointer = new();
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

    public void Press(Vector2 point) => pointer.Enqueue((Change.Press, point));

    public void Move(Vector2 point) => pointer.Enqueue((Change.Move, point));

    public void Release(Vector2 point) => pointer.Enqueue((Change.Release, point));

    /// <summary>Ends the touch, if there is one, without a click.</summary>
    public void Cancel() => pointer.Enqueue((Change.Cancel, default));

    /// <summary>Turns the wheel over a point; away from the player is positive.</summary>
    public void Scroll(Vector2 point, float notches)
    {
        Move(point);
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
        while (pointer.TryDequeue(out var next))
        {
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
        while (pointer.TryPeek(out var next) && next.Change is Change.Move or Change.Press)
        {
            Position = pointer.Dequeue().Point;
        }

        if (pointer.TryPeek(out var end))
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
}
