namespace Fizzmoth.Game.Presentation;

/// <summary>The picture of an object, be it an image on a canvas or a sprite in the world.</summary>
public class QuibImage : Component
{
    protected Image? img => Get<Image>();

    protected SpriteRenderer? sr => Get<SpriteRenderer>();

    public void Set(Sprite? sprite)
    {
        img?.Sprite = sprite;
        sr?.Sprite = sprite;
    }

    public Sprite? Get() => img is { } image ? image.Sprite : sr?.Sprite;

    protected override void OnCreate()
    {
        if (img is null && sr is null)
        {
            QuibLog.Error($"{Name}  must have image or sprite");
            Enabled = false;
        }
    }
}
