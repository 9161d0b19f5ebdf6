/*
 * StartTween notes the ends and start time and sets the first volume; OnUpdate then carries the
 * fade on until progress reaches 1.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Fades the volume of a source on real time.</summary>
public sealed class TweenVolume : Component
{
    public QuibAudioSource? audioSource;

    float duration;
    float startVol;
    float endVol;
    float startTime;
    bool isTweeening;

    public void StartTween(float from, float to, float d)
    {
        (startVol, endVol, duration, startTime, isTweeening) = (from, to, d, Time.Real, true);
        // Looks for a source on its own object only if none is set; with none found, the fade runs
        // its time without effect.
        audioSource ??= Get<QuibAudioSource>();
        audioSource?.volume = from;
    }

    protected override void OnUpdate()
    {
        if (isTweeening)
        {
            var progress = TweenProgress.Of(Time.Real - startTime, duration);
            isTweeening = progress < 1;
            audioSource?.volume = isTweeening ? Maths.Lerp(startVol, endVol, progress) : endVol;
        }
    }
}
