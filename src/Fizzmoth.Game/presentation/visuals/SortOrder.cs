namespace Fizzmoth.Game.Presentation;

/// <summary>Where something is drawn: a sorting layer, and an order within it, higher in front.</summary>
public sealed record SortOrder(string sortingLayer, int sortingOrder);
