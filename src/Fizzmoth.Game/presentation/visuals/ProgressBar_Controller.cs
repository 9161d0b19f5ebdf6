namespace Fizzmoth.Game.Presentation;

/// <summary>A bar that sizes its fill. A tiny value shows nothing, and a small one at least enough to keep the fill's round ends.</summary>
public sealed class ProgressBar_Controller : Component
{
    public required Frame progressBarFill;
    public float maxRange = 1;
    public float minRange = 0.15f;
    public float minProgressVal = 0.025f;
    public float sizeX;
    public float sizeY;

    float curValue = 25;

    public float MaxRange
    {
        get => maxRange;
        set
        {
            curValue = curValue / maxRange * value;
            maxRange = Math.Clamp(value, minRange, 1);
        }
    }

    public float CurValue
    {
        get => curValue;
        set
        {
            curValue = Math.Clamp(value, 0, maxRange);
            var fraction = curValue < minProgressVal ? 0 : MathF.Max(curValue, minRange);
            progressBarFill.SizeDelta = new Vector2(fraction * sizeX, sizeY);
        }
    }
}
