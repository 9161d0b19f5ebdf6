namespace Fizzmoth.Game.Backend;

/// <summary>What the backend has worked out about the player's purchases.</summary>
public sealed class PurchaseSummary : RequestResponseObject
{
    public float TierValue { get; set; }
    public int BestTime { get; set; }
    public int BestDay { get; set; }
}
