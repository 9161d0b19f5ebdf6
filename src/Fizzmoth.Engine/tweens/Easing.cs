/*
 * Turns linear progress into eased progress by formula, keeping no state. At settles both ends,
 * then splits the ease into family and variant. In holds just the ease-in curves, which At mirrors
 * for the other variants.
 */
namespace Fizzmoth.Engine;

/// <summary>The arithmetic of <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Progress at time <paramref name="t"/> of 0..1. Some eases overshoot.</summary>
    public static float At(this Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        // Exact ends are needed because a formula can miss them: InExpo gives 2^-10 at 0.
        if (t is 0 or 1)
        {
            return ease == Ease.Punch ? 0 : t;
        }

        // The families are declared in threes: in, out, in and out.
        int variant = (ease - Ease.InQuad) % 3;
        // OutCubic is 5, so its variant is (5 - 1) % 3 = 1 and its family 4, InCubic; reordering
        // the enum breaks this.
        Ease family = ease - variant;
        // Named eases must precede the variant arms, as their variant is meaningless.
        return ease switch
        {
            Ease.Linear => t,
            Ease.Spring => 1 - (1 - t) * MathF.Exp(-4 * t) * MathF.Cos(3.5f * MathF.PI * t),
            Ease.Punch => 1.6f * (1 - t) * MathF.Exp(-4 * t) * MathF.Sin(6 * MathF.PI * t),
            _ when variant == 0 => In(family, t),
            _ when variant == 1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t * 10 - 10.75f) * MathF.Tau / 3),
    };

    static float Bounce(float t)
    {
        float x = t * 2.75f;
        // Each parabola meets the next at 1: at x = 2, 0.5 squared + 0.75.
        var (middle, height) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return (x - middle) * (x - middle) + height;
    }
}
