namespace Fizzmoth.Engine;

/// <summary>Gives its object, and all inside it that has no group of its own, a place in the drawing order. Ties go by the hierarchy.</summary>
public class SortingGroup : Component
{
    public SortingGroup() => DrawRole = DrawRole.SortingGroup;

    public string Layer { get; set; } = SortingLayers.Default;

    public int Order { get; set; }

    /// <summary>When false the object sorts with its parent, as if it had no group.</summary>
    public bool OverridesSorting { get; set; } = true;
}
