/*
 * Builds the scene objects for spiders, scrollers and the web, a new one on each call, for the
 * caller to place and spawn. The knocked-down figures carry a DeathFigure component that starts
 * their exit on its first frame, so spawning one is enough.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Builds the spider, its web and the scroller, and the figures that run off when they are knocked down.</summary>
public static class MoverTemplates
{
    const float FigureScale = 0.76f;

    public static SceneObject HorizontalScroller() => new SceneObject("Scroller").Scaled(FigureScale)
        .Sorted(BoardOrder.Layer, BoardOrder.Scroller).With(new Skeleton("scroller", "Idle") { FlipX = true });

    public static SceneObject SpiderPrefab() => Figure("Spider", "spider", "idle", BoardOrder.Spider);

    public static SceneObject SpiderDeadPrefab() => Figure("SpiderDead", "spider", "fall", BoardOrder.InFront).With(new SpiderDeath());

    public static SceneObject HorizontalScrollerDeadPrefab() =>
        Figure("ScrollerDead", "scroller", "fall", BoardOrder.InFront).With(new HorizontalScrollerDeath());

    public static SceneObject Web()
    {
        var threads = WorldSprite.Of("bubbles/web");
        // SpiderBubble plays WebRemove by name, and its 0.1 seconds equal the spider's HopTime, so
        // the web shrinks away while the spider is in the air.
        return new SceneObject("Web").Holding(threads).With(new Animator(
            new AnimatorState("Spin", 0.3f).Scale(threads, (0, 0.3f), (0.3f, 1, Ease.OutBack)),
            new AnimatorState("WebRemove", 0.1f).Scale(threads, 1, 0)));
    }

    /// <summary>
    /// The bubble's scale is multiplied in because a spider is spawned beside its bubble, not under
    /// it, and inherits none of that scale.
    /// </summary>
    static SceneObject Figure(string name, string rig, string animation, int order) => new SceneObject(name)
        .Scaled(Bubble.DEFAULT_SCALE * FigureScale).Sorted(BoardOrder.Layer, order).With(new Skeleton(rig, animation));
}
