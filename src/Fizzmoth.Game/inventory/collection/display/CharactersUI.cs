/*
 * Collects the display items beneath it by type when it is created, and then switches them so that
 * one choice is in view. The Show overloads find an item by its theme and pass it through Pick,
 * which closes everything before the item is shown. A random musician has no item to find:
 * randomChar takes the whole list of musicians instead.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Holds a figure for every item of the collection, and shows one at a time.</summary>
public sealed class CharactersUI : QuibSingletonSafe<CharactersUI>
{
    public required RandomCharacterThemeDisplay randomChar;

    List<BabyBirdThemeDisplayItem> myBabyBirds = [];
    List<CharacterThemeDisplayItem> mycharacters = [];
    List<DragonThemeDisplayItem> myDragons = [];
    List<AnimalItem> myAnimals = [];

    public void CloseAll()
    {
        List<Component> all = [randomChar, .. myBabyBirds, .. mycharacters, .. myDragons, .. myAnimals];
        all.ForEach(item => item.SetActive(false));
    }

    public void Show(RescueBirdTheme bird) => Pick(myBabyBirds.Find(item => item.me == bird), bird).SetActive(true);

    public void Show(EnemyTheme dragon) => Pick(myDragons.Find(item => item.me == dragon), dragon).SetActive(true);

    public void Show(Animals animal) => Pick(myAnimals.Find(item => item.me == animal), animal).SetActive(true);

    public void Show(CharacterTheme character, bool isThemeUI)
    {
        if (character == CharacterTheme.Random)
        {
            CloseAll();
            // Has to follow CloseAll, which switches randomChar off as well and would undo the
            // activation done in here.
            randomChar.Refresh(mycharacters);
        }
        else
        {
            Pick(mycharacters.Find(item => item.me == character), character)?.Show(isThemeUI);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        myBabyBirds = GetAllInChildren<BabyBirdThemeDisplayItem>(true);
        mycharacters = GetAllInChildren<CharacterThemeDisplayItem>(true);
        myDragons = GetAllInChildren<DragonThemeDisplayItem>(true);
        myAnimals = GetAllInChildren<AnimalItem>(true);
        // The items are gathered first, since CloseAll reaches only what the lists hold.
        CloseAll();
    }

    /// <summary>
    /// Closes everything even when the lookup found nothing, so an unknown theme logs an error,
    /// returns null and leaves the stage empty.
    /// </summary>
    T? Pick<T>(T? item, Enum theme)
        where T : Component
    {
        CloseAll();
        if (item is null)
        {
            QuibLog.Error("No char found: " + theme);
        }

        return item;
    }
}
