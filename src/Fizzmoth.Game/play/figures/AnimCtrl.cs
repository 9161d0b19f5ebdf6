/*
 * Stands between the figures and their skeletons, so that a wrong animation name ends in a log
 * entry. The lookup overloads narrow an animator to its skeleton and a skeleton to its rig, and a
 * null at any stage counts as a missing animation. TryPlay and TryQueue pass through Check before
 * they touch the skeleton.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Checks animation names against a figure's rig, and plays only those that it has.</summary>
public static class AnimCtrl
{
    public static bool IsValidAnimation(Rig? rig, string name) => rig?.Has(name) == true;

    public static bool IsValidAnimation(Skeleton? skeleton, string name) => IsValidAnimation(skeleton?.Rig, name);

    public static bool IsValidAnimation(Animator? animator, string name) => IsValidAnimation(animator?.Get<Skeleton>(), name);

    /// <summary>
    /// Gives 0 for a missing animation, so callers that subtract from the result can end up below
    /// zero.
    /// </summary>
    public static float GetAnimationDuration(Rig? rig, string name) => IsValidAnimation(rig, name) ? rig!.Duration(name) : 0;

    public static float GetAnimationDuration(Skeleton? skeleton, string name) => GetAnimationDuration(skeleton?.Rig, name);

    public static float GetAnimationDuration(Animator? animator, string name) => GetAnimationDuration(animator?.Get<Skeleton>(), name);

    public static bool TryPlay(Skeleton skeleton, string name, bool loop, float timeScale)
    {
        // On failure the current clip and speed stay untouched, and the caller can choose a
        // substitute, as DragonItem.PlayAnim does.
        if (!Check(skeleton, name))
        {
            return false;
        }

        skeleton.Play(name, loop);
        skeleton.TimeScale = timeScale;
        return true;
    }

    public static void TryQueue(Skeleton skeleton, string name, bool loop, float timeScale, float delay)
    {
        if (Check(skeleton, name))
        {
            skeleton.Queue(name, loop, delay);
            // The speed belongs to the whole skeleton and changes now, not when the queued clip
            // begins.
            skeleton.TimeScale = timeScale;
        }
    }

    static bool Check(Skeleton skeleton, string name)
    {
        var valid = IsValidAnimation(skeleton, name);
        if (!valid)
        {
            QuibLog.Error($"Cannot play \"{name}\": either the name is not valid or the animation state is missing");
        }

        return valid;
    }
}
