namespace Fizzmoth.Game.Inventory;

/// <summary>Shows the chosen musician, or any unlocked one while the choice is left to chance.</summary>
public sealed class CharacterThemeIcon : ThemeIcon
{
    protected override Sprite? IconOf(BubbleThemeManager choices) => SpriteLoader.Instance.GetCharacterIcon(
        choices.charTheme == CharacterTheme.Random ? UnlockManager.Instance.GetRandomUnlockedCharacter() : choices.charTheme);
}
