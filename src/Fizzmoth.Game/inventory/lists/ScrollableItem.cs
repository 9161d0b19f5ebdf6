namespace Fizzmoth.Game.Inventory;

/// <summary>An entry of a scrolling list: a picture with a text, or the header of a section.</summary>
public sealed record ScrollableItem(Sprite? sprite, string text, bool isHeader = false);
