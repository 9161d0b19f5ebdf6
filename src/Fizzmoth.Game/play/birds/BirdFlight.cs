/*
 * Draws the times, targets and curves by which the bird controllers fly and walk, and keeps no
 * changing state of its own. Flight times come from Rng.Rules, while places and swings come from
 * Rng.Effects.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The arithmetic of a freed bird's ways.</summary>
public static class BirdFlight
{
    const float Overshoot = 1.70158f * 0.3f;

    static readonly Vector2[] LandingSwings = [-Vector2.UnitX, Vector2.UnitY, Vector2.Zero];

    /// <summary>The victory waits for the landings, so their times are drawn as rules are.</summary>
    public static float Duration(BabyBirdType type) => type switch
    {
        BabyBirdType.Landing_Bird => MathF.Round(Rng.Rules.Range(2f, 4.5f), 2),
        BabyBirdType.Fly_Away_Bird => 2,
        BabyBirdType.Attacking_Bird => MathF.Round(Rng.Rules.Range(1.8f, 2.2f), 2),
        _ => 0,
    };

    /// <summary>
    /// Runs from 0 to 1 but dips below 0 first, to about -0.008 at u = 0.2, so the bird draws back
    /// before it goes.
    /// </summary>
    public static float EaseInBack(float u) => u * u * (((Overshoot + 1) * u) - Overshoot);

    /// <summary>
    /// The last two control points are the target, so swing bends only the way there: at progress
    /// 0.5 a swing of 2 shifts the bird by 3/8 of it, 0.75.
    /// </summary>
    public static Vector2 PointAt(Vector2 from, Vector2 to, Vector2 swing, float progress) => Maths.Bezier(from, to + swing, to, to, progress);

    public static Vector2 LandingSwing() => Rng.Effects.Pick(LandingSwings) * Rng.Effects.Range(1f, 3f);

    public static Vector2 LeavingSwing(Vector2 from, Vector2 exit) => new Vector2(exit.X > from.X ? -1 : 1, -1) * Rng.Effects.Range(1f, 5f);

    public static Vector2 LandingPoint(Rect area, bool atCorner)
    {
        if (!atCorner)
        {
            return Within(area);
        }

        QuibLog.Error("-- TEST LANDING bird at corner");
        return area.Min + (area.Size * new Vector2(Rng.Effects.Range(0, 2), Rng.Effects.Range(0, 2)));
    }

    public static Vector2 WalkTarget(Rect area, float margin) => Within(area.Grown(-margin)) + new Vector2(margin, 0);

    public static Vector2 Within(Rect area) => new(Rng.Effects.Range(area.Left, area.Right), Rng.Effects.Range(area.Bottom, area.Top));
}
