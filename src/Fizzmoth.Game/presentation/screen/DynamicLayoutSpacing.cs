/*
 * Sets a layout group's spacing once after each enabling, as a share of the group's width.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Spaces a layout in proportion to its width: tightly when narrow, loosely when wide.</summary>
public sealed class DynamicLayoutSpacing : Component
{
    const float THRESHOLD_WIDTH = 700;

    public bool isGridLayout;
    public required LayoutGroup layoutGroup;
    public float minSpacingPercentage = -0.009f;
    public float maxSpacingPercentage = 0.04f;

    protected override void OnEnable() => Run(SpaceOnceSized());

    IEnumerator<Wait> SpaceOnceSized()
    {
        yield return Wait.EndOfFrame;
        var width = layoutGroup.Frame.Size.X;
        // With the default shares, a width of 600 gives -5.4, a slight overlap, and a width of
        // 1000 gives 40.
        var gap = width * (width < THRESHOLD_WIDTH ? minSpacingPercentage : maxSpacingPercentage);
        layoutGroup.Spacing = new Vector2(gap, isGridLayout ? 0 : gap);
    }
}
