namespace Fizzmoth.Game.Presentation;

/// <summary>Plays each screen's music, cross-fading between two sources.</summary>
public sealed class BgMusicManager : QuibSingletonSafe<BgMusicManager>
{
    public const float FADE_TIME = 2.5f;

    public readonly AudioClip menuMusic = AudioClip.Get("music/menu");
    public readonly AudioClip mapMusic = AudioClip.Get("music/map");
    public readonly AudioClip[] winClips = AudioClip.Numbered("music/win-", 1);
    public required QuibAudioSource s1;
    public required QuibAudioSource s2;
    public bool useEstimatedTime = true;

    bool toggle;
    bool muted;
    AudioClip? prevClip;

    /// <summary>The track that starts once the last one has faded enough.</summary>
    AudioClip? comingClip;
    int? volUpTween;
    int? volDownTween;
    int? delayTween;

    /// <summary>The source that carries the track of the current screen.</summary>
    public QuibAudioSource Current => toggle ? s1 : s2;

    public static SceneObject Build() => new SceneObject(nameof(BgMusicManager))
        .Holding(MusicSource(out var s1), MusicSource(out var s2))
        .With(new BgMusicManager { s1 = s1, s2 = s2 });

    public void PlayMenuClip() => PlaySeasonal(menuMusic, 1);

    public void PlayMapClip() => PlaySeasonal(mapMusic, 0.5f);

    public void PlayGameClip(AudioClip? clip)
    {
        if (clip is null)
        {
            QuibLog.Error("Asking me to play null game clip");
            return;
        }

        Play(clip, 0.11f, FADE_TIME);
    }

    public void PlayLoomvaleClip() => Play(ResourceLoader.Instance.GetAudio("bonusLevel", true), 1, FADE_TIME);

    public void PlayChristmasClip() => Play(ResourceLoader.Instance.GetAudio("Xmas", true), 1, FADE_TIME);

    public void PlayWinClip() => Play(Rng.Effects.Pick(winClips), 0.7f, 1);

    public void Play(AudioClip? clip, float maxVol, float time)
    {
        if (!this.Exists() || clip is null || clip == prevClip)
        {
            return;
        }

        if (!QuibSetting.Instance.userSetting.musicOn)
        {
            if (delayTween is not null)
            {
                // A fade begun before the music was turned off would set its own tune when its delay falls due, over this one: it
                // ends here, with the source as loud as the fade would have left it.
                Clear();
                SetAudioVolume(Current, maxVol);
            }

            Current.clip = prevClip = clip;
            return;
        }

        prevClip = null;
        Clear();
        QuibAudioSource outgoing = Current;
        toggle = !toggle;
        QuibAudioSource incoming = Current;
        volDownTween = TweenVol(outgoing, outgoing.volume, 0, 0.7f * time);
        comingClip = clip;
        _ = clip.ReadAhead();
        delayTween = Tween.After(Owner, 0.25f * time, () =>
        {
            comingClip = null;
            incoming.clip = prevClip = clip;

            // An ad may have opened since the request.
            if (!muted)
            {
                incoming.Play();
            }

            // With the music turned off or an ad open nothing took the reading, and a later playing reads the file anew.
            clip.ForgetReadAhead();
            volUpTween = TweenVol(incoming, 0, maxVol, 0.8f * time);
        }).RealTime(useEstimatedTime).Id;
    }

    public void MusicSettingChanged(bool newVal)
    {
        s1.Stop();
        s2.Stop();
        if (newVal)
        {
            Current.Play();
        }
    }

    public void Mute()
    {
        muted = true;
        MusicSettingChanged(false);
    }

    public void UnMute()
    {
        muted = false;
        MusicSettingChanged(QuibSetting.Instance.userSetting.musicOn);
    }

    public void Clear()
    {
        Tween.Cancel(volUpTween);
        Tween.Cancel(volDownTween);
        Tween.Cancel(delayTween);
        volUpTween = volDownTween = delayTween = null;
        comingClip?.ForgetReadAhead();
        comingClip = null;
    }

    // A run begun with music off never fades in, so the sources must start audible.
    static SceneObject MusicSource(out QuibAudioSource source) => new SceneObject("Source")
        .With(new AudioSource { Loop = true, Volume = 0.5f })
        .With(new QuibAudioSource { binding = QuibAudioSource.SettingBinding.MUSIC }, out source);

    static void SetAudioVolume(QuibAudioSource audio, float vol) => audio.OrNull()?.volume = vol;

    void PlaySeasonal(AudioClip clip, float volume)
    {
        if (SeasonalPackManager.Instance.IsChristmas)
        {
            PlayChristmasClip();
        }
        else
        {
            Play(clip, volume, FADE_TIME);
        }
    }

    int TweenVol(QuibAudioSource audio, float from, float to, float time)
    {
        SetAudioVolume(audio, from);
        return Tween.Value(Owner, from, to, time, vol => SetAudioVolume(audio, vol)).RealTime(useEstimatedTime).Id;
    }
}
