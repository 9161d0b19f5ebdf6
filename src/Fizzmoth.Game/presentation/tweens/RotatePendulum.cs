namespace Fizzmoth.Game.Presentation;

/// <summary>Swings its object to and fro about its starting angle, on real time.</summary>
public sealed class RotatePendulum : Component
{
    public float? lifeTime;
    public float rotationSpeed = 2;

    /// <summary>Degrees to either side; with 0 the object turns on without limit.</summary>
    public float maxRotation = 10;
    public RotationAxis rotationAxis = RotationAxis.Z;

    float angleTilt;
    bool isIncreasing = true;
    Turntable turntable;
    float startTime;

    /// <summary>Z turns the object in the screen's plane, Y about the upright.</summary>
    public enum RotationAxis
    {
        Y,
        Z,
    }

    protected override void OnEnable() => startTime = Time.Real;

    protected override void OnFirstFrame() => turntable = new Turntable(Transform, rotationAxis == RotationAxis.Y);

    protected override void OnUpdate()
    {
        if (Time.Real - startTime > lifeTime)
        {
            Enabled = false;
        }

        angleTilt += (isIncreasing ? rotationSpeed : -rotationSpeed) * Time.RealDelta;
        if (maxRotation > 0 && MathF.Abs(angleTilt) >= maxRotation)
        {
            isIncreasing = angleTilt < 0;
            angleTilt = MathF.CopySign(maxRotation, angleTilt);
        }

        turntable.Turn(angleTilt);
    }
}
