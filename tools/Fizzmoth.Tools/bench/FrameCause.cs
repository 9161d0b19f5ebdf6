namespace Fizzmoth.Tools;

/// <summary>
/// What went into one frame: its steps' share against the drawing's, the collections that ran since the frame before, and the
/// methods compiled on the spot for the main thread.
/// </summary>
/// <param name="NewScene">In the first second after a scene replaced another behind the curtain, where a long frame is forgiven.</param>
public readonly record struct FrameCause(
    string Scene, string During, float GameSeconds, TimeSpan Frame, TimeSpan Steps, int Young, int Middle, int Old, long Compiled, bool NewScene)
{
    public override string ToString() =>
        $"{Frame.TotalMilliseconds:F1} ms in {Scene}{(NewScene ? ", a new scene," : "")} during {During} at {GameSeconds:F1} s of play: " +
        $"steps {Steps.TotalMilliseconds:F1} ms, drawing {(Frame - Steps).TotalMilliseconds:F1} ms, " +
        $"collections {Young}/{Middle}/{Old} (young, middle, old), {Compiled} methods compiled";
}
