namespace Fizzmoth.Game.Board;

/// <summary>The sounds that the board and its bubbles make.</summary>
public static class BoardSounds
{
    public static void Touch() => Play(sounds => sounds.ingameEffect.bubbleTouched, 0.5f);

    public static void Thunder() => Play(sounds => sounds.ingameEffect.thunderBubble, 0.6f);

    /// <summary>The note of a colour, on the player's instrument.</summary>
    public static void Pop(int colorIndex) => Play(sounds => sounds.ingameEffect.bubbleSound.ElementAtOrDefault(colorIndex), 1);

    /// <summary>A spider or a scroller reaching the stage.</summary>
    public static void Landing() => Play(sounds => sounds.sfxUI.button, 1);

    public static void PaintSplash() => Play(sounds => sounds.sfxOther.paintSplash, 0.5f);

    public static void Boost(int id) => Play(
        sounds => id switch
        {
            BubbleIds.MAGIC => sounds.sfxBoosts.magic,
            BubbleIds.SNAKE => sounds.sfxBoosts.snake,
            BubbleIds.BOMB => sounds.sfxBoosts.bomb,
            _ => null,
        },
        1);

    static void Play(Func<BaseManager, AudioClip?> choose, float volume)
    {
        if (BaseManager.HasInstance && choose(BaseManager.Instance) is { } clip)
        {
            BaseManager.Instance.CreatePlayAudioObject(clip, volume);
        }
    }
}
