namespace Fizzmoth.Platform;

/// <summary>Whether a product can be bought again, is owned for good, or runs out.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
