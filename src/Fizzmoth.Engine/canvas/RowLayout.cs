/*
 * Sets children side by side for LayoutGroup.Arrange, which passes the size from Measure on to
 * Place.
 */
namespace Fizzmoth.Engine;

/// <summary>Lays children out from left to right.</summary>
public sealed class RowLayout : LayoutGroup
{
    /// <summary>From right to left instead.</summary>
    public bool Reversed { get; set; }

    protected override Vector2 Measure(List<Frame> items)
    {
        // Cancels the extra gap, as each item adds one.
        var block = new Vector2(-Spacing.X, 0);
        foreach (var item in items)
        {
            block = new Vector2(block.X + item.Size.X + Spacing.X, MathF.Max(block.Y, item.Size.Y));
        }

        return block;
    }

    protected override void Place(List<Frame> items, Vector2 topLeft, Vector2 block)
    {
        if (Reversed)
        {
            // Reverses the shared list in place; Arrange refills it each time, so the order
            // doesn't flip back on the next pass.
            items.Reverse();
        }

        foreach (var item in items)
        {
            Put(item, topLeft, block with { X = item.Size.X });
            topLeft.X += item.Size.X + Spacing.X;
        }
    }
}
