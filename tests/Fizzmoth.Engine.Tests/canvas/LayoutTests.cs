/*
 * Checks hand-computed sizes and positions of a column that holds a floating sheet, a title and a
 * fitted grid, before and after a grid cell is hidden.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class LayoutTests : CanvasScene
{
    [Fact]
    public void Nested_layouts_fit_their_content_in_one_step_and_close_up_over_hidden_children()
    {
        SceneObject grid = Box("Grid").With(new GridLayout { Columns = 2, Spacing = new Vector2(10), FitWidth = true, FitHeight = true })
            .Holding(Box("A", 100, 50), Box("B", 100, 50), Box("C", 100, 50));
        SceneObject column = Box("Column").With(new ColumnLayout { Spacing = new Vector2(20), Padding = new Vector2(5), FitHeight = true })
            .Holding(Box("Paper").Stretched().With(new Floating()), Box("Title", 80, 40).Pivoted(Anchor.TopLeft), grid).Spawn(Root);
        // Padding 5, title 40, spacing 20, grid 110 (two rows of 50, 10 apart) and padding 5; the
        // floating paper adds nothing.
        Assert.Equal(180, column.Frame.Size.Y);
        Assert.Equal(new Vector2(-40, 85), column.Find("Title")!.Transform.LocalPosition);
        Assert.Equal([new(-55, 30), new(55, 30), new(0, -30)], grid.Children.Select(cell => cell.Transform.LocalPosition));

        grid.Children[0].Active = false;
        Step();
        // One grid row is left, so 5 + 40 + 20 + 50 + 5, and the stretched paper follows.
        Assert.Equal(120, column.Find("Paper")!.Frame.Size.Y);
    }
}
