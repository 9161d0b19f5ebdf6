namespace Fizzmoth.Game.Board;

/// <summary>The horn: it turns to the aim, and swings back upright when asked to rest.</summary>
public class Canon : Component
{
    public const float ResetAngle = 0;

    const float Upright = 90;
    const float RecoilTime = 0.3f;

    /// <summary>The part that kicks when a shot leaves.</summary>
    public required SceneObject bell;

    bool isResting;
    bool inDelay;
    float startTime;
    float delayDuration;

    /// <summary>Turns at once to an aim angle, in degrees anticlockwise from the right.</summary>
    public void RotateCanon(float angle)
    {
        isResting = false;
        Transform.Rotation = angle - Upright;
    }

    public void RotateCanon(Vector2 pos, bool ifDownTouch) =>
        RotateCanon(AimMath.Clamp(Maths.Angle((ifDownTouch ? pos with { X = -pos.X } : pos) - Transform.Position)));

    public void ResetCanon(float delay) => (delayDuration, startTime, isResting, inDelay) = (delay, Time.Game, true, true);

    public void Recoil()
    {
        Tween.Cancel(bell);
        Tween.Value(bell, 0f, 1f, RecoilTime, time =>
        {
            var kick = MathF.Sin(time * MathF.PI * 3) * (1 - time);
            bell.Transform.LocalScale = new Vector2(1 + kick * 0.3f, 1 - kick * 0.14f);
        });
    }

    protected override void OnUpdate()
    {
        if (!isResting)
        {
            return;
        }

        var elapsed = Time.Game - startTime;
        if (inDelay)
        {
            if (elapsed >= delayDuration)
            {
                (startTime, inDelay) = (Time.Game, false);
            }
        }
        else if (elapsed < GameplayController.CANON_RESET_DURATION)
        {
            Transform.Rotation = Maths.Angle(Vector2.Lerp(Maths.Direction(Transform.Rotation + Upright), Vector2.UnitY, elapsed)) - Upright;
        }
        else
        {
            Transform.LocalRotation = ResetAngle;
        }
    }
}
