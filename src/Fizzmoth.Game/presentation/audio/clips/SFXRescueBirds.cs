namespace Fizzmoth.Game.Presentation;

/// <summary>The sounds of the freed birds.</summary>
public sealed class SFXRescueBirds
{
    public readonly AudioClip release = AudioClip.Get("birds/release");
    public readonly AudioClip landed = AudioClip.Get("birds/landed");
    public readonly AudioClip speech = AudioClip.Get("birds/speech");
    public readonly AudioClip attack = AudioClip.Get("birds/attack");

    /// <summary>One loop for each bird, and the last for those that attack.</summary>
    public readonly AudioClip[] flying = AudioClip.Numbered("birds/flying-", 7);
}
