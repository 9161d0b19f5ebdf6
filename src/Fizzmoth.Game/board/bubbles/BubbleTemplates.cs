namespace Fizzmoth.Game.Board;

/// <summary>The template of a bubble, which shows nothing until it is given an id.</summary>
public static class BubbleTemplates
{
    public static SceneObject Bubble() =>
        new SceneObject("Bubble").Scaled(Board.Bubble.DEFAULT_SCALE).Sorted(BoardOrder.Layer, BoardOrder.Shot).With(new Bubble());
}
