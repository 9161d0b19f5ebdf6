namespace Fizzmoth.Engine;

/// <summary>A sprite in the world, at its own size and with its pivot on the object.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>In world units. When set, the sprite is stretched to it, by its nine slices if it has them.</summary>
    public Vector2? Size { get; set; }

    public override Rect? Bounds => Area.Transformed(Flip);

    internal override bool DrawsUncreated => true;

    Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    Rect Area
    {
        get
        {
            Vector2 size = Size ?? Sprite?.WorldSize ?? Vector2.Zero;
            return new Rect(-size * (Sprite?.Pivot ?? Anchor.Center), size);
        }
    }

    internal override void PaintAheadOfGrowing(Painter painter) => (Sprite as VectorSprite)?.Prepare();

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            painter.Place(Flip * Transform.Matrix);
        }

        painter.DrawSliced(Sprite, Area, 1 / Sprite.UnitsPerWorldUnit);
    }
}
