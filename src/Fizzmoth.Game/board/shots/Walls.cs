namespace Fizzmoth.Game.Board;

/// <summary>The side walls, as the centre of a shot meets them and as the aim line does.</summary>
public static class Walls
{
    public const float ShotLeft = GameplayController.LeftWall + HexLayout.HalfColumn;
    public const float ShotRight = GameplayController.RightWall - HexLayout.HalfColumn;
    public const float AimLeft = GameplayController.LeftWall + Bubble.BUBBLE_COLLIDE_RADIUS;
    public const float AimRight = GameplayController.RightWall - Bubble.BUBBLE_COLLIDE_RADIUS;

    /// <summary>Puts a shot that crossed a wall back on it.</summary>
    public static float Clamp(float x) => Math.Clamp(x, ShotLeft, ShotRight);

    public static bool Enclose(float x) => x is >= GameplayController.LeftWall and <= GameplayController.RightWall;

    /// <summary>The wall line of the aim that a point has passed, if any.</summary>
    public static float? PassedByAim(float x) => x < AimLeft ? AimLeft : x > AimRight ? AimRight : null;

    /// <summary>The height at <paramref name="x"/> of the straight line through a point along a direction.</summary>
    public static float GetYHit(float x, Vector2 pos, Vector2 dir) => (x - pos.X) * dir.Y / dir.X + pos.Y;
}
