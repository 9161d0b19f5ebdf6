namespace Fizzmoth.Engine;

/// <summary>What the player did in this step. The left mouse button is the one touch; hovering is none.</summary>
public static class Input
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];

    /// <summary>Where the host puts its events, in screen pixels with y up.</summary>
    public static InputQueue Queue { get; private set; } = new();

    public static Touch? Touch { get; private set; }

    public static Vector2 PointerPosition => Queue.Position;

    public static bool PointerDown => Touch is { Phase: TouchPhase.Began };

    public static bool PointerUp => Touch is { Phase: TouchPhase.Ended };

    /// <summary>Notches that the wheel turned; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>A desktop never tilts.</summary>
    public static Vector3 Acceleration => Vector3.Zero;

    /// <summary>While there are any, the last takes the back key and the game does not see it.</summary>
    public static List<Action> BackHandlers { get; } = [];

    public static bool KeyDown(Key key) => pressed.Contains(key);

    public static bool KeyHeld(Key key) => held.Contains(key);

    internal static void Step()
    {
        Touch = Queue.NextTouch(Touch);
        Wheel = Queue.TakeWheel();
        Queue.NextKeys(held, pressed);
        if (BackHandlers.Count > 0 && pressed.Remove(Key.Escape))
        {
            held.Remove(Key.Escape);
            Log.Guard(BackHandlers[^1]);
        }

        Pointer.Dispatch();
    }

    internal static void Reset()
    {
        Queue = new InputQueue();
        Touch = null;
        Wheel = 0;
        held.Clear();
        pressed.Clear();
        BackHandlers.Clear();
        Pointer.Reset();
    }
}
