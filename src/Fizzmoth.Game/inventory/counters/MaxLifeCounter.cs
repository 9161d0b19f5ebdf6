namespace Fizzmoth.Game.Inventory;

/// <summary>Shows how many lives the player can hold.</summary>
public sealed class MaxLifeCounter : QuibText
{
    protected override void OnEnable() => Set($"{ItemManager.CapOfLife}");
}
