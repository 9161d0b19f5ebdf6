/*
 * Copies the reference's sprite when enabled and again on each update, so a changed reference is
 * followed; without a reference the image keeps its sprite.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Keeps an image showing the sprite of another.</summary>
public sealed class DuplicateImage : Component
{
    public Image? referenceImage;
    public Image? selfImage;

    public void Set()
    {
        if (referenceImage.Exists())
        {
            selfImage?.Sprite = referenceImage.Sprite;
        }
    }

    protected override void OnEnable()
    {
        selfImage ??= Get<Image>();
        Set();
    }

    protected override void OnUpdate() => Set();
}
