/*
 * Maps the game's enum values to localized texts and sorts them into groups. Each GetName or
 * GetDescription is a switch from a value to a text id, which TextStrings resolves at the time of
 * the call. The group tests are mostly ranges over the enums' numeric order, and the wider ones
 * are built from the narrower, so reordering an enum changes their answers. The two unlock tests
 * keep no state here and put their question to UnlockManager.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>The names of the boosts and themes, and the groups they fall into.</summary>
public static class Extensions
{
    /// <summary>
    /// These three numbers only fill the placeholders in texts. They are private to this class, so
    /// changing one alters the wording and not how a boost plays.
    /// </summary>
    const int PlusBallsCount = 5;
    const int FreezeSeconds = 10;
    const int SuperBombRows = 5;

    /// <summary>
    /// A value without an arm ends in Unknown, which logs it and gives an empty text. A new boost
    /// therefore needs an arm both here and in GetDescription.
    /// </summary>
    public static string GetName(this BoostType boost) => boost switch
    {
        BoostType.Arrow => TextStrings.Get(ID_ARROW),
        BoostType.DoubleScore => TextStrings.Get(ID_DOUBLE_SCORE),
        BoostType.ThreeBubbles => TextStrings.Get(ID_THREE_BUBBLE),
        BoostType.PlusBalls => TextStrings.GetFmt(ID_PLUS_BALLS, PlusBallsCount),
        BoostType.Splash => TextStrings.Get(ID_SPLASH),
        BoostType.Bomb => TextStrings.Get(ID_BOMB),
        BoostType.Magic => TextStrings.Get(ID_MAGIC),
        BoostType.PeekUp => TextStrings.Get(ID_PEEK),
        BoostType.Fireball => TextStrings.Get(ID_FIREBALL),
        BoostType.Snake => TextStrings.Get(ID_SNAKE),
        BoostType.Freeze => TextStrings.Get(ID_FREEZE),
        BoostType.Parachute => TextStrings.Get(ID_PARACHUTE),
        BoostType.SuperBomb => TextStrings.Get(ID_SUPER_BOMB),
        BoostType.Sheild => TextStrings.Get(ID_SHIELD),
        BoostType.DoubleCollectiable => TextStrings.Get(ID_DOUBLE_KEYS),
        _ => Unknown("Unknown Boost Get Name: " + boost),
    };

    /// <summary>
    /// PlusBalls, Freeze and SuperBomb go through GetFmt because a number is put into their texts;
    /// the others are plain lookups.
    /// </summary>
    public static string GetDescription(this BoostType boost) => boost switch
    {
        BoostType.Arrow => TextStrings.Get(ID_ARROW_DETAILS),
        BoostType.DoubleScore => TextStrings.Get(ID_DOUBLE_SCORE_DETAILS),
        BoostType.ThreeBubbles => TextStrings.Get(ID_THREE_BUBBLE_DETAILS),
        BoostType.PlusBalls => TextStrings.GetFmt(ID_PLUS_BALLS_DETAILS, PlusBallsCount),
        BoostType.Splash => TextStrings.Get(ID_SPLASH_DETAILS),
        BoostType.Bomb => TextStrings.Get(ID_BOMB_DETAILS),
        BoostType.Magic => TextStrings.Get(ID_MAGIC_DETAILS),
        BoostType.PeekUp => TextStrings.Get(ID_PEEK_DESCRIPTION),
        BoostType.Fireball => TextStrings.Get(ID_FIREBALL_DETAILS),
        BoostType.Snake => TextStrings.Get(ID_SNAKE_DETAILS),
        BoostType.Freeze => TextStrings.GetFmt(ID_FREEZE_DETAILS, FreezeSeconds),
        BoostType.Parachute => TextStrings.Get(ID_PARACHUTE_DETAILS),
        BoostType.SuperBomb => TextStrings.GetFmt(ID_SUPER_BOMB_DETAILS, SuperBombRows),
        BoostType.Sheild => TextStrings.Get(ID_SHIELD_DETAILS),
        BoostType.DoubleCollectiable => TextStrings.Get(ID_DOUBLE_KEYS_DETAILS),
        _ => Unknown("Unknown Boost Get Description: " + boost),
    };

    /// <summary>
    /// A theme without an arm gives an empty text and no log entry, unlike the boosts, creatures,
    /// instruments and birds.
    /// </summary>
    public static string GetName(this EnemyTheme theme) => theme switch
    {
        EnemyTheme.Minion_First => TextStrings.Get(ID_MINION1),
        EnemyTheme.Minion_Second => TextStrings.Get(ID_MINION2),
        EnemyTheme.Boss => TextStrings.Get(ID_DRAGON_BOSS),
        EnemyTheme.Random => TextStrings.Get(ID_RANDOM),
        _ => "",
    };

    /// <summary>
    /// Quiet about a missing arm too, so a new character shows up with a blank name and nothing in
    /// the log.
    /// </summary>
    public static string GetName(this CharacterTheme theme) => theme switch
    {
        CharacterTheme.PlrCharacter_1 => TextStrings.Get(ID_PLY_CHARACTER1_NEW),
        CharacterTheme.PlrCharacter_2 => TextStrings.Get(ID_PLY_CHARACTER2_NEW),
        CharacterTheme.PlrCharacter_3 => TextStrings.Get(ID_PLY_CHARACTER3_NEW),
        CharacterTheme.PlrCharacter_4 => TextStrings.Get(ID_PLY_CHARACTER4_NEW),
        CharacterTheme.Random => TextStrings.Get(ID_RANDOM),
        _ => "",
    };

    /// <summary>
    /// A creature without an arm is logged as an error and gets an empty name.
    /// </summary>
    public static string GetName(this Animals animal) => animal switch
    {
        Animals.Bg_Creature_1 => TextStrings.Get(ID_BIRDY_RED),
        Animals.Bg_Creature_2 => TextStrings.Get(ID_BIRDY_GREEN),
        Animals.Bg_Creature_3 => TextStrings.Get(ID_BIRDY_YELLOW),
        Animals.Bg_Creature_4 => TextStrings.Get(ID_BIRDY_BLUE),
        _ => Unknown("GetName Animal item theme: " + animal),
    };

    public static string GetName(this InstrumentTheme theme) => theme switch
    {
        InstrumentTheme.Piano => TextStrings.Get(ID_PIANO),
        InstrumentTheme.Guitar => TextStrings.Get(ID_GUITAR),
        InstrumentTheme.Tabla => TextStrings.Get(ID_TABLA),
        InstrumentTheme.Harp => TextStrings.Get(ID_HARP),
        InstrumentTheme.Congo => TextStrings.Get(ID_CONGO),
        InstrumentTheme.Violin => TextStrings.Get(ID_VIOLIN),
        _ => Unknown("GetName instrument theme: " + theme),
    };

    /// <summary>
    /// Names both groups of birds, those that IsFlyBird accepts and those that IsDragonBird
    /// accepts.
    /// </summary>
    public static string GetName(this RescueBirdTheme bird) => bird switch
    {
        RescueBirdTheme.FlyAway_Bird_Pink => TextStrings.Get(ID_RESCUE_PINK),
        RescueBirdTheme.FlyAway_Bird_Green => TextStrings.Get(ID_RESCUE_GREEN),
        RescueBirdTheme.FlyAway_Bird_Purple => TextStrings.Get(ID_RESCUE_PURPLE),
        RescueBirdTheme.FlyAway_Bird_Red => TextStrings.Get(ID_RESCUE_RED),
        RescueBirdTheme.FlyAway_Bird_Yellow => TextStrings.Get(ID_RESCUE_YELLOW),
        RescueBirdTheme.FlyAway_Bird_Blue => TextStrings.Get(ID_RESCUE_BLUE),
        RescueBirdTheme.Attacking_Bird_First => TextStrings.Get(ID_RESCUE_ATTACK_ONE),
        RescueBirdTheme.Attacking_Bird_Second => TextStrings.Get(ID_RESCUE_ATTACK_TWO),
        _ => Unknown("GetName baby bird theme: " + bird),
    };

    /// <summary>
    /// Compares numeric values, so the characters must stay next to each other in the enum:
    /// anything numbered between the first and the fourth counts as specific.
    /// </summary>
    public static bool IsSpecific(this CharacterTheme theme) => theme is >= CharacterTheme.PlrCharacter_1 and <= CharacterTheme.PlrCharacter_4;

    /// <summary>
    /// Spans the minions and the boss by number, with both ends included.
    /// </summary>
    public static bool IsSpecific(this EnemyTheme theme) => theme is >= EnemyTheme.Minion_First and <= EnemyTheme.Boss;

    public static bool IsSpecific(this Animals animal) => animal is >= Animals.Bg_Creature_1 and <= Animals.Bg_Creature_4;

    public static bool IsSpecific(this InstrumentTheme theme) => theme is >= InstrumentTheme.Piano and <= InstrumentTheme.Violin;

    /// <summary>
    /// IsPreLevelBoost already takes in the Loomvale group, so this covers three ranges: Arrow to
    /// Splash, Bomb to Snake, and Freeze to DoubleCollectiable.
    /// </summary>
    public static bool IsSpecific(this BoostType boost) => boost.IsPreLevelBoost() || boost.IsGameplayBoost();

    /// <summary>
    /// The same test as IsSpecific, so widening that range makes the added creatures fly as well.
    /// </summary>
    public static bool IsFlyBird(this Animals animal) => animal.IsSpecific();

    /// <summary>Every creature flies.</summary>
    public static bool IsWalkAnimal(this Animals animal) => false;

    /// <summary>
    /// Both ends are included. A bird numbered outside pink to blue is not seen as flying away
    /// until a bound is moved.
    /// </summary>
    public static bool IsFlyBird(this RescueBirdTheme bird) =>
        bird is >= RescueBirdTheme.FlyAway_Bird_Pink and <= RescueBirdTheme.FlyAway_Bird_Blue;

    /// <summary>
    /// Names its two birds one by one, so it does not depend on their order in the enum.
    /// </summary>
    public static bool IsDragonBird(this RescueBirdTheme bird) =>
        bird is RescueBirdTheme.Attacking_Bird_First or RescueBirdTheme.Attacking_Bird_Second;

    /// <summary>Chosen before a level or before an endless run.</summary>
    public static bool IsPreLevelBoost(this BoostType boost) => boost is >= BoostType.Arrow and <= BoostType.Splash || boost.IsLoomvaleBoost();

    public static bool IsGameplayBoost(this BoostType boost) => boost is >= BoostType.Bomb and <= BoostType.Snake;

    /// <summary>
    /// IsPreLevelBoost and, through it, IsSpecific build on this range: a boost that joins it joins
    /// those groups too.
    /// </summary>
    public static bool IsLoomvaleBoost(this BoostType boost) => boost is >= BoostType.Freeze and <= BoostType.DoubleCollectiable;

    /// <summary>Whether the level being played, or queued on the map, is the one that introduces the boost.</summary>
    public static bool IsUnlocked(this BoostType boost, bool unlockOneTimeOnly = true)
    {
        // While a game level is running its own number counts; anywhere else it is the level
        // queued on the map.
        var level = Constants.Levels.IsGame() ? GlobalData.GetCurrentLevel() : LevelSelectController.QueuedLevel;
        // True for no boost but the one the manager returns for this level. The flag is passed on
        // to the manager unchanged.
        return boost == UnlockManager.Instance.ToUnlockBoost(level, unlockOneTimeOnly);
    }

    /// <summary>
    /// Takes no level: the answer is the manager's own for this boost, where IsUnlocked compares
    /// the boost with the one belonging to a single level.
    /// </summary>
    public static bool IsUnlockAndActive(this BoostType boost) => UnlockManager.Instance.IsUnlocked(boost);

    /// <summary>
    /// Returns a text instead of throwing, so it can serve as the last arm of a switch expression
    /// and the caller carries on with an empty name.
    /// </summary>
    static string Unknown(string complaint)
    {
        QuibLog.Error(complaint);
        return "";
    }
}
