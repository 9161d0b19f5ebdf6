namespace Fizzmoth.Engine;

/// <summary>Colours spaced evenly from 0 to 1, blending into one another.</summary>
public sealed class Gradient(params Color[] colours)
{
    public Color Evaluate(float t)
    {
        float place = Maths.Clamp01(t) * (colours.Length - 1);
        int below = (int)place;
        return Color.Lerp(colours[below], colours[Math.Min(below + 1, colours.Length - 1)], place - below);
    }
}
