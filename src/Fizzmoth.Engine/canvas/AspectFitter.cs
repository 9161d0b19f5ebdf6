/*
 * Resizes its frame when enabled and in each late update, from its own size or its parent's.
 */
namespace Fizzmoth.Engine;

/// <summary>Keeps its frame in a fixed shape.</summary>
public sealed class AspectFitter : Component
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set; } = 1;

    public AspectFit Mode { get; set; } = AspectFit.FitInParent;

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        var size = Frame.Size;
        var room = Owner.Parent?.Frame.Size ?? size;
        // With Ratio 2 in a 300 by 100 parent, FitInParent gives 200 by 100 and CoverParent 300 by
        // 150.
        var height = Mode switch
        {
            AspectFit.WidthControlsHeight => size.X / Ratio,
            AspectFit.HeightControlsWidth => size.Y,
            AspectFit.FitInParent => MathF.Min(room.Y, room.X / Ratio),
            _ => MathF.Max(room.Y, room.X / Ratio),
        };
        // Adds only the difference, so it works whatever the anchors contribute to the size.
        Frame.SizeDelta += new Vector2(height * Ratio, height) - size;
    }
}
