namespace Fizzmoth.Game.Board;

/// <summary>A stepped move along a straight line, plus an offset that swells until half time and shrinks again.</summary>
public static class ArcMove
{
    const float CloseEnough = 0.05f;

    public static IEnumerator<Wait> World(Transform place, Vector2 destination, float duration, Vector2 manipulate, Action arrived) =>
        Steps(() => place.Position, to => place.Position = to, destination, duration, manipulate, arrived);

    public static IEnumerator<Wait> Local(Transform place, Vector2 destination, float duration, Vector2 manipulate, Action arrived) =>
        Steps(() => place.LocalPosition, to => place.LocalPosition = to, destination, duration, manipulate, arrived);

    /// <summary>The offset is weighted by seconds, so a move shorter than 2 s reaches only part of it.</summary>
    public static Vector2 PointAt(Vector2 start, Vector2 destination, Vector2 manipulate, float time, float duration) =>
        Vector2.Lerp(start, destination, Maths.Clamp01(time / duration))
        + manipulate * Maths.Clamp01(MathF.Min(time, MathF.Abs(duration - time)));

    static IEnumerator<Wait> Steps(Func<Vector2> get, Action<Vector2> set, Vector2 destination, float duration, Vector2 arc, Action arrived)
    {
        var start = get();
        for (var time = 0f; Vector2.Distance(get(), destination) >= CloseEnough && time < duration;)
        {
            time += Time.Delta;
            set(PointAt(start, destination, arc, time, duration));
            yield return Wait.Step;
        }

        set(destination);
        arrived();
    }
}
