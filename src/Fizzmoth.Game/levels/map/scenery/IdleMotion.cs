/*
 * Moves a scenery object around the pose it had when created. OnCreate stores that position and
 * scale with a phase, and OnUpdate works out the pose from them and the game time, so no error
 * builds up between frames. Rotation is not stored: the turning cases overwrite it.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Keeps a piece of scenery gently moving, out of step with its neighbours.</summary>
public sealed class IdleMotion(Motion motion) : Component
{
    Vector2 restPosition;
    Vector2 restScale;
    float phase;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restScale = Transform.LocalScale;
        // Radians: pieces at (100, 50) and (50, 100) share a sum and move in step.
        phase = restPosition.X + restPosition.Y;
    }

    protected override void OnUpdate()
    {
        switch (motion)
        {
            case Motion.Sway:
                Transform.LocalRotation = 2.5f * Wave(3.6f);
                break;
            case Motion.Bob:
                Transform.LocalPosition = restPosition + new Vector2(0, 6 * Wave(2.8f));
                Transform.LocalRotation = 3 * Wave(4.3f);
                break;
            case Motion.Breathe:
                // At a wave of 1 the factors are 0.98 and 1.035. Multiplying keeps a mirrored
                // prop's negative X.
                Transform.LocalScale = restScale * new Vector2(1 - 0.02f * Wave(1.4f), 1 + 0.035f * Wave(1.4f));
                break;
            case Motion.Drift:
                Transform.LocalPosition = restPosition + new Vector2(45 * Wave(16), 0);
                break;
            case Motion.Spin:
                // After 20 seconds, -400 % 360 gives -40.
                Transform.LocalRotation = -20 * Time.Game % 360;
                break;
            case Motion.Tick:
                Transform.LocalRotation = 20 * Wave(1.6f);
                break;
        }
    }

    float Wave(float period) => MathF.Sin(phase + Time.Game * MathF.Tau / period);
}
