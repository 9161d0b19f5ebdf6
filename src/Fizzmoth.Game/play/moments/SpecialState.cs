namespace Fizzmoth.Game.Play;

/// <summary>The special moments of a level that its figures react to.</summary>
public enum SpecialState
{
    BirdRescued = 0,
    EnemyHit = 1,
    Combo = 2,
    BubbleHit = 3,
    BubbleMiss = 4,
}
