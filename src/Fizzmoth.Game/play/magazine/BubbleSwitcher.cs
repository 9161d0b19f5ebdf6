namespace Fizzmoth.Game.Play;

/// <summary>The ring of arrows around the waiting bubble, which snaps shut whenever a bubble passes through it.</summary>
public sealed class BubbleSwitcher(Skeleton figure)
{
    const float SettleSeconds = 0.5f;

    public void Idle() => Play("idle", true, 1);

    public void Close(float speed) => Play("close", false, speed);

    public void IdleSoon() => Tween.After(figure.Owner, SettleSeconds, Idle);

    /// <summary>Closes and stays still: the level is over.</summary>
    public void Rest()
    {
        Close(2);
        Tween.After(figure.Owner, SettleSeconds, () => Play("Static", false, 1));
    }

    void Play(string animation, bool loop, float speed)
    {
        figure.Play(animation, loop);
        figure.TimeScale = speed;
    }
}
