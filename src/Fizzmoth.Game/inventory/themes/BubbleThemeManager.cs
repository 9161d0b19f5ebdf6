/*
 * Keeps the chosen character, dragon and instrument in memory and in Prefs. Initialize loads them,
 * and each SetTheme overload sets one, lets CheckTheme replace any None with a default, stores its
 * own value and raises ThemeChanged.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The musician, the dragon and the instrument that the player has chosen.</summary>
public sealed class BubbleThemeManager : QuibSingleton<BubbleThemeManager>
{
    public const string PP_KEY_CHARACTER_THEME = "CharacterTheme";
    public const string PP_KEY_DRAGON_THEME = "DragonTheme";
    public const string PP_KEY_INSTRUMENT_THEME = "InstrumentTheme";

    /// <summary>
    /// Being static, the event holds its subscribers until they unsubscribe.
    /// </summary>
    public static event Action? ThemeChanged;

    public CharacterTheme charTheme { get; private set; }

    public EnemyTheme dragTheme { get; private set; }

    /// <summary>None until something is chosen.</summary>
    public InstrumentTheme instrumentTheme { get; private set; }

    public void Initialize()
    {
        // Read before SetTheme, whose CheckTheme and event already use the dragon.
        dragTheme = (EnemyTheme)Prefs.GetInt(PP_KEY_DRAGON_THEME, 0);
        SetTheme((CharacterTheme)Prefs.GetInt(PP_KEY_CHARACTER_THEME, 0));
        // Read last, so a stored 0 puts back None over the Piano that CheckTheme has just filled
        // in.
        instrumentTheme = (InstrumentTheme)Prefs.GetInt(PP_KEY_INSTRUMENT_THEME, 0);
    }

    public void SetTheme(CharacterTheme theme)
    {
        charTheme = theme;
        CheckTheme();
        // CheckTheme has run by now, so a None passed in is stored as the default it became.
        Store(PP_KEY_CHARACTER_THEME, (int)charTheme);
    }

    public void SetTheme(EnemyTheme theme)
    {
        dragTheme = theme;
        CheckTheme();
        Store(PP_KEY_DRAGON_THEME, (int)dragTheme);
    }

    public void SetTheme(InstrumentTheme theme)
    {
        instrumentTheme = theme;
        CheckTheme();
        Store(PP_KEY_INSTRUMENT_THEME, (int)instrumentTheme);
    }

    /// <summary>Fills in the defaults of whatever is not chosen, without storing them.</summary>
    public void CheckTheme()
    {
        if (charTheme == CharacterTheme.None)
        {
            // Random needs a second character to choose from; until PlrCharacter_2 is unlocked the
            // first one is used.
            charTheme = UnlockManager.Instance.IsUnlocked(CharacterTheme.PlrCharacter_2) ? CharacterTheme.Random : CharacterTheme.PlrCharacter_1;
        }

        dragTheme = dragTheme == EnemyTheme.None ? EnemyTheme.Random : dragTheme;
        instrumentTheme = instrumentTheme == InstrumentTheme.None ? InstrumentTheme.Piano : instrumentTheme;
    }

    static void Store(string key, int theme)
    {
        // Stored before the event, so a listener that reads Prefs finds the new value.
        Prefs.SetInt(key, theme);
        ThemeChanged?.Invoke();
    }
}
