/*
 * Each update adds to an angle at the set speed and hands it to a Turntable, which is built on
 * creation and holds the starting pose.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Turns its object steadily; with <see cref="flip"/>, a lap one way and a lap back.</summary>
public sealed class RotatingBackground : QuibUpdater
{
    public float rotationSpeed = 10;
    public bool flip;
    public float maxAngleTilt = 360;
    public bool timeScaleIndependent = true;
    public bool rotateYAxis;

    float angleTilt;
    bool isIncreasing = true;
    Turntable turntable;

    public float GetTime() => timeScaleIndependent ? Time.RealDelta : Time.Delta;

    protected override void QuibUpdate()
    {
        angleTilt += (isIncreasing ? rotationSpeed : -rotationSpeed) * GetTime();
        if (MathF.Abs(angleTilt) >= maxAngleTilt)
        {
            if (flip)
            {
                isIncreasing = angleTilt < 0;
            }

            // Takes off a lap but keeps the overshoot: with 360, an angle of 361 goes on from 1,
            // the same pose. With flip it then runs down from there to -360 and turns again.
            angleTilt -= MathF.CopySign(maxAngleTilt, angleTilt);
        }

        turntable.Turn(angleTilt);
    }

    protected override void OnCreate()
    {
        SetUpdateConfig(0, true);
        turntable = new Turntable(Transform, rotateYAxis);
    }
}
