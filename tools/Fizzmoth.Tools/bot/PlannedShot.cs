namespace Fizzmoth.Tools;

/// <summary>Where to aim, whether to swap the cannon's bubbles first, and what the shot is expected to be worth.</summary>
public readonly record struct PlannedShot(float Angle, bool Swap, float Worth);
