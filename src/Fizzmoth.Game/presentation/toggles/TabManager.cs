/*
 * Browses one list of themes at a time, chosen by selectedTab. Next and Prev move the index and
 * call Show, which wraps it to the list's length, fills in name and lock state and has
 * CharactersUI present the theme. Characters and dragons can also be selected, which goes through
 * BubbleThemeManager; birds and animals are only displayed. UnlockManager supplies both the lock
 * state and the level at which a theme opens.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A self-contained browser of the collection's themes, a tab at a time, with previous and next buttons.</summary>
public sealed class TabManager : Component
{
    /// <summary>
    /// The array order is the browsing order, so characters begin with Random at index 0, while the
    /// dragons below end with it.
    /// </summary>
    static readonly CharacterTheme[] characterOrder =
    [
        CharacterTheme.Random, CharacterTheme.PlrCharacter_1, CharacterTheme.PlrCharacter_2, CharacterTheme.PlrCharacter_3,
        CharacterTheme.PlrCharacter_4,
    ];

    static readonly EnemyTheme[] dragonOrder = [EnemyTheme.Minion_First, EnemyTheme.Minion_Second, EnemyTheme.Boss, EnemyTheme.Random];

    public required Image lockedImg;
    public required QuibText nameText;
    public required QuibText lockDesc;
    public required SceneObject lockObj;
    public required SceneObject selectObj;
    public required SceneObject selectedObj;
    public required CharacterLockedIcons characterLockedIcon;
    public TabType selectedTab;

    /// <summary>
    /// Shared by the tabs. It may lie one step outside the list after Browse, until Current wraps
    /// it.
    /// </summary>
    int index;

    /// <summary>The kinds of theme to browse.</summary>
    public enum TabType
    {
        NONE,
        CHARACTER,
        BABY_BIRD,
        DRAGON,
        ANIMALS,
    }

    static UnlockManager Unlocks => UnlockManager.Instance;

    /// <summary>
    /// Only CHARACTER has a name here; other tabs are logged and give an empty string.
    /// </summary>
    public static string GetName(TabType tab)
    {
        if (tab == TabType.CHARACTER)
        {
            return TextStrings.Get(ID_CHARACTER);
        }

        Log.Write($"Invalid tab: {tab}");
        return "";
    }

    public void Next() => Browse(1);

    public void Prev() => Browse(-1);

    public void Show()
    {
        // Clears the three markers first, because each tab turns on only those it uses. Birds and
        // animals thus show no select button.
        lockObj.Active = selectedObj.Active = selectObj.Active = false;
        switch (selectedTab)
        {
            case TabType.CHARACTER:
                Set(Current(characterOrder));
                break;
            case TabType.BABY_BIRD:
                var bird = Current(CollectionOrder.Birds);
                Describe(bird.GetName(), Unlocks.IsUnlocked(bird), LevelOf(Unlocks.babyBirdThemeUnlockMap, bird));
                CharactersUI.Instance.Show(bird);
                break;
            case TabType.DRAGON:
                Set(Current(dragonOrder));
                break;
            case TabType.ANIMALS:
                var animal = Current(CollectionOrder.Creatures);
                Describe(animal.GetName(), Unlocks.IsUnlocked(animal), LevelOf(Unlocks.animalUnlockMap, animal));
                CharactersUI.Instance.Show(animal);
                break;
        }
    }

    public void SelectClicked()
    {
        switch (selectedTab)
        {
            case TabType.DRAGON:
                BubbleThemeManager.Instance.SetTheme(Current(dragonOrder));
                break;
            case TabType.CHARACTER:
                BubbleThemeManager.Instance.SetTheme(Current(characterOrder));
                break;
            default:
                QuibLog.Error($"Unknown tab: {selectedTab} pressing select button");
                break;
        }

        // Draws the theme again, so that a dragon just chosen swaps its select button for the
        // selected mark.
        Show();
    }

    public void Close()
    {
        // Checks for an instance first, so that closing does nothing when no CharactersUI exists.
        if (CharactersUI.HasInstance)
        {
            CharactersUI.Instance.CloseAll();
        }
    }

    /// <summary>
    /// Gives null for a theme without an entry, which keeps it distinct from a level of 0.
    /// </summary>
    static int? LevelOf<T>(Dictionary<T, int> schedule, T theme)
        where T : notnull => schedule.TryGetValue(theme, out var level) ? level : null;

    void Browse(int step)
    {
        index += step;
        Show();
    }

    /// <summary>
    /// Wraps the index and stores it back. The length is added because % keeps the sign in C#: with
    /// five entries, -1 becomes 4 and 5 becomes 0. It also brings an index left by a longer list
    /// into range, as 4 becomes 0 among four dragons.
    /// </summary>
    T Current<T>(T[] order) => order[index = (index + order.Length) % order.Length];

    void Set(CharacterTheme character)
    {
        var unlocked = Unlocks.IsUnlocked(character);
        Describe(character.GetName(), unlocked, LevelOf(Unlocks.characterThemeUnlockMap, character));
        lockedImg.SetActive(!unlocked);
        selectObj.Active = unlocked;
        if (unlocked)
        {
            CharactersUI.Instance.Show(character, false);
        }
        else
        {
            // A locked character is not presented: whatever CharactersUI shows is closed and the
            // silhouette takes its place.
            Close();
            lockedImg.Sprite = characterLockedIcon.Of(character);
        }
    }

    /// <summary>
    /// An unlocked dragon gets the selected mark if it is the current dragTheme and the select
    /// button otherwise. A locked one gets neither, since Show has cleared both, but is still
    /// presented.
    /// </summary>
    void Set(EnemyTheme dragon)
    {
        var unlocked = Unlocks.IsUnlocked(dragon);
        Describe(dragon.GetName(), unlocked, LevelOf(Unlocks.dragonThemeUnlockMap, dragon));
        (BubbleThemeManager.Instance.dragTheme == dragon ? selectedObj : selectObj).Active = unlocked;
        CharactersUI.Instance.Show(dragon);
    }

    void Describe(string name, bool unlocked, int? unlockLevel)
    {
        nameText.Set(name);
        lockObj.Active = !unlocked;
        if (!unlocked)
        {
            // An unlock level of 12 is appended after a space; without a known level the word
            // stands alone.
            lockDesc.Set(TextStrings.Get(ID_LEVEL) + (unlockLevel is null ? "" : $" {unlockLevel}"));
        }
    }

    /// <summary>The silhouettes that stand in for locked characters.</summary>
    public sealed record CharacterLockedIcons(Sprite fox, Sprite squirrel, Sprite rabbit, Sprite bear)
    {
        public Sprite Of(CharacterTheme character)
        {
            // A character that is not specific is logged but still gets a picture, the fox, which
            // PlrCharacter_1 also reaches through the default arm.
            if (!character.IsSpecific())
            {
                QuibLog.Error($"TabManager: Unlock Character: {character}");
            }

            return character switch
            {
                CharacterTheme.PlrCharacter_2 => squirrel,
                CharacterTheme.PlrCharacter_3 => rabbit,
                CharacterTheme.PlrCharacter_4 => bear,
                _ => fox,
            };
        }
    }
}
