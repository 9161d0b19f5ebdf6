/*
 * Shows either a level number or a child picture, never both, and remembers the star's first
 * sprite so that Reset can bring it back after a replacement.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The star that carries a person's highest level, or in its place a small picture.</summary>
public sealed class LBStar : Component
{
    Sprite? defaultSprite;

    QuibText myLevelText => field ??= GetInChildren<QuibText>(true)!;

    Image img => Require<Image>();

    Image messageImg => Owner.Children[1].Require<Image>();

    public void Reset()
    {
        img.Sprite = defaultSprite ??= img.Sprite;
        myLevelText.Set("");
    }

    public void Set(Sprite? picture, string value, bool setChildImage)
    {
        // Must be kept before the assignment below, or Reset would restore the replacement.
        defaultSprite ??= img.Sprite;
        if (picture is not null)
        {
            (setChildImage ? messageImg : img).Sprite = picture;
        }

        myLevelText.Set(value);
        myLevelText.Owner.Active = value.Length > 0;
        messageImg.Owner.Active = value.Length == 0;
    }
}
