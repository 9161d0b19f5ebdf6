namespace Fizzmoth.Game.Play;

/// <summary>The geometry of aiming. Angles are degrees anticlockwise from the right, so 90 is straight up.</summary>
public static class AimMath
{
    public const float MIN_ROTATION_ANGLE = 18;
    public const float MAX_ROTATION_ANGLE = 160;
    public const float DOWN_TOUCH_Y = -1.8f;

    /// <summary>Half a cell: how near a shot's centre comes to a wall.</summary>
    public const float WallMargin = 0.2125f;

    public const int Free = 0;
    public const int AtLeftWall = 1;
    public const int AtRightWall = 2;
    public const int AtCeiling = 3;
    public const int BelowFloor = 4;

    const float Degrees = 57.29578f;

    public static float Clamp(float angle) => Math.Clamp(angle, MIN_ROTATION_ANGLE, MAX_ROTATION_ANGLE);

    public static float GetAngle(Vector2 cannon, Vector2 finalTouch) =>
        Clamp(MathF.Atan2(finalTouch.Y - cannon.Y, finalTouch.X - cannon.X) * Degrees);

    public static float GetSignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2((from.X * to.Y) - (from.Y * to.X), Vector2.Dot(from, to)) * Degrees;

    /// <summary>Pulling below the cannon aims the other way, like a sling.</summary>
    public static Vector2 Mirrored(Vector2 touch) => new(-touch.X, DOWN_TOUCH_Y);

    public static Vector2 Direction(float angle)
    {
        // Measured from the vertical, so that a shot straight up has no sideways drift at all.
        var radians = (90 - angle) * MathF.PI / 180;
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    public static int WallAt(Vector2 position) => position switch
    {
        { X: < GameplayController.LeftWall + WallMargin } => AtLeftWall,
        { X: > GameplayController.RightWall - WallMargin } => AtRightWall,
        { Y: > GameplayController.TopWall - WallMargin } => AtCeiling,
        { Y: < GameplayController.BotWall + WallMargin } => BelowFloor,
        _ => Free,
    };
}
