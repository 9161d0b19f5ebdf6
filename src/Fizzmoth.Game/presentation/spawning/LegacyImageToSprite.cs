namespace Fizzmoth.Game.Presentation;

/// <summary>Lets an animation of the object's hidden sprite renderer drive its image.</summary>
public sealed class LegacyImageToSprite : Component
{
    protected override void OnFirstFrame() => Require<SpriteRenderer>().Enabled = false;

    protected override void OnUpdate()
    {
        var img = Require<Image>();
        img.Sprite = Require<SpriteRenderer>().Sprite;
        img.Enabled = img.Sprite is not null;
    }
}
