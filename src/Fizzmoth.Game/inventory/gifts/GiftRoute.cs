namespace Fizzmoth.Game.Inventory;

/// <summary>How one kind of reward travels: its flying icon, and the counter that it lands on.</summary>
public sealed record GiftRoute(Template Mover, Transform Destination);
