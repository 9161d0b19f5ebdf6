namespace Fizzmoth.Game.Play;

/// <summary>Passes the numbered events of an object's animations on to whoever listens.</summary>
public sealed class AnimationEventListener : Component
{
    public event Action<int>? onAnimationEvent;

    public void AnimationEvent(int id) => onAnimationEvent?.Invoke(id);
}
