namespace Fizzmoth.Game.Presentation;

/// <summary>
/// Fades a popup's close cross while another popup opens in front of it, so that the player sees one cross, the one that closes
/// what is in front. The cross stays where it is and keeps its place on the back-key stack.
/// </summary>
public sealed class CoveredCross : Component
{
    static readonly List<CoveredCross> open = [];

    public required TweenMe Popup { get; init; }

    public required CanvasGroup Cross { get; init; }

    protected override void OnEnable() => open.Add(this);

    protected override void OnDisable()
    {
        open.Remove(this);
        Cross.Alpha = 1;
    }

    protected override void OnLateUpdate()
    {
        // Every step for every open popup, so it allocates nothing.
        var front = 0f;
        foreach (var other in open)
        {
            if (other != this && IsInFront(other))
            {
                front = MathF.Max(front, Maths.Clamp01(other.Popup.Openness));
            }
        }

        Cross.Alpha = 1 - front;
    }

    /// <summary>Drawn later: on a layer further forward, or on the same one and opened later.</summary>
    bool IsInFront(CoveredCross other)
    {
        var (mine, theirs) = (Sorting(this), Sorting(other));
        return mine.Layer != theirs.Layer ? theirs.Layer > mine.Layer
            : mine.Order != theirs.Order ? theirs.Order > mine.Order
            : open.IndexOf(other) > open.IndexOf(this);
    }

    static (int Layer, int Order) Sorting(CoveredCross popup) =>
        popup.Get<SortingGroup>() is { } sorting ? (SortingLayers.Rank(sorting.Layer), sorting.Order) : (0, 0);
}
