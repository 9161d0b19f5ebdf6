namespace Fizzmoth.Game.Inventory;

/// <summary>Flips through the stills of a musician.</summary>
public sealed class CharacterThemeImageBlinker : ResourceImageBlinker
{
    public CharacterTheme me;

    protected override void OnEnable()
    {
        folderPath = $"GameCharacters/{me}/Images/Normal/";
        base.OnEnable();
    }
}
