/*
 * Shorthands for choosing with an Rng; Shuffled sorts by one random key per item and returns a new
 * list.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>Ways of drawing from a seeded generator.</summary>
static class Dice
{
    public static bool Chance(this Rng rng, float odds) => rng.Value < odds;

    public static T OneOf<T>(this Rng rng, params T[] choices) => rng.Pick(choices);

    public static List<T> Shuffled<T>(this Rng rng, IEnumerable<T> items) => [.. items.OrderBy(_ => rng.Value)];
}
