namespace Fizzmoth.Game.Text;

/// <summary>Swaps its object's picture if the game is not in English when the object starts.</summary>
public sealed class ImageLocalization : Component
{
    public required Sprite nonEnglish;

    protected override void OnFirstFrame()
    {
        if (!TextStrings.Instance.IsEnglish())
        {
            Get<SpriteRenderer>()?.Sprite = nonEnglish;
            Get<Image>()?.Sprite = nonEnglish;
        }
    }
}
