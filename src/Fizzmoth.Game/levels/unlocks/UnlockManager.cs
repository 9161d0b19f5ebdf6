/*
 * Answers what the player's highest level has opened, from schedules that map each item to a level
 * and from a list of gate levels. Initialize has to run first; until then the maps and gates are
 * empty, so items read as locked and gate searches find nothing. The IsUnlocked overloads look up
 * an item's level through IsReached, while the ToUnlock methods go the other way, from level to
 * item, through IntroducedAt. Gate questions rest on FirstGateAbove and IsGate. Progress is read
 * through MaxLevelUnlocked on each call, so a newly won level counts at once.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Says which items, features and gates the player's progress has opened.</summary>
public class UnlockManager : QuibSingleton<UnlockManager>
{
    public const float AD_INITIAL_DELAY = 1f;
    public const int SaleButtonUnlockLevel = 5;
    public const int ShowAdMapPopup = 8;
    public const int LocalGiftUnlockLevel = 9;
    public const int InAppProductUnlockLevel = 11;
    public const int SpinWheelUnlockLevel = 15;
    public const int QuestUnlockLevel = 15;
    public const int TourneyUnlockLevel = 5;
    public const int MIN_COLOR_SHUFFLE_LEVEL = 11;
    public const int FB_INVITE_LEVEL = 23;
    public const int SOCIAL_REWARD_LEVEL = 50;
    public const int REWARDED_VIDEO_BUTTON_LEVEL = 21;
    public const int LOOMVALE_LEVEL = 25;
    public const int REPEAT_LEVEL_DATA = 4001;
    public const int MIN_FB_INVITE_POPUP_LEVEL = 10;
    public const int MIN_FB_CONNECT_POPUP_LEVEL = 399;
    public const int CrossPromoteLevelGame = 21;
    public const int DIRECT_APP_STORE_LEVEL = 41;
    public const int GOOGLE_EXTERNAL_PERMISSION_LEVEL = 31;
    public const int AD_LEVEL = 11;
    public const int CrossPromoteLevelMap = 16;
    public const int NO_ADS_OBJECT_LEVEL = 0;
    public const int MAX_LEVEL_CAP_FREE_LEVELUP = 160;

    /// <summary>
    /// Gate levels, the star totals and the longer wait of TotalStarsCounter are all worked out
    /// from this.
    /// </summary>
    public const int WORLD_SIZE = 20;
    public const int UNIQUE_WORLDS = 10;
    public const float WORLD_SPRITE_SIZE = 10f;
    public const int DRAGON_GAP = 20;
    public const int DRAGON_MINI_BOSS_GAP = 50;
    public const int DRAGON_DOUBLE_BOSS_GAP = 100;
    public const int PLUM_GRUB_LEVELS = 999999;

    /// <summary>
    /// The extra gate lies above MAXLEVEL, so each playable level has a gate above it. A maximum of
    /// 2000, for instance, would give 101 gates, the last at level 2021.
    /// </summary>
    const int GateCount = LevelSelectController.MAXLEVEL / WORLD_SIZE + 1;
    /// <summary>
    /// Holds true once the free level-up has been taken, although the name reads the other way.
    /// Changing the key would make a taken level-up read as still available.
    /// </summary>
    const string LevelUpTakenKey = "IsFirstLevelUp";

    public static readonly List<int> IOS_NATIVE_RATE_LEVELS =
        [20, 60, 100, 200, 300, 400, 500, 600, 750, 900, 1050, 1200, 1400, 1600, 1800, 2000];

    public static readonly List<int> RATE_LEVELS = [21, 61, 101, 201, 301, 501, 751, 1201, 1401, 1801, 2000];
    public static readonly List<int> WELCOME_PACK_LEVEL = [10, 23];
    public static readonly int IN_GAME_BOOST_REWARDED_VIDEO = 30;

    public Dictionary<RescueBirdTheme, int> babyBirdThemeUnlockMap = [];
    public Dictionary<int, RescueBirdTheme> babyBirdThemeUnlockReverseMap = [];
    public Dictionary<CharacterTheme, int> characterThemeUnlockMap = [];
    public Dictionary<int, CharacterTheme> characterThemeUnlockReverseMap = [];
    public Dictionary<EnemyTheme, int> dragonThemeUnlockMap = [];
    public Dictionary<int, EnemyTheme> dragonThemeUnlockReverseMap = [];
    public Dictionary<Animals, int> animalUnlockMap = [];
    public Dictionary<int, Animals> animalUnlockReverseMap = [];
    public Dictionary<InstrumentTheme, int> instrumentUnlockMap = [];
    public Dictionary<int, InstrumentTheme> instrumentUnlockReverseMap = [];
    public Dictionary<BoostType, int> boostUnlockMap = [];
    public Dictionary<int, BoostType> boostUnlockReverseMap = [];

    /// <summary>The first level of every world but the first.</summary>
    public List<int> gateLevels = [];

    public List<NewBall> newBalls = [];

    public static int LIFE_REWARDED_VIDEO => ConfigDownloader.Instance.config.SettingOrDefault.VideoLevelLife;
    public static int CONTINUE_REWARDED_VIDEO => ConfigDownloader.Instance.config.SettingOrDefault.VideoLevelContinue;
    public static int PRE_BOOSTER_REWARDED_VIDEO => ConfigDownloader.Instance.config.SettingOrDefault.VideoLevelPreBoost;

    /// <summary>
    /// Players who have spent money, or whose tier value is 5 or more, have a minimum of level 100
    /// instead of 11.
    /// </summary>
    public static int MIN_LEVEL_FOR_AD =>
        LocalAnalytics.Instance.GetDollarsInAppPurchase() > 0 || AdvManager.Instance.GlobalTierValue >= 5 ? 100 : AD_LEVEL;

    /// <summary>
    /// The clamp makes level 1 count as unlocked even when the store reports 0, and keeps progress
    /// within MAXLEVEL.
    /// </summary>
    public int MaxLevelUnlocked => Math.Clamp(LevelProgressStore.GetMaxUnlockedLevel(), 1, LevelSelectController.MAXLEVEL);

    public void Initialize()
    {
        // Gives 21, 41, 61 and so on. The gate at index 0 leads into the second world, so a gate's
        // index equals that of the world it closes off at the end.
        gateLevels = [.. Enumerable.Range(1, GateCount).Select(world => WORLD_SIZE * world + 1)];
        characterThemeUnlockMap = UnlockSchedule.Characters();
        dragonThemeUnlockMap = AppConfig.TEST ? UnlockSchedule.DragonsForTesters() : UnlockSchedule.Dragons();
        boostUnlockMap = UnlockSchedule.Boosts();
        babyBirdThemeUnlockMap = UnlockSchedule.Birds();
        animalUnlockMap = UnlockSchedule.Creatures();
        instrumentUnlockMap = UnlockSchedule.Instruments();
        newBalls = UnlockSchedule.NewBalls();

        // The reverse maps are copies, so they must be built after the maps above, and a later
        // change to one of those maps does not reach them.
        babyBirdThemeUnlockReverseMap = ByLevel(babyBirdThemeUnlockMap);
        characterThemeUnlockReverseMap = ByLevel(characterThemeUnlockMap);
        dragonThemeUnlockReverseMap = ByLevel(dragonThemeUnlockMap);
        animalUnlockReverseMap = ByLevel(animalUnlockMap);
        instrumentUnlockReverseMap = ByLevel(instrumentUnlockMap);
        boostUnlockReverseMap = ByLevel(boostUnlockMap);
    }

    public bool IsUnlocked(RescueBirdTheme item) => IsReached(babyBirdThemeUnlockMap, item);

    public bool IsUnlocked(CharacterTheme item) => IsReached(characterThemeUnlockMap, item);

    public bool IsUnlocked(EnemyTheme item) => IsReached(dragonThemeUnlockMap, item);

    public bool IsUnlocked(Animals item) => IsReached(animalUnlockMap, item);

    public bool IsUnlocked(InstrumentTheme item) => IsReached(instrumentUnlockMap, item);

    public bool IsUnlocked(BoostType item) => IsReached(boostUnlockMap, item);

    /// <summary>
    /// By default this names an item only while the level is the newest one unlocked; pass false to
    /// get the level's item on replays as well.
    /// </summary>
    public RescueBirdTheme ToUnlockBabyBirdTheme(int level, bool unlockOneTimeOnly = true) =>
        IntroducedAt(babyBirdThemeUnlockReverseMap, level, unlockOneTimeOnly);

    public CharacterTheme ToUnlockCharacterTheme(int level, bool unlockOneTimeOnly = true) =>
        IntroducedAt(characterThemeUnlockReverseMap, level, unlockOneTimeOnly);

    public EnemyTheme ToUnlockDragonTheme(int level, bool unlockOneTimeOnly = true) =>
        IntroducedAt(dragonThemeUnlockReverseMap, level, unlockOneTimeOnly);

    public Animals ToUnlockAnimal(int level, bool unlockOneTimeOnly = true) =>
        IntroducedAt(animalUnlockReverseMap, level, unlockOneTimeOnly);

    public InstrumentTheme ToUnlockInstrument(int level, bool unlockOneTimeOnly = true) =>
        IntroducedAt(instrumentUnlockReverseMap, level, unlockOneTimeOnly);

    public BoostType ToUnlockBoost(int level, bool unlockOneTimeOnly = true) =>
        IntroducedAt(boostUnlockReverseMap, level, unlockOneTimeOnly);

    /// <summary>
    /// Relies on None being the enum's zero value, because IntroducedAt returns default when there
    /// is nothing. A replayed older level gives false.
    /// </summary>
    public bool IsAnyAnimalUnlocking(int level) => ToUnlockAnimal(level) != Animals.None;

    public bool IsAnyBoostUnlocking(int level) => ToUnlockBoost(level) != BoostType.None;

    /// <summary>The world that holds the level, counted from 0.</summary>
    public int GetMyRegion(int level)
    {
        // The index of the next gate is the world's own index: level 20 finds gate 21 at index 0,
        // and level 21 finds gate 41 at index 1.
        var region = FirstGateAbove(level);
        if (region >= 0)
        {
            return region;
        }

        QuibLog.Warn("GetMyRegion = " + level);
        // A level beyond the last gate is put in the last world. Before Initialize the list is
        // empty and this gives -1, which LevelThemeManager checks for.
        return gateLevels.Count - 1;
    }

    public int GetFirstLockedGateRegion() => FirstGateAbove(MaxLevelUnlocked);

    /// <summary>The last level that the map may scroll to.</summary>
    public int GetCamLockLevel()
    {
        // With level 25 the newest, the next gate is at 41 and the map stops at level 40.
        var gate = GetFirstLockedGateRegion();
        return gate < 0 ? LevelSelectController.MAXLEVEL : Math.Min(gateLevels[gate] - 1, LevelSelectController.MAXLEVEL);
    }

    /// <summary>Whether the last win opened this gate.</summary>
    public bool AmUnlocking(int myIndex) => IsGate(myIndex) && myIndex == GetUnlockingGateRegion();

    /// <summary>
    /// Gives -1 unless the newly unlocked level is both the highest and a gate level: reaching 21
    /// gives 0, and reaching 22 gives -1.
    /// </summary>
    public int GetUnlockingGateRegion() =>
        LevelSelectController.NewUnlockedLevel == MaxLevelUnlocked ? gateLevels.IndexOf(MaxLevelUnlocked) : -1;

    public bool IsGateUnlocked(int myIndex) => IsGate(myIndex) && MaxLevelUnlocked >= gateLevels[myIndex];

    public bool IsAnyGateToUnlock() => GetUnlockingGateRegion() >= 0;

    public CharacterTheme GetRandomUnlockedCharacter()
    {
        // PlrCharacter_1 is added without an unlock check, so the list to pick from is never
        // empty.
        CharacterTheme[] later = [CharacterTheme.PlrCharacter_3, CharacterTheme.PlrCharacter_4, CharacterTheme.PlrCharacter_2];
        return QuibRandom.pickRandom(later.Where(IsUnlocked).Prepend(CharacterTheme.PlrCharacter_1).ToList());
    }

    /// <summary>Whether the one free level-up has been taken.</summary>
    public bool GetLevelUpStatus() => QuibPrefs.GetBool(LevelUpTakenKey, false);

    public void SetLevelUpStatus(bool Status) => QuibPrefs.SetBool(LevelUpTakenKey, Status);

    /// <summary>
    /// Items set below level 1 are left out, since no level introduces them, yet IsReached counts
    /// them as unlocked from the start. Two items of one kind must not share a level of 1 or more,
    /// because ToDictionary throws on a repeated key and Initialize would stop there.
    /// </summary>
    static Dictionary<int, T> ByLevel<T>(Dictionary<T, int> levels)
        where T : struct, Enum => levels.Where(entry => entry.Value >= 1).ToDictionary(entry => entry.Value, entry => entry.Key);

    /// <summary>
    /// An item missing from its schedule counts as locked.
    /// </summary>
    bool IsReached<T>(Dictionary<T, int> levels, T item)
        where T : struct, Enum => levels.TryGetValue(item, out var level) && MaxLevelUnlocked >= level;

    /// <summary>
    /// For an item set at level 30 while the newest level is 45, asking for level 30 gives default
    /// with onlyWhileNewest and the item without it.
    /// </summary>
    T IntroducedAt<T>(Dictionary<int, T> items, int level, bool onlyWhileNewest)
        where T : struct, Enum => onlyWhileNewest && level != MaxLevelUnlocked ? default : items.GetValueOrDefault(level);

    /// <summary>
    /// Finds the nearest gate only because gateLevels is in rising order. The gate's own level is
    /// not above itself, so level 21 moves on to 41. Gives -1 when no gate is higher.
    /// </summary>
    int FirstGateAbove(int level) => gateLevels.FindIndex(gate => gate > level);

    bool IsGate(int index)
    {
        if (index >= 0 && index < gateLevels.Count)
        {
            return true;
        }

        // Callers get false for a bad index, where reading gateLevels with it would throw.
        QuibLog.Error("Invalid gate index: " + index);
        return false;
    }
}
