namespace Fizzmoth.Game.Play;

/// <summary>An animated lesson.</summary>
/// <param name="Index">Picks the lesson in its template's animator.</param>
/// <param name="CloseDelay">Seconds before its close button works.</param>
/// <param name="Slot">The boost whose button it points at.</param>
public sealed record Lesson(string Template, int Index, float CloseDelay = NewBallHelper.MIN_TUTORIAL_TIME, BoostType? Slot = null)
{
    /// <summary>The second half of the lesson on aiming.</summary>
    public const int CancelAimIndex = 10;

    public static readonly Lesson Aim = new(NewBallHelper.PrefabNames.AIM, 0);
    public static readonly Lesson RescueBirds = new(NewBallHelper.PrefabNames.BIRDS, 1);
    public static readonly Lesson Bomb = new(NewBallHelper.PrefabNames.BOMB, 2, 0, BoostType.Bomb);
    public static readonly Lesson Rainbow = new(NewBallHelper.PrefabNames.MAGIC, 3, 0, BoostType.Magic);
    public static readonly Lesson Peek = new(NewBallHelper.PrefabNames.PEEK, 4, 0);
    public static readonly Lesson Swap = new(NewBallHelper.PrefabNames.SWAP, 5);
    public static readonly Lesson Rebound = new(NewBallHelper.PrefabNames.REBOUND, 6);
    public static readonly Lesson Fireball = new(NewBallHelper.PrefabNames.FIREBALL, 7, 0, BoostType.Fireball);
    public static readonly Lesson Snake = new(NewBallHelper.PrefabNames.SNAKE, 8, 0, BoostType.Snake);
    public static readonly Lesson Splash = new(NewBallHelper.PrefabNames.SPLASH, 9);

    public static bool IsPlaying(Animator animator, int index) =>
        animator.GetBool(NewBallHelper.AnimPlayBool) && animator.GetInt(NewBallHelper.AnimTutorialIndex) == index;

    public bool IsPlaying(Animator animator) => IsPlaying(animator, Index);
}
