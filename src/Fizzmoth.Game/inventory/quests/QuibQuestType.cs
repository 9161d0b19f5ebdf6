namespace Fizzmoth.Game.Inventory;

/// <summary>What a quest's task counts. The numbers are stored.</summary>
public enum QuibQuestType
{
    BUBBLE,
    BABY_BIRD,
    DRAGON,
    BOOST,
    STARS,
}
