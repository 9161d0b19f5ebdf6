/*
 * Each time the timer reaches the delay, children are switched by their position, and the flag is
 * flipped for the next blink.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Blinks its children in two alternating groups.</summary>
public class Vosk_LightEffect : Component
{
    /// <summary>Seconds between blinks.</summary>
    public float delay = 1;

    bool alter = true;
    float timer;

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer < delay)
        {
            return;
        }

        for (var index = 0; index < Owner.Children.Count; index++)
        {
            // The first blink shows even positions and hides odd ones.
            Owner.Children[index].Active = alter == (index % 2 == 0);
        }

        (timer, alter) = (0, !alter);
    }
}
