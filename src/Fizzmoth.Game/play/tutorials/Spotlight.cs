/*
 * Supplies a shade with a hole, a pulsing ring and an arrow, which the lesson builders combine
 * around one control.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the pieces with which a lesson singles out one control.</summary>
public static class Spotlight
{
    /// <summary>
    /// The hole is tied to a transform, so it moves when that does.
    /// </summary>
    public static PopupShade Shade(Transform hole, Vector2 size, float alpha = Kit.ShadeAlpha) =>
        new() { Hole = hole, HoleExtent = size, Color = Palette.Night.WithAlpha(alpha) };

    public static SceneObject Ring(float size)
    {
        // The picture is larger than the box: a size of 210 gives 243.6, and the pulse adds up to
        // 5 percent.
        var ring = Kit.Icon(Art.Get("lessons/ring"), size * 1.16f);
        var pulse = new AnimatorState("Pulse", 1.2f).Loop().Scale(ring, 1, 1.05f, 1);
        return Kit.Box("Ring", size, size, ring).With(new Animator(pulse) { RealTime = true });
    }

    /// <summary>Points down.</summary>
    public static SceneObject Arrow() => Kit.HelpArrow().Rotated(180);
}
