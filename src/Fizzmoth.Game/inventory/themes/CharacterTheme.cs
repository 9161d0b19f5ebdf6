namespace Fizzmoth.Game.Inventory;

/// <summary>The members of the band that the player can play as.</summary>
public enum CharacterTheme
{
    None = 0,
    PlrCharacter_1 = 1,
    PlrCharacter_2 = 2,
    PlrCharacter_3 = 3,
    PlrCharacter_4 = 4,
    Random = 100,
}
