namespace Fizzmoth.Game.Presentation;

/// <summary>Places a highlight, and the pattern laid over its image, between their values for 4:3 (max) and 16:9 (min).</summary>
public sealed class IconHighlightController : Component
{
    public Vector2 minTiling = new(-5.58f, 10.25f);
    public Vector2 maxTiling = new(-6.3f, 8.75f);
    public Vector2 minOffset;
    public Vector2 maxOffset;
    public Vector2 minOverlayAnchor;
    public Vector2 maxOverlayAnchor;

    /// <summary>The child that carries the pattern. It is sized and placed as one tile of it would be.</summary>
    public Frame? blend;

    protected override void OnEnable()
    {
        if (Get<Image>() is null)
        {
            Log.Write("Only work for ui image");
            return;
        }

        var t = QuibUILib.GetMyLerpResolution(false);
        Frame.AnchoredPosition = Vector2.Lerp(maxOverlayAnchor, minOverlayAnchor, t);
        var tiling = Vector2.Lerp(maxTiling, minTiling, t);
        var offset = Vector2.Lerp(maxOffset, minOffset, t);
        var tile = Rect.Between(-offset / tiling, (Vector2.One - offset) / tiling);
        blend?.Owner.Anchored(tile.Min, tile.Max).Frame.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
