namespace Fizzmoth.Game.Presentation;

/// <summary>The sounds of the board and the cannon.</summary>
public sealed class SFXInGameEffect
{
    public readonly AudioClip ready = AudioClip.Get("level/ready");
    public readonly AudioClip swap = AudioClip.Get("level/swap");
    public readonly AudioClip bubblethrow = AudioClip.Get("level/throw");
    public readonly AudioClip thunderBubble = AudioClip.Get("level/thunder");
    public readonly AudioClip bubbleTouched = AudioClip.Get("level/touch");
    public readonly AudioClip[] victory = AudioClip.Numbered("level/victory-", 2);
    public readonly AudioClip loseClip = AudioClip.Get("level/lose");
    public readonly AudioClip plusOneBubbleSound = AudioClip.Get("level/plus");
    public readonly AudioClip minusBubbleSound = AudioClip.Get("level/minus");

    /// <summary>A note of the chosen instrument for each bubble colour.</summary>
    public readonly AudioClip?[] bubbleSound = new AudioClip?[7];
}
