namespace Fizzmoth.Game.Presentation;

/// <summary>Switches its object's audio source on and off. It ignores the player's settings.</summary>
public sealed class ToggleAudio : Component
{
    public bool initialValue = true;

    public void Toggle(bool value)
    {
        if (Get<AudioSource>() is not { } myAudio)
        {
            return;
        }

        myAudio.Enabled = value;
        if (value && !myAudio.IsPlaying)
        {
            myAudio.Play();
        }
    }

    protected override void OnCreate() => Toggle(initialValue);
}
