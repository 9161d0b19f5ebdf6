namespace Fizzmoth.Tools.Levels;

/// <summary>A kind of tier, and the way to draw one of its members.</summary>
sealed record Family(string Name, Func<Rng, Tier> Draw);
