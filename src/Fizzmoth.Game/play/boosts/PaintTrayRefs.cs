namespace Fizzmoth.Game.Play;

/// <summary>The paint tray of the splash boost.</summary>
public sealed class PaintTrayRefs
{
    public required PlaneTweener mp_Popup;

    /// <summary>One for each of colours 1 to 6; a bottle's first child marks its spout.</summary>
    public required PlaneTweener[] mp_Bottles;

    /// <summary>At the board, at two bottles and at three.</summary>
    public required SceneObject[] mp_BubblePointers;

    public required TweenMe descriptionBase;
    public required SceneObject[] mp_Descriptions;
    public required Template mp_paintDropPrefab;
}
