namespace Fizzmoth.Desktop.Tests;

/// <summary>A test that runs Windows programs, skipped with the reason where Wine is missing.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute() => Skip = Wine.Missing;
}
