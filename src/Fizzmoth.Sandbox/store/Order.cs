namespace Fizzmoth.Sandbox;

/// <summary>A line of the test store's ledger.</summary>
sealed record Order(string Id, string Sku, DateTime PaidUtc)
{
    public bool IsFinished { get; set; }
}
