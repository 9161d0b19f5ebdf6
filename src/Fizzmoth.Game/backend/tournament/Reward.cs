/*
 * Lists prizes for three rankings, without one for countries, though PlayerReward has a place for
 * a country prize.
 */
namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The prizes of each ranking.</summary>
public sealed class Reward
{
    public List<PrizePattern>? League { get; set; }
    public List<PrizePattern>? Global { get; set; }
    public List<PrizePattern>? Premium { get; set; }
}
