namespace Fizzmoth.Game.Presentation;

/// <summary>The sounds of the splash boost, and of a life flying off to pay for a level.</summary>
public sealed class SFXOther
{
    public readonly AudioClip squeeze = AudioClip.Get("boosts/squeeze");
    public readonly AudioClip paintSplash = AudioClip.Get("boosts/paint-splash");
    public readonly AudioClip heartGo = AudioClip.Get("ui/heart");
}
