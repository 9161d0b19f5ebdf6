/*
 * Compares the offset that Area.Contains works out with the radius, edge included.
 */
namespace Fizzmoth.Engine;

/// <summary>A round <see cref="Area"/>.</summary>
public sealed class CircleArea : Area
{
    public float Radius { get; set; } = 0.5f;

    protected override bool Holds(Vector2 fromCentre) => fromCentre.Length() <= Radius;
}
