/*
 * Stacks children downwards for LayoutGroup.Arrange, which calls Measure and then Place.
 */
namespace Fizzmoth.Engine;

/// <summary>Lays children out from top to bottom.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    protected override Vector2 Measure(List<Frame> items)
    {
        // Starts one gap short, since each item adds one: heights 20 and 30 with spacing 5 make
        // 55.
        var block = new Vector2(0, -Spacing.Y);
        foreach (var item in items)
        {
            block = new Vector2(MathF.Max(block.X, item.Size.X), block.Y + item.Size.Y + Spacing.Y);
        }

        return block;
    }

    protected override void Place(List<Frame> items, Vector2 topLeft, Vector2 block)
    {
        foreach (var item in items)
        {
            // The cell spans the whole block's width, so Alignment shifts narrower children
            // across.
            Put(item, topLeft, block with { Y = item.Size.Y });
            topLeft.Y -= item.Size.Y + Spacing.Y;
        }
    }
}
