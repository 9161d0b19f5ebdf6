namespace Fizzmoth.Game.Store;

/// <summary>What a rewarded video gives.</summary>
public enum RewardedVideoGiftType
{
    Coin,
    PreLevel_Boost,
    Ingame_Boost,
}
