namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>What one player has won in each ranking.</summary>
public sealed class PlayerReward
{
    public PrizePattern? League { get; set; }
    public PrizePattern? Global { get; set; }
    public PrizePattern? Premium { get; set; }
    public PrizePattern? Country { get; set; }
}
