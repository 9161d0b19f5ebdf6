namespace Fizzmoth.Game.Play;

/// <summary>A hand that points at a centre from any side.</summary>
public sealed class PointingHand : Component
{
    public required Transform center;

    public void Set(float angle, float radius) => Run(Place(angle, radius));

    IEnumerator<Wait> Place(float angle, float radius)
    {
        // The centre may belong to a layout that has yet to settle.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        Transform.Position = center.Position + (Maths.Direction(angle) * radius);
        Transform.Rotation = angle + 90;
    }
}
