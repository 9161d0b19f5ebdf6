/*
 * Gathers the values of an animation's curves into one bone's offset and turns that into a matrix.
 * Pose starts from Rest, calls Add for each bone curve, calls Blend while a fade lasts, and then
 * About. Blend gives the first pose at 0 and the second at 1: from a Turn of 350 to one of 0 it
 * starts at -10, the remainder by 360, and so turns only 10 degrees.
 */
namespace Fizzmoth.Engine;

/// <summary>How far a bone is from where it was drawn.</summary>
internal record struct BonePose(Vector2 Shift, float Turn, Vector2 Scale, float Alpha)
{
    public static BonePose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    /// <summary>Turns the short way round, so that a fade out of a somersault does not unwind it.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float amount) => new(
        Vector2.Lerp(from.Shift, to.Shift, amount),
        to.Turn + MathF.IEEERemainder(from.Turn - to.Turn, 360) * (1 - amount),
        Vector2.Lerp(from.Scale, to.Scale, amount),
        float.Lerp(from.Alpha, to.Alpha, amount));

    public void Add(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X:
                Shift += new Vector2(value, 0);
                break;
            case Channel.Y:
                Shift += new Vector2(0, value);
                break;
            case Channel.Turn:
                Turn += value;
                break;
            case Channel.Squash:
                // A value of 0.2 makes the bone 1.2 times as wide and 0.8 times as tall; 0 changes
                // nothing.
                Scale *= new Vector2(1 + value, 1 - value);
                break;
            case Channel.Scale:
                Scale *= value;
                break;
            case Channel.Wide:
                Scale *= new Vector2(value, 1);
                break;
            case Channel.Tall:
                Scale *= new Vector2(1, value);
                break;
            case Channel.Fade:
                Alpha *= value;
                break;
        }
    }

    /// <summary>
    /// The order matters: scaling and turning leave the pivot in place, and Shift comes last so
    /// that the bone's own scale and turn do not affect it.
    /// </summary>
    public readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(Shift);
}
