/*
 * On enabling, shows the lock object for a bird not yet unlocked, and hides such a bird altogether
 * when unlockedOnly is set outside test mode; otherwise a bird with playDisplayAnim plays random
 * poses until it is disabled.
 */
namespace Fizzmoth.Game.Play;

/// <summary>A bird as the collection shows it.</summary>
public sealed class BabyBirdThemeDisplayItem : Component
{
    static readonly string[] DisplayStates = ["Idle", "Happy", "Sad", "Fly_Down"];

    public RescueBirdTheme me;
    public bool unlockedOnly;
    public SceneObject? lockOnlyObj;
    public bool playDisplayAnim;

    protected override void OnEnable()
    {
        var unlocked = UnlockManager.Instance.IsUnlocked(me);
        lockOnlyObj.SetActive(!unlocked);
        if (unlockedOnly && !unlocked && !AppConfig.TEST)
        {
            Owner.Active = false;
        }
        else if (playDisplayAnim)
        {
            PlayRandomAnim();
        }
    }

    protected override void OnDisable() => CancelCalls();

    void PlayRandomAnim()
    {
        GetInChildren<Animator>()?.Play(Rng.Effects.Pick(DisplayStates));
        // Books itself again each time, so OnDisable has to cancel the pending call.
        CallLater(nameof(PlayRandomAnim), Rng.Effects.Range(3f, 10f), PlayRandomAnim);
    }
}
