namespace Fizzmoth.Engine;

/// <summary>
/// Plays its clip, and one-shots over it, on real time. What counts as playing follows the steps and not the device, so a game plays
/// the same in silence. Disabling it stops everything.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<Playing> sounds = [];
    Playing? main;

    /// <summary>Changing it stops the old clip.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopClip();
                field = value;
            }
        }
    }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public float Pitch { get; set => field = Math.Clamp(value, 0, 4); } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Also true for a one-shot.</summary>
    public bool IsPlaying => sounds.Count > 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopClip();
        main = Start(Clip, 1, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, loop: false);

    public void Stop()
    {
        StopClip();
        while (sounds.Count > 0)
        {
            Silence(sounds[^1]);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            Advance(sounds[i]);
        }
    }

    Playing? Start(AudioClip? clip, float volumeScale, bool loop)
    {
        if (clip is null || !IsRunning)
        {
            return null;
        }

        var sound = new Playing(clip.Length, volumeScale, Mixer.Start(clip, Volume * volumeScale, Pitch, loop));
        sounds.Add(sound);
        return sound;
    }

    void Advance(Playing sound)
    {
        bool loops = Loop && sound == main;
        if (sound.Voice is { } voice)
        {
            (voice.Volume, voice.Pitch, voice.Loop) = (Volume * sound.VolumeScale, Pitch, loops);
        }

        sound.Played += Time.RealDelta * Pitch;
        if (sound.Played < sound.Length)
        {
            return;
        }

        if (loops)
        {
            sound.Played -= sound.Length;
        }
        else
        {
            // The device runs a little behind the steps, so the voice is left to end by itself.
            sounds.Remove(sound);
        }
    }

    void StopClip()
    {
        if (main is not null && sounds.Contains(main))
        {
            Silence(main);
        }

        main = null;
    }

    void Silence(Playing sound)
    {
        sound.Voice?.Stopping = true;
        sounds.Remove(sound);
    }

    sealed class Playing(float length, float volumeScale, Voice? voice)
    {
        public float Length => length;

        public float VolumeScale => volumeScale;

        public Voice? Voice => voice;

        public float Played { get; set; }
    }
}
