namespace Fizzmoth.Game.Presentation;

/// <summary>The sounds of goods reaching the player.</summary>
public sealed class SFXReward
{
    public readonly AudioClip boostAdded = AudioClip.Get("rewards/boost");
    public readonly AudioClip coinAdded = AudioClip.Get("rewards/gems");
    public readonly AudioClip fullLife = AudioClip.Get("rewards/life");
}
