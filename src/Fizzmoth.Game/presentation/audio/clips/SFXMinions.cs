namespace Fizzmoth.Game.Presentation;

/// <summary>The patter of the musician's entrance.</summary>
public sealed class SFXMinions
{
    public readonly AudioClip entry = AudioClip.Get("character/entry");
}
