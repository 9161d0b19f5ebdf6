namespace Fizzmoth.Game.Presentation;

/// <summary>Turns an object away from the pose it began in. A flat picture turned about the upright only narrows.</summary>
readonly struct Turntable(Transform transform, bool aboutUpright)
{
    readonly float initialAngle = transform.LocalRotation;
    readonly float fullWidth = transform.LocalScale.X;

    public void Turn(float degrees)
    {
        if (aboutUpright)
        {
            transform.LocalScale = transform.LocalScale with { X = fullWidth * MathF.Cos(float.DegreesToRadians(degrees)) };
        }
        else
        {
            transform.LocalRotation = initialAngle + degrees;
        }
    }
}
