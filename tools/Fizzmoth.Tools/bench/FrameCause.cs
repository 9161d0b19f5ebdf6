using Fizzmoth.Desktop;

namespace Fizzmoth.Tools;

/// <summary>
/// What went into one frame: its steps' share against the drawing's, the drawing's parts, the collections that ran since the frame
/// before, the methods compiled on the spot for the main thread, and whether that thread was at work for the frame or waited.
/// </summary>
/// <param name="NewScene">In the first second after a scene replaced another behind the curtain, where a long frame is forgiven.</param>
/// <param name="Drawing">Where the drawing's time went: recording the scene, the card's drawing of it, and showing it.</param>
/// <param name="Thread">The main thread's own time on a core from the frame before to this one's end, and how often it gave it up.</param>
public readonly record struct FrameCause(
    string Scene, string During, float GameSeconds, TimeSpan Frame, TimeSpan Steps, int Young, int Middle, int Old, long Compiled, bool NewScene,
    FrameParts Drawing = default, ThreadTime.Reading Thread = default)
{
    public override string ToString() =>
        $"{Frame.TotalMilliseconds:F1} ms in {Scene}{(NewScene ? ", a new scene," : "")} during {During} at {GameSeconds:F1} s of play: " +
        $"steps {Steps.TotalMilliseconds:F1} ms, drawing {(Frame - Steps).TotalMilliseconds:F1} ms, " +
        $"collections {Young}/{Middle}/{Old} (young, middle, old), {Compiled} methods compiled; " +
        $"recorded in {Drawing.Recording.TotalMilliseconds:F1} ms, drawn by the card in {Drawing.ToCard.TotalMilliseconds:F1} and shown in " +
        $"{Drawing.Shown.TotalMilliseconds:F1}; the main thread on a core {Thread.OnACore.TotalMilliseconds:F1} ms, waiting {Thread.Waits} times " +
        $"and put off {Thread.PutOff}";
}
