namespace Fizzmoth.Game.Levels;

/// <summary>One reward box: its level, its three animation states, and the gem amounts of which it pays one.</summary>
public record QuibMapAchievement(int Level, string LockedAnim, string UnlockedAnim, string OpeningAnim, int[] RewardGems);
