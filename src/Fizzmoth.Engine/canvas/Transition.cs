namespace Fizzmoth.Engine;

/// <summary>How a control shows that it is pressed.</summary>
public enum Transition
{
    None,

    /// <summary>The whole object shrinks a little.</summary>
    Sink,

    /// <summary>Its image darkens.</summary>
    Tint,

    /// <summary>Its image shows another sprite.</summary>
    SpriteSwap,

    /// <summary>Its animator is sent the triggers "Pressed" and "Normal".</summary>
    Animation,
}
