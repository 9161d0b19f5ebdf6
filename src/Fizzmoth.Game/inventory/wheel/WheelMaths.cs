namespace Fizzmoth.Game.Inventory;

/// <summary>Where the wheel's sectors lie, and how hard it must brake to rest in one of them.</summary>
public static class WheelMaths
{
    public const int MAX_PRIZES = 8;
    public const float SectorAngle = 360f / MAX_PRIZES;
    public const float MAX_PRESS_TIME = 3;

    const float MIN_PRESS_TIME = 0.5f;
    const float FORCE_MULTIPLIER = 300;
    const float SPEED_DOWN_TIME = 4;
    const int MostExtraTurns = 9;

    /// <summary>Braking in whole steps covers a little less than the smooth curve would.</summary>
    const float DISTANCE_FRAME_ADJUSTMENT = 1.008f;
    const float hookWidthHalf = 10;

    static readonly float[] hookPositions = [0, 90, 180, 270];

    public static float TopSpeed(float secondsHeld) => Math.Clamp(secondsHeld, MIN_PRESS_TIME, MAX_PRESS_TIME) * FORCE_MULTIPLIER;

    public static float TargetAngle(int section) => (section + 0.51f) * SectorAngle;

    /// <summary>The wheel turns towards lower angles.</summary>
    public static float WayLeft(float angle, float targetAngle) => (angle - targetAngle + 360) * DISTANCE_FRAME_ADJUSTMENT;

    /// <summary>The longest even braking under eight seconds that covers the distance and some whole turns.</summary>
    public static float GetDesiredTime(float distance, float maxSpeed)
    {
        var times = Enumerable.Range(0, MostExtraTurns + 1).Select(turns => 2 * ((360 * turns) + distance) / maxSpeed).ToList();
        return times.LastOrDefault(time => MathF.Abs(SPEED_DOWN_TIME - time) < SPEED_DOWN_TIME, times[0]);
    }

    /// <summary>A boundary belongs to the lower sector.</summary>
    public static int SectionAt(float angle) => Math.Clamp(Maths.CeilToInt(angle / SectorAngle) - 1, 0, MAX_PRIZES - 1);

    public static bool IsTouchingHook(float angle)
    {
        foreach (var peg in hookPositions)
        {
            if (MathF.Abs(angle - peg) < hookWidthHalf)
            {
                return true;
            }
        }

        return false;
    }
}
