/*
 * Picks a new angle from -180 to 180 degrees on the first frame, and also on each enable while
 * resetEveryEnable is on.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Turns its object to a random angle.</summary>
public sealed class RandomRotation : Component
{
    public bool resetEveryEnable = true;

    protected override void OnFirstFrame() => Spin();

    protected override void OnEnable()
    {
        if (resetEveryEnable)
        {
            Spin();
        }
    }

    void Spin() => Transform.Rotation = Rng.Effects.Range(-180f, 180f);
}
