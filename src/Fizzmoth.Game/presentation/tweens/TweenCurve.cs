namespace Fizzmoth.Game.Presentation;

/// <summary>The shape of one leg of a path, an axis at a time.</summary>
public sealed class TweenCurve
{
    public Curve x = Curve.Linear;
    public Curve y = Curve.Linear;
}
