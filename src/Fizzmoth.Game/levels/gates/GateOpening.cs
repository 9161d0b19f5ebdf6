namespace Fizzmoth.Game.Levels;

/// <summary>An opening effect that runs by itself: light, then the animation with its sound, then whatever comes through.</summary>
public class GateOpening : Component
{
    public const float OPEN_TIME = 2f;
    public const float LIGHT_MAGIC_TIME = 1.2f;

    public required TemplateSpawner lightSpawner;
    public required TemplateSpawner childSpawner;
    public required QuibAudioSource unlock;

    protected override void OnFirstFrame() => Run(Open(Owner.Require<Animator>()));

    IEnumerator<Wait> Open(Animator anim)
    {
        anim.Enabled = false;
        yield return Wait.Seconds(OPEN_TIME);
        lightSpawner.Spawn();
        yield return Wait.Seconds(LIGHT_MAGIC_TIME);
        anim.Enabled = true;
        unlock.Play();
        yield return Wait.Seconds(OPEN_TIME);
        childSpawner.Spawn();
    }
}
