namespace Fizzmoth.Game.Presentation;

/// <summary>Starts its object's audio source when the object is shown. It ignores the player's settings.</summary>
public sealed class PlayAudioOnStart : Component
{
    public float delay;
    public bool useEstimatedTime = true;
    public float fadeTime;

    AudioSource source => Require<AudioSource>();

    public void Play() => Tween.After(Owner, delay, () =>
    {
        if (fadeTime > 0)
        {
            Tween.Value(Owner, 0.2f, source.Volume, fadeTime, volume => source.Volume = volume);
        }

        source.Play();
    }).RealTime(useEstimatedTime);

    public void Play(AudioClip clip)
    {
        source.Clip = clip;
        Play();
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Tween.Cancel(Owner);
}
