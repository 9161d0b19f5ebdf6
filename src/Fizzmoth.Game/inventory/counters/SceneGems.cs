namespace Fizzmoth.Game.Inventory;

/// <summary>Marks the gem counter that a scene shows of its own: the map's in its top bar, a level's below its top panel.</summary>
public sealed class SceneGems : Component;
