namespace Fizzmoth.Game.Store;

/// <summary>Presents goods the way a shop window would.</summary>
public static class Showcase
{
    /// <summary>A picture, in the part "Goods", that floats before turning light.</summary>
    public static SceneObject Shining(Sprite? sprite, float size)
    {
        var goods = Kit.Icon(sprite, size).Named("Goods");
        var hover = new AnimatorState("Hover", 2.4f).Loop().MoveY(goods, 0, size * 0.03f, 0);
        return Kit.Box("Shining", size, size, Kit.Glow(size * 1.15f), Kit.Rays(size * 1.25f), goods)
            .With(new Animator(hover) { RealTime = true });
    }

    /// <summary>The line through a figure that no longer holds.</summary>
    public static SceneObject Strike(float width) => Kit.Picture("Strike", Art.Get("kit/strike"), width, width / 4);
}
