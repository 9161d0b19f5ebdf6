/*
 * Plays sounds by two routes, both subject to the player's sound setting. CreatePlayAudioObject
 * takes an idle source from a growing pool, so sounds can overlap with their own volume and
 * looping. The popup sounds go as one-shots through mySource, which Build attaches. The clip
 * groups are filled when the manager is made, except the bubble notes, which SelectBubbleAudio
 * loads by instrument.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The sound-effect player: holds every short sound, and plays them on a pool of sources while sound is on.</summary>
public sealed class BaseManager : QuibSingletonSafe<BaseManager>
{
    public const float TAP_VOL = 0.2f;

    const int StartingSources = 25;

    public readonly SFXUI sfxUI = new();
    public readonly SFXPBoosts sfxBoosts = new();
    public readonly SFXInGameEffect ingameEffect = new();
    public readonly SFXReward sfxReward = new();
    public readonly SFXRescueBirds sfxRescueBirds = new();
    public readonly SFXCharacter sfxCharacter = new();
    public readonly SFXEnemy sfxBoss = new("boss");
    public readonly SFXEnemy sfxMiniBoss = new("miniboss");
    public readonly SFXMinions sfxMinions = new();
    public readonly SFXOther sfxOther = new();

    readonly List<AudioSource> audioSources = [];
    QuibAudioSource? mySource;
    InstrumentTheme instrument;
    AudioSource? SpinWheel;

    public static BaseManager GetInstance() => Instance;

    public static SceneObject Build() => new SceneObject(nameof(BaseManager))
        .With(new BaseManager(), out var manager)
        .Holding(new SceneObject("Source").WithSound(out manager.mySource));

    /// <summary>
    /// Without a settings instance the answer is no, so a sound asked for too early is dropped, not
    /// queued.
    /// </summary>
    public bool CanPlaySound() => this.Exists() && mySource is not null && QuibSetting.HasInstance && QuibSetting.Instance.userSetting.soundOn;

    /// <summary>Answers the pooled source that plays the clip, or none if nothing plays.</summary>
    public AudioSource? CreatePlayAudioObject(AudioClip? aClip, float vol = 1, bool loop = false)
    {
        if (!CanPlaySound())
        {
            return null;
        }

        if (aClip is null)
        {
            QuibLog.Error("Clip is null");
            return null;
        }

        // The source is only borrowed: once its clip ends, a later call may give it another, so a
        // caller should not keep it for long.
        AudioSource source = GetSource();
        (source.Clip, source.Volume, source.Loop) = (aClip, vol, loop);
        source.Play();
        return source;
    }

    /// <summary>The click of a button.</summary>
    public void PlayTap() => CreatePlayAudioObject(sfxUI.button, TAP_VOL);

    /// <summary>
    /// No check is needed here, because mySource tests the sound setting itself.
    /// </summary>
    public void PlaneOpen() => mySource?.PlayOneShot(sfxUI.open, 0.9f);

    public void PlaneOpenD(float delay) => Tween.After(Owner, delay, PlaneOpen);

    public void PlaneClose() => mySource?.PlayOneShot(sfxUI.close);

    /// <summary>Loads the pop sounds of an instrument; <see cref="InstrumentTheme.None"/> keeps the one chosen before.</summary>
    public void SelectBubbleAudio(InstrumentTheme inst)
    {
        instrument = inst == InstrumentTheme.None ? instrument : inst;
        // The range test relies on the enum's order. A theme outside Guitar to Violin loads the
        // Piano notes, though the field keeps the theme itself.
        SetBubbleAudio(instrument is >= InstrumentTheme.Guitar and <= InstrumentTheme.Violin ? instrument : InstrumentTheme.Piano);
    }

    /// <summary>
    /// With sound off the call returns null, and the old handle is kept so that a loop already
    /// running can still be stopped.
    /// </summary>
    public void StartSpinWheelSFX() => SpinWheel = CreatePlayAudioObject(sfxUI.spinWheel, 1, loop: true) ?? SpinWheel;

    public void StopSpinWheelSFX()
    {
        SpinWheel?.Stop();
        // The stopped source is free for the pool again, so a kept handle could later silence an
        // unrelated clip.
        SpinWheel = null;
    }

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < StartingSources; i++)
        {
            AddSource();
        }
    }

    void SetBubbleAudio(InstrumentTheme stem)
    {
        Log.Write($"chnaged to clip----{stem}");
        for (int i = 0; i < ingameEffect.bubbleSound.Length; i++)
        {
            Log.Write($"Game instrument sound to load is {stem}{i + 1}");
            // Clip names count from 1: for Piano, index 0 loads Piano1 and index 6 loads Piano7.
            ingameEffect.bubbleSound[i] = QuibAssetBundleManager.Instance.GetGameInstrumentSound($"{stem}{i + 1}");
        }
    }

    /// <summary>
    /// When all 25 starting sources are busy, a 26th is added and stays in the pool. A call before
    /// the first frame also gets a new one.
    /// </summary>
    AudioSource GetSource() => audioSources.Find(source => !source.IsPlaying) ?? AddSource();

    AudioSource AddSource()
    {
        audioSources.Add(new SceneObject("Source").Spawn(Owner).Add<AudioSource>());
        return audioSources[^1];
    }
}
