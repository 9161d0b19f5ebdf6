namespace Fizzmoth.Game.Store;

/// <summary>One product's id in the game and in the stores.</summary>
public sealed class InAppProduct
{
    public string name = "";
    public string productId = "";

    /// <summary>The id in every store, whatever the platform.</summary>
    public string androidSKU = "";
}
