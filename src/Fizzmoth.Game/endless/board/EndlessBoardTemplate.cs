namespace Fizzmoth.Game.Endless;

/// <summary>The template of the endless board.</summary>
public static class EndlessBoardTemplate
{
    public static SceneObject Build() => new SceneObject("InfiniteBubbleBoard")
        .Holding(new SceneObject("Bubbles").As(out var container))
        .With(new InfiniteBubbleBoard
        {
            customParent = container,
            BubblePrefab = BubbleTemplates.Bubble,
            thunderEffectPrefab = EffectTemplates.ThunderFlash,
            snowballObj = Snowball,
            loseLine = LoseLine,
        });

    static SceneObject Snowball() => WorldSprite.Of("effects/snowball").Sorted(BoardOrder.Layer, BoardOrder.Effect).As(out var ball)
        .With(new Animator(new AnimatorState("Roll", 0.5f).Rotate(ball, 0, 360)));

    /// <summary>Drawn where the underside of a bubble is when its centre crosses the line.</summary>
    static SceneObject LoseLine() => WorldSprite.Of("effects/lose-line")
        .At(0, BoardDescent.LOWEST_BUBBLE_POSITION - HexLayout.HalfColumn).Sorted(BoardOrder.Layer, BoardOrder.Behind);
}
