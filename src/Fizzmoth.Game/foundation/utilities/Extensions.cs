namespace Fizzmoth.Game.Foundation;

/// <summary>The names of the boosts and themes, and the groups they fall into.</summary>
public static class Extensions
{
    // PENDING(TextStrings): GetName, GetDescription

    public static bool IsSpecific(this CharacterTheme theme) => theme is >= CharacterTheme.PlrCharacter_1 and <= CharacterTheme.PlrCharacter_4;

    public static bool IsSpecific(this EnemyTheme theme) => theme is >= EnemyTheme.Minion_First and <= EnemyTheme.Boss;

    public static bool IsSpecific(this Animals animal) => animal is >= Animals.Bg_Creature_1 and <= Animals.Bg_Creature_4;

    public static bool IsSpecific(this InstrumentTheme theme) => theme is >= InstrumentTheme.Piano and <= InstrumentTheme.Violin;

    public static bool IsSpecific(this BoostType boost) => boost.IsPreLevelBoost() || boost.IsGameplayBoost();

    public static bool IsFlyBird(this Animals animal) => animal.IsSpecific();

    /// <summary>Every creature flies.</summary>
    public static bool IsWalkAnimal(this Animals animal) => false;

    public static bool IsFlyBird(this RescueBirdTheme bird) =>
        bird is >= RescueBirdTheme.FlyAway_Bird_Pink and <= RescueBirdTheme.FlyAway_Bird_Blue;

    public static bool IsDragonBird(this RescueBirdTheme bird) =>
        bird is RescueBirdTheme.Attacking_Bird_First or RescueBirdTheme.Attacking_Bird_Second;

    /// <summary>Chosen before a level or before an endless run.</summary>
    public static bool IsPreLevelBoost(this BoostType boost) => boost is >= BoostType.Arrow and <= BoostType.Splash || boost.IsLoomvaleBoost();

    public static bool IsGameplayBoost(this BoostType boost) => boost is >= BoostType.Bomb and <= BoostType.Snake;

    public static bool IsLoomvaleBoost(this BoostType boost) => boost is >= BoostType.Freeze and <= BoostType.DoubleCollectiable;

    /// <summary>Whether the level being played, or queued on the map, is the one that introduces the boost.</summary>
    public static bool IsUnlocked(this BoostType boost, bool unlockOneTimeOnly = true)
    {
        var level = Constants.Levels.IsGame() ? GlobalData.GetCurrentLevel() : LevelSelectController.QueuedLevel;
        return boost == UnlockManager.Instance.ToUnlockBoost(level, unlockOneTimeOnly);
    }

    public static bool IsUnlockAndActive(this BoostType boost) => UnlockManager.Instance.IsUnlocked(boost);
}
