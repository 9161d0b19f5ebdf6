/*
 * Keeps a low-pass filtered acceleration, seeded with the first reading and updated each frame,
 * and derives the tilts from its direction alone.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Smooths the accelerometer into a horizontal and a vertical tilt.</summary>
public sealed class TiltInput : Component
{
    public float LowPassKernelWidthInSeconds = 1f / 30;
    public float androidSpeedMultiplier = 2.2f;
    public float ySpeedMultiplier = 1.3f;

    Vector3 lowPassValue;

    public Vector3 getAcceleration() => lowPassValue;

    /// <summary>
    /// A zero vector has no direction, and normalizing it would give NaN.
    /// </summary>
    public Vector3 getNormAcceleration() => lowPassValue == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(lowPassValue);

    public void ResetX() => lowPassValue.X = 0;

    public void ResetY() => lowPassValue.Y = 0;

    public void ResetZ() => lowPassValue.Z = 0;

    public float GetHorizontal() => androidSpeedMultiplier * getNormAcceleration().X;

    public float GetVertical() => ySpeedMultiplier * androidSpeedMultiplier * getNormAcceleration().Y;

    protected override void OnFirstFrame() => lowPassValue = Input.Acceleration;

    /// <summary>
    /// The blend grows with frame time: 1/60 s gives 0.5, and 1/30 s or longer gives 1, which takes
    /// the raw reading.
    /// </summary>
    protected override void OnUpdate() =>
        lowPassValue = Vector3.Lerp(lowPassValue, Input.Acceleration, Maths.Clamp01(Time.Delta / LowPassKernelWidthInSeconds));
}
