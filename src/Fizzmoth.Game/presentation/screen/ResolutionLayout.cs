namespace Fizzmoth.Game.Presentation;

/// <summary>Sets a layout's spacing and position between their values for 4:3 (min) and for 16:9 (max).</summary>
public sealed class ResolutionLayout : Component
{
    public bool isGridLayout;
    public Vector2 minPosition;
    public Vector2 maxPosition;
    public Vector2 minSpacing;
    public Vector2 maxSpacing;
    public required LayoutGroup layoutGroup;

    protected override void OnEnable()
    {
        var t = QuibUILib.GetMyLerpResolution(false);
        var spacing = Vector2.Lerp(minSpacing, maxSpacing, t);
        layoutGroup.Spacing = isGridLayout ? spacing : new Vector2(spacing.X);
        layoutGroup.Frame.AnchoredPosition = Vector2.Lerp(minPosition, maxPosition, t);
    }
}
