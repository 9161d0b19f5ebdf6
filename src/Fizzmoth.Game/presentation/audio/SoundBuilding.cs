namespace Fizzmoth.Game.Presentation;

/// <summary>Gives an object a voice of its own.</summary>
public static class SoundBuilding
{
    /// <summary>A source that follows the player's sound setting.</summary>
    public static SceneObject WithSound(this SceneObject it, out QuibAudioSource source, AudioClip? clip = null, float volume = 1) => it
        .With(new AudioSource { Clip = clip, Volume = volume })
        .With(new QuibAudioSource { binding = QuibAudioSource.SettingBinding.SOUND }, out source);
}
