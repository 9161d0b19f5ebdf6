/*
 * Wraps the AudioSource on the same object and puts a settings check before every start. Play and
 * PlayOneShot ask CanPlay first, while Stop and the properties reach the source whatever the
 * setting. Everything but IsPlaying finds the source through Check, which looks it up once and
 * logs an error if there is none.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>An audio source that starts only while the player's matching setting is on. What already plays is never cut.</summary>
public sealed class QuibAudioSource : Component
{
    public bool playOnStart;
    public bool playOnEnable;
    public SettingBinding binding;

    AudioSource? source;

    public enum SettingBinding
    {
        NONE = 0,
        MUSIC = 1,
        SOUND = 2,
    }

    public bool loop
    {
        get => Check()?.Loop ?? false;
        set => Check()?.Loop = value;
    }

    public AudioClip? clip
    {
        get => Check()?.Clip;
        set => Check()?.Clip = value;
    }

    public float volume
    {
        // Without a source the getters fall back to neutral values and the setters do nothing.
        get => Check()?.Volume ?? 0;
        set => Check()?.Volume = value;
    }

    public float pitch
    {
        get => Check()?.Pitch ?? 1;
        set => Check()?.Pitch = value;
    }

    /// <summary>
    /// Reads the field directly, so a missing source gives false without logging an error.
    /// </summary>
    public bool IsPlaying => source?.IsPlaying == true;

    public AudioSource? Check()
    {
        source ??= Get<AudioSource>();
        if (source is null)
        {
            QuibLog.Error($"{Name} - please attach an audio source");
        }

        return source;
    }

    /// <summary>
    /// The setting is read at each start. A binding left at NONE never plays, so whoever creates
    /// the component must choose one.
    /// </summary>
    public bool CanPlay() => QuibSetting.HasInstance && binding switch
    {
        SettingBinding.SOUND => QuibSetting.Instance.userSetting.soundOn,
        SettingBinding.MUSIC => QuibSetting.Instance.userSetting.musicOn,
        _ => false,
    };

    public void Play()
    {
        if (CanPlay())
        {
            Check()?.Play();
        }
    }

    /// <summary>The clip and volume stay on the source even while the setting is off.</summary>
    public void Play(AudioClip? clip, float volume, bool loop)
    {
        (this.clip, this.volume, this.loop) = (clip, volume, loop);
        Play();
    }

    public void PlayOneShot(AudioClip? clip, float vol = 1)
    {
        if (CanPlay())
        {
            Check()?.PlayOneShot(clip, vol);
        }
    }

    public void Stop() => Check()?.Stop();

    protected override void OnCreate() => Check();

    /// <summary>
    /// playOnEnable starts the clip at every enabling, playOnStart only on the first frame.
    /// </summary>
    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnFirstFrame()
    {
        if (playOnStart)
        {
            Play();
        }
    }
}
