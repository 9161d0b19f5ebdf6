namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The prize for a rank, or for a range of ranks.</summary>
public sealed class PrizePattern
{
    public int Rank { get; set; }
    public List<int>? RankRange { get; set; }
    public int PowerUp { get; set; }
    public int Coin { get; set; }
}
