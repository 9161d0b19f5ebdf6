/*
 * Gathers clip names as strings that have to match the rigs letter for letter, spaces, hyphens and
 * case included. Musicians and birds use constants and lists of variants. The dragons use objects
 * instead, so that DragonItem can hold any kind as an EnemyAnimation and read the same properties
 * from it.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The names of the animations that the level's figures play.</summary>
public static class AnimName
{
    public static class PlayerAnimation
    {
        public const string Entry = "Entry";
        public const string Idle_Tensed = "Idle_Tensed";
        public const string Aim = "Aim";
        public const string Throw = "Throw";
        public const string Happy_Combo = "Happy_Bubble_ComboHit";
        public const string Happy_Bubble_Hit = "Happy_BubbleHit";
        public const string Happy_Enemy_Hit = "Happy_EnemyHit";
        public const string Happy_Rescued = "Happy_Penguin_Rescued";
        /// <summary>
        /// The member names and clip names do not run parallel here: this one plays
        /// "Powerup-Throwing" and its tensed form "PickingPowerup".
        /// </summary>
        public const string PickingUp_Power = "Powerup-Throwing";
        public const string PickingUp_Power_Tensed = "PickingPowerup";
        public const string Sad_BubbleMiss = "Sad_BubbleMiss";
        public const string Continue = "Continue";
        public const string Gameover = "GameOver_Crying";
        public const string Shoot = "Shoot";
        public const string Shoot_Tensed = "Shoot_Tensed";

        public static readonly IReadOnlyList<string> Idle = ["Idle", "Idle_02"];
        public static readonly IReadOnlyList<string> Win = ["Win", "Win_02"];
    }

    public static class BirdAnimation
    {
        public const string Flying = "FlyingDown_Normal";
        public const string Walk = "Flywalk";
        /// <summary>
        /// Spelled differently from the musician's clip for the same event, so the two constants
        /// cannot be merged.
        /// </summary>
        public const string Happy_Rescued = "Happy rescued";
        public const string Win = "Win";
        public const string Continue = "Continue";
        public const string Gameover = "GameOver";
        public const string Transition = "Continue2";

        public static readonly IReadOnlyList<string> Idle = ["Idle", "Idle_Action", "Idle_Action2", "Idle_Hover"];
    }

    public static class AttackingBirdAnimation
    {
        /// <summary>
        /// Shares the freed birds' clip, so a change to that name reaches the attacking birds as
        /// well.
        /// </summary>
        public const string Flying = BirdAnimation.Flying;
        public const string Attack = "FlyingDown_To_Attack";
    }

    /// <summary>The dragons share one rig family, and differ only in what follows their death.</summary>
    public abstract class EnemyAnimation
    {
        public string Entry => "Entry";
        public string Idle => "Idle";
        public string Hit => "Hit";
        public string Happy => "Happy";
        /// <summary>
        /// The rig calls the death clip "Lose". DragonItem.Lose is something else and plays
        /// Continue.
        /// </summary>
        public string Die => "Lose";

        /// <summary>The loop after <see cref="Die"/>; empty when there is none.</summary>
        public virtual string Die_Ctd => "";

        public string Aim => "Aim";
        public string Continue => "Continue";
        public string Bubble_Hit => "Bubble_Hit";
        public string Bubble_Miss => "Bubble_Miss";
    }

    public sealed class BossAnimation : EnemyAnimation;

    public sealed class MinionAnimation : EnemyAnimation;

    /// <summary>
    /// Here the death clip is followed by a loop, which DragonItem queues when the name is not
    /// empty.
    /// </summary>
    public sealed class MiniBossAnimation : EnemyAnimation
    {
        public override string Die_Ctd => "Lose-Loop";
    }
}
