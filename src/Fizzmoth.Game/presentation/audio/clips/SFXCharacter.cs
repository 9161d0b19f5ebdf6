/*
 * Looks up the musician's clips by path once, when the object is made, for callers to play.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The voice of the player's musician.</summary>
public sealed class SFXCharacter
{
    public readonly AudioClip aim = AudioClip.Get("character/aim");
    public readonly AudioClip bubbleCombo = AudioClip.Get("character/combo");
    public readonly AudioClip birdRescured = AudioClip.Get("character/rescue");
}
