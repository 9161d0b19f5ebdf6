/*
 * Eases the angle each frame towards the larger of the two tilt readings times tiltAngle.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Leans its object as the device tilts.</summary>
public sealed class RotateOnPlayerMoment : Component
{
    public float smooth = 2;
    public float tiltAngle = 90;

    protected override void OnUpdate()
    {
        var input = Require<TiltInput>();
        var target = MathF.Max(input.GetVertical(), input.GetHorizontal()) * tiltAngle;
        // The remainder takes the short way round: from 350 to 10 degrees it gives 20, not -340.
        Transform.Rotation += MathF.IEEERemainder(target - Transform.Rotation, 360) * Maths.Clamp01(Time.Delta * smooth);
    }
}
