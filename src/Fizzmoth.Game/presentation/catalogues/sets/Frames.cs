namespace Fizzmoth.Game.Presentation;

/// <summary>What surrounds a friend's picture.</summary>
public sealed class Frames
{
    public Sprite defaultFrame => Art.Get("items/frame");
    public Sprite invitableFrame => Art.Get("items/frame-invite");
}
