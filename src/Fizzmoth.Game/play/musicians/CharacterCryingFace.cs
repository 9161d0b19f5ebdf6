namespace Fizzmoth.Game.Play;

/// <summary>Shows the level's musician in tears.</summary>
public sealed class CharacterCryingFace : Component
{
    protected override void OnEnable() =>
        Require<Image>().Sprite = SpriteLoader.Instance.GetCharacterCryingIcon(LevelCharacterManager.Instance.selectedCharacter.me);
}
