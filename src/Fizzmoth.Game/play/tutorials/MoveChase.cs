namespace Fizzmoth.Game.Play;

/// <summary>Moves its object so that it reaches a target, which may itself be moving, at a set time.</summary>
public sealed class MoveChase : Component
{
    public void Chase(Transform dest, float totalTime, Action? onComplete) => Run(Pursue(dest, totalTime, onComplete));

    IEnumerator<Wait> Pursue(Transform dest, float remaining, Action? onComplete)
    {
        for (; remaining > Time.RealDelta; remaining -= Time.RealDelta)
        {
            Transform.Position = Vector2.Lerp(Transform.Position, dest.Position, Time.RealDelta / remaining);
            yield return Wait.Step;
        }

        Transform.Position = dest.Position;
        onComplete?.Invoke();
    }
}
