namespace Fizzmoth.Engine;

/// <summary>The one touch: where it is in screen pixels, y up, and how far it came since the last step.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
}
